namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer the hovering pointer (finger 0, the mouse) came over this node.</summary>
public interface IPointerEnterHandler
{
    /// <summary>A pointer moved onto this object.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
