namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer pressed and released on this node without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
