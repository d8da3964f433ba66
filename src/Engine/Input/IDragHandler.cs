namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer moved while dragging this node.</summary>
public interface IDragHandler
{
    /// <summary>The pointer dragging this object moved.</summary>
    void OnDrag(PointerEventData eventData);
}
