using Tessel.Engine.Input;
using Tessel.Engine.Scene;

namespace Tessel.Engine.UI;

/// <summary>
/// A pressable control: a click (press and release on it, no drag) runs <see cref="OnClick"/>
/// while <see cref="Interactable"/>. The node needs a raycast target (an image, a shape, a hit
/// area). With the colour-tint transition it owns its target graphic's colour. Derived buttons
/// override the pointer handlers and call the base.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private ButtonTransition transition = ButtonTransition.None;

    /// <summary>Listeners of clicks.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>When false clicks are ignored and the disabled colour shows.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) IsPressed = false;
            ApplyTransition();
        }
    }

    public ButtonTransition Transition
    {
        get => transition;
        set
        {
            transition = value;
            ApplyTransition();
        }
    }

    /// <summary>The graphic the transition colours; the node's first graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True between a press on the button and its release.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the mouse hovers the button.</summary>
    public bool IsHovered { get; private set; }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!interactable) return;
        IsPressed = true;
        ApplyTransition();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTransition();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        ApplyTransition();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        ApplyTransition();
    }

    /// <summary>Forgets a press without a click (focus lost, a screen switch).</summary>
    public virtual void ResetPress()
    {
        IsPressed = false;
        ApplyTransition();
    }

    protected override void OnAttach()
    {
        TargetGraphic ??= Node.GetComponent<Graphic>();
        ApplyTransition();
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        ApplyTransition();
    }

    /// <summary>Shows the current state through the transition.</summary>
    protected void ApplyTransition()
    {
        if (transition != ButtonTransition.ColorTint || Node is null) return;
        var target = TargetGraphic ?? Node.GetComponent<Graphic>();
        if (target == null) return;
        target.Color = !interactable ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;
    }
}
