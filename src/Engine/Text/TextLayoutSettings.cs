namespace Tessel.Engine.Text;

/// <summary>The box and rules a text block is laid out in.</summary>
public readonly record struct TextLayoutSettings
{
    /// <summary>Box width in canvas units (the wrap width).</summary>
    public float BoxWidth { get; init; }

    /// <summary>Box height in canvas units (used by vertical alignment and truncation).</summary>
    public float BoxHeight { get; init; }

    public TextWrap Wrap { get; init; }

    public TextAlignment Alignment { get; init; }

    public TextOverflow Overflow { get; init; }

    /// <summary>Multiplier of the font's line height (1 = normal).</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Multiplier applied to every run's font size (used by auto-size).</summary>
    public float SizeScale { get; init; } = 1f;

    public TextLayoutSettings()
    {
    }
}
