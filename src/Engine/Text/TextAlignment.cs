namespace Tessel.Engine.Text;

/// <summary>Where a text block sits in its box, horizontally and vertically.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
