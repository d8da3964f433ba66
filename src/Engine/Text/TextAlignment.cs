namespace Tessel.Engine.Text;

/// <summary>Where a text block sits in its box, horizontally and vertically.</summary>
public enum TextAlignment
{
    /// <summary>Top edge, left side.</summary>
    TopLeft,
    /// <summary>Top edge, centred.</summary>
    Top,
    /// <summary>Top edge, right side.</summary>
    TopRight,
    /// <summary>Middle, left side.</summary>
    Left,
    /// <summary>Middle, centred.</summary>
    Center,
    /// <summary>Middle, right side.</summary>
    Right,
    /// <summary>Bottom edge, left side.</summary>
    BottomLeft,
    /// <summary>Bottom edge, centred.</summary>
    Bottom,
    /// <summary>Bottom edge, right side.</summary>
    BottomRight,
}
