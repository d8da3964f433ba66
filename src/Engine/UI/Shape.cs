using Tessel.Engine.Scene;

namespace Tessel.Engine.UI;

/// <summary>
/// A vector shape filling the node's rectangle: a (rounded) rectangle or an ellipse with an optional
/// border, so screens can be drawn without art. <see cref="Graphic.Color"/> is the fill colour.
/// </summary>
public sealed class Shape : Graphic
{
    /// <summary>Which shape is drawn.</summary>
    public ShapeKind Kind { get; set; } = ShapeKind.Rectangle;

    /// <summary>Corner radius in canvas units (clamped by the renderer to half the shorter side).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Border width in canvas units; 0 = no border.</summary>
    public float BorderWidth { get; set; }

    /// <summary>Colour of the border.</summary>
    public Color BorderColor { get; set; } = Color.Black;

    /// <summary>When false only the border is drawn.</summary>
    public bool Fill { get; set; } = true;
}
