namespace Tessel.Engine.Text;

/// <summary>The box and rules a text block is laid out in.</summary>
public readonly record struct TextLayoutSettings
{
    /// <summary>Box width in canvas units (the wrap width).</summary>
    public float BoxWidth { get; init; }

    /// <summary>Box height in canvas units (used by vertical alignment and truncation).</summary>
    public float BoxHeight { get; init; }

    /// <summary>Whether long lines wrap at the box width.</summary>
    public TextWrap Wrap { get; init; }

    /// <summary>Where the block sits in the box.</summary>
    public TextAlignment Alignment { get; init; }

    /// <summary>What happens to text taller than the box.</summary>
    public TextOverflow Overflow { get; init; }

    /// <summary>Multiplier of the font's line height (1 = normal).</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Multiplier applied to every run's font size (used by auto-size).</summary>
    public float SizeScale { get; init; } = 1f;

    /// <summary>Settings with normal line spacing and size scale.</summary>
    public TextLayoutSettings()
    {
    }
}
