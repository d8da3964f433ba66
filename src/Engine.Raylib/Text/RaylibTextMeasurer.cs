using System.Numerics;
using Tessel.Engine.Text;

namespace Tessel.Engine.Raylib.Text;

/// <summary>
/// Measures text with the real fonts. Widths always come from one atlas size, whatever size the
/// text is later drawn at, so the line breaks found in canvas units hold on every window size.
/// </summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    /// <summary>Line height as a fraction of the font size: the glyph box plus a little air.</summary>
    public const float LineFactor = 1.2f;

    /// <summary>The atlas size whose glyph advances position all text.</summary>
    public const int MetricsSize = 128;

    private readonly FontLibrary fonts;

    /// <summary>A measurer over the fonts of <paramref name="fonts"/>.</summary>
    public RaylibTextMeasurer(FontLibrary fonts) => this.fonts = fonts;

    /// <inheritdoc/>
    public Vector2 Measure(ReadOnlySpan<char> text, in TextStyle style)
    {
        var face = MetricsFace(style);
        return new Vector2(face.Measure(text, style.Size), LineHeight(style));
    }

    /// <inheritdoc/>
    public float LineHeight(in TextStyle style) => style.Size * LineFactor;

    /// <summary>The face whose advances position the glyphs of <paramref name="style"/>.</summary>
    public FontFace MetricsFace(in TextStyle style) =>
        fonts.Get(fonts.Resolve(style.FontName, style.Bold), MetricsSize);
}
