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

    /// <summary>How the button shows its state (colour tint or none).</summary>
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

    /// <summary>Tint while idle.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while hovered.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True between a press on the button and its release.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the mouse hovers the button.</summary>
    public bool IsHovered { get; private set; }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!interactable) return;
        IsPressed = true;
        ApplyTransition();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTransition();
    }

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        ApplyTransition();
    }

    /// <inheritdoc/>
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

    /// <inheritdoc/>
    protected override void OnAttach()
    {
        TargetGraphic ??= Node.GetComponent<Graphic>();
        ApplyTransition();
    }

    /// <inheritdoc/>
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
