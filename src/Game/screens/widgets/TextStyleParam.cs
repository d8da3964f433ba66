using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// The look of a button's text: its colours when released and held, and its shadow and
/// outline. Held, the text takes its down colour and its shadow darkens a little.
/// </summary>
public sealed class TextStyleParam : Component
{
    public Color upColor = Color.White;
    public Color downColor = new(0.75f, 0.75f, 0.75f, 1f);
    public Color UnderlayColor = Color.Clear;
    public float OffsetX;
    public float OffsetY;
    public float Softness;
    public float Dilate;
    public Color outlineColor = Color.Black;
    public float thickness;
    public Label? text;

    protected override void OnAttach()
    {
        base.OnAttach();
        text = Node.GetComponent<Label>();
        if (text == null) return;
        upColor = text.Color;
        outlineColor = text.OutlineColor;
        thickness = text.OutlineWidth;
        UnderlayColor = text.UnderlayColor;
        OffsetX = text.UnderlayOffset.X;
        OffsetY = text.UnderlayOffset.Y;
        Softness = text.UnderlaySoftness;
        Dilate = text.UnderlayDilate;
    }

    /// <summary>Puts the fields on the text (after they were changed in code).</summary>
    public void Apply()
    {
        if (text == null) return;
        text.OutlineColor = outlineColor;
        text.OutlineWidth = thickness;
        text.UnderlayColor = UnderlayColor;
        text.UnderlayOffset = new Vector2(OffsetX, OffsetY);
        text.UnderlaySoftness = Softness;
        text.UnderlayDilate = Dilate;
    }

    /// <summary>The held look: the down colour and a shadow at 80 %.</summary>
    public void SetDownColor()
    {
        if (text == null) return;
        text.Color = downColor;
        text.UnderlayColor = UnderlayColor * new Color(0.8f, 0.8f, 0.8f, 0.8f);
    }

    /// <summary>The released look.</summary>
    public void SetUpColor()
    {
        if (text == null) return;
        text.Color = upColor;
        text.UnderlayColor = UnderlayColor;
    }
}
