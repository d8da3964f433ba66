namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer pressed and released on this node without a drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>A press and release on this object without a drag in between.</summary>
    void OnPointerClick(PointerEventData eventData);
}
