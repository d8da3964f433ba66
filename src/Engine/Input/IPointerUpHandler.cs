namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer released after a press that went to this node, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down on this object was released, wherever it is now.</summary>
    void OnPointerUp(PointerEventData eventData);
}
