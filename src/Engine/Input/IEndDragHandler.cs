namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer released (or cancelled) after dragging this node.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
