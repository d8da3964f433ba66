namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer moved while dragging this node.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
