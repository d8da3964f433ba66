namespace Tessel.Engine.Input;

/// <summary>Implemented by a component that wants mouse-wheel turns over this node (see <see cref="PointerEventData.ScrollDelta"/>).</summary>
public interface IScrollHandler
{
    /// <summary>The mouse wheel turned over this object.</summary>
    void OnScroll(PointerEventData eventData);
}
