namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer released (or cancelled) after dragging this node.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer dragging this object was released or cancelled.</summary>
    void OnEndDrag(PointerEventData eventData);
}
