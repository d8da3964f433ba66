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
public class BaseButton : Button
{
    public bool playSound = true;
    public float downScale = 0.98f;
    public readonly List<Graphic> images = [];
    public static readonly Color upColor = Color.White;
    public static readonly Color downColor = new(0.75f, 0.75f, 0.75f, 1f);
    public bool hasTransition;
    public bool isButtonPressed;
    public Vector2 originalScale = Vector2.One;
    private readonly Dictionary<Graphic, Color> baseColors = [];

    protected override void OnAttach()
    {
        Transition = ButtonTransition.None;
        base.OnAttach();
        originalScale = Node.LocalScale;
        Collect();
    }

    /// <summary>Collects the graphics under the button (call again after adding children).</summary>
    public void Collect()
    {
        images.Clear();
        baseColors.Clear();
        Node.GetComponentsInChildren(false, images);
        foreach (var g in images) baseColors[g] = g.Color;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        isButtonPressed = true;
        OnPointerDownUI();
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        isButtonPressed = false;
        OnPointerUpUI();
        base.OnPointerUp(eventData);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!Interactable) return;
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
        Node.LocalScale = originalScale * downScale;
    }

    public virtual void OnPointerUpUI()
    {
        if (!hasTransition)
        {
            foreach (var g in images) g.Color = baseColors.GetValueOrDefault(g, upColor);
        }
        Node.LocalScale = originalScale;
    }

    public void ResetPressStatus()
    {
        isButtonPressed = false;
        OnPointerUpUI();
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
        return node.AddComponent<BaseButton>();
    }

    /// <summary>The text of a button made by <see cref="Create"/>.</summary>
    public Label? Text => Node.FindDescendant("text")?.GetComponent<Label>();
}
