namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer pressed on this node (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
