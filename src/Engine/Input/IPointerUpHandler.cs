namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer released after a press that went to this node, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
