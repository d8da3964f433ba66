using Tessel.Engine.Input;
using Tessel.Engine.Scene;

namespace UI;

/// <summary>A plain clickable area for the shell's own screens: a click runs <see cref="onClick"/>.</summary>
public sealed class ClickArea : Component, IPointerClickHandler
{
    public Action? onClick;

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke();
}
