/*
 * Turns pointer events into short scale animations and passes clicks on to subscribers. Each
 * handler picks a target scale and ScaleTo replaces the running animation with a new one. Tweens
 * must be assigned before events arrive.
 */
using System.Numerics;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Tessel.Desktop.Showcase;

/// <summary>A button that grows under the mouse, sinks while pressed and reports clicks.</summary>
public sealed class ShowcaseButton : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Remembered so that a release returns to 1.08 over the button, or to 1 if the pointer left
    /// while pressed.
    /// </summary>
    private bool hovered;

    public TweenManager Tweens { get; set; } = null!;

    public event Action<ShowcaseButton, PointerEventData>? Clicked;

    public void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        ScaleTo(1.08f, Ease.OutBack);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        ScaleTo(1f, Ease.OutQuad);
    }

    public void OnPointerDown(PointerEventData eventData) => ScaleTo(0.92f, Ease.OutQuad);

    public void OnPointerUp(PointerEventData eventData) => ScaleTo(hovered ? 1.08f : 1f, Ease.OutBack);

    public void OnPointerClick(PointerEventData eventData) => Clicked?.Invoke(this, eventData);

    private void ScaleTo(float scale, Ease ease)
    {
        // Without this, an unfinished tween would go on writing the same scale as the new one.
        Tweens.KillTweensOf(Node);
        Tweens.To(() => Node.LocalScale, v => Node.LocalScale = v, new Vector2(scale), 0.15f)
            .SetEase(ease)
            .SetTarget(Node);
    }
}
