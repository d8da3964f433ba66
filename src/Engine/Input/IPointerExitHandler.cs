namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants to know when a pointer the hovering pointer (finger 0, the mouse) left this node.</summary>
public interface IPointerExitHandler
{
    /// <summary>A pointer moved off this object.</summary>
    void OnPointerExit(PointerEventData eventData);
}
