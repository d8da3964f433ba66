namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer moved past the drag threshold after a press under this node.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer pressed on this object moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
