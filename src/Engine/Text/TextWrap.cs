namespace Tessel.Engine.Text;

/// <summary>Whether lines break at the box width.</summary>
public enum TextWrap
{
    /// <summary>Lines break at spaces (or inside a word longer than the box).</summary>
    Wrap,

    /// <summary>Lines break only at forced line breaks.</summary>
    NoWrap,
}
