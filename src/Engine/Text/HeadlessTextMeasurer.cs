using System.Numerics;

namespace Tessel.Engine.Text;

/// <summary>
/// A font-free measurer: every character is <see cref="CharWidth"/> × size wide (bold 10 % wider),
/// lines are <see cref="LineFactor"/> × size tall. Deterministic, so tests can compute expected sizes.
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    /// <summary>Width of one character as a fraction of the font size.</summary>
    public float CharWidth { get; init; } = 0.5f;

    /// <summary>Line height as a fraction of the font size.</summary>
    public float LineFactor { get; init; } = 1.2f;

    /// <inheritdoc/>
    public Vector2 Measure(ReadOnlySpan<char> text, in TextStyle style)
    {
        var w = text.Length * style.Size * CharWidth * (style.Bold ? 1.1f : 1f);
        return new Vector2(w, style.Size * LineFactor);
    }

    /// <inheritdoc/>
    public float LineHeight(in TextStyle style) => style.Size * LineFactor;
}
