using System.Numerics;
using Mahjong.UI;
using Managers;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// The game's button: dims and shrinks a little while held, sounds and asks for a short
/// vibration on a click.
/// </summary>
public class BaseButton : Button, IPressedControl
{
    public bool playSound = true;
    public float downScale = 0.98f;
    public readonly List<Graphic> images = [];
    public readonly List<TextStyleParam> texts = [];
    public static readonly Color upColor = Color.White;
    public static readonly Color downColor = new(0.75f, 0.75f, 0.75f, 1f);
    public bool hasTransition;
    public bool isButtonPressed;
    public Vector2 originalScale = Vector2.One;

    /// <summary>The button's sweeping light, if it has one.</summary>
    public ButtonShine? spine => Node.GetComponentInChildren<ButtonShine>(true);
    private readonly Dictionary<Graphic, Color> baseColors = [];

    protected override void OnAttach()
    {
        Transition = ButtonTransition.None;
        base.OnAttach();
        originalScale = Node.LocalScale;
        Collect();
        if (UIRuntime.Instance.IsAttached) UIRuntime.Instance.Runtime.FocusChanged += OnFocusChanged;
    }

    protected override void OnDetach()
    {
        UIBtnManager.Remove(this);
        if (UIRuntime.Instance.IsAttached) UIRuntime.Instance.Runtime.FocusChanged -= OnFocusChanged;
        base.OnDetach();
    }

    /// <summary>Collects the graphics and text styles under the button (call again after adding children).</summary>
    public void Collect()
    {
        images.Clear();
        baseColors.Clear();
        texts.Clear();
        Node.GetComponentsInChildren(false, texts);
        Node.GetComponentsInChildren(false, images);
        // A styled text changes colour through its style, not through the tint.
        images.RemoveAll(g => g.Node.GetComponent<TextStyleParam>() != null);
        foreach (var g in images) baseColors[g] = g.Color;
    }

    private static bool MultiTouch => UIRuntime.Instance.IsAttached && UIRuntime.Instance.Runtime.Input.MultiTouchEnabled;

    public override void OnPointerDown(PointerEventData eventData)
    {
        isButtonPressed = true;
        OnPointerDownUI();
        if (MultiTouch) UIBtnManager.Add(this);
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        isButtonPressed = false;
        OnPointerUpUI();
        UIBtnManager.Remove(this);
        base.OnPointerUp(eventData);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!Interactable) return;
        // With several fingers down, a second control held elsewhere turns this click into nothing.
        if (MultiTouch && UIBtnManager.IsPressed()) return;
        UIBtnManager.Reset();
        base.OnPointerClick(eventData);
        BoardFeedback.Vibrate(0);
        if (playSound) GameSeams.Instance.Audio.PlaySound("button_click");
    }

    /// <summary>Raises the click as a tap would.</summary>
    public void Click() => OnPointerClick(null!);

    public virtual void OnPointerDownUI()
    {
        if (!hasTransition)
        {
            foreach (var g in images) g.Color = baseColors.GetValueOrDefault(g, upColor) * downColor;
        }
        spine?.Stop();
        foreach (var t in texts) t.SetDownColor();
        Node.LocalScale = originalScale * downScale;
    }

    public virtual void OnPointerUpUI()
    {
        if (!hasTransition)
        {
            foreach (var g in images) g.Color = baseColors.GetValueOrDefault(g, upColor);
        }
        var shine = spine;
        if (shine != null && UIRuntime.Instance.IsAttached)
            shine.Play(GameContext.Current.Services.Random.Range(0f, 3f));
        foreach (var t in texts) t.SetUpColor();
        Node.LocalScale = originalScale;
    }

    public void ResetPressStatus()
    {
        isButtonPressed = false;
        OnPointerUpUI();
    }

    void IPressedControl.ResetPressed() => ResetPressStatus();

    // Coming back to the window after letting go elsewhere must not leave the button held.
    private void OnFocusChanged(bool focused)
    {
        if (!focused || !isButtonPressed) return;
        ResetPressStatus();
        UIBtnManager.Remove(this);
    }

    /// <summary>A rounded button with a text, under <paramref name="parent"/>.</summary>
    public static BaseButton Create(Node parent, string name, string text, Vector2 size, Vector2 position, Color color)
    {
        var node = Ui.Child(parent, name, size, position);
        var plate = Ui.Fill(node, color, size.Y / 2f, raycast: true);
        plate.BorderWidth = 6f;
        plate.BorderColor = Ui.Cream;
        var label = Ui.Text(node, "text", text, 70f, Ui.Cream, size, default, "Lato-Black");
        label.OutlineWidth = 3f;
        label.OutlineColor = Ui.Ink;
        label.Node.AddComponent<TextStyleParam>().downColor = Ui.Cream * new Color(0.8f, 0.8f, 0.8f, 1f);
        return node.AddComponent<BaseButton>();
    }

    /// <summary>The text of a button made by <see cref="Create"/>.</summary>
    public Label? Text => Node.FindDescendant("text")?.GetComponent<Label>();
}
