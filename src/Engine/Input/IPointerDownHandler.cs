namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer pressed on this node (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    /// <summary>A pointer went down on this object.</summary>
    void OnPointerDown(PointerEventData eventData);
}
