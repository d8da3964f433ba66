using Raylib_cs;

namespace Tessel.Engine.Raylib.Text;

/// <summary>
/// One font loaded at one base size. Text of any size is drawn from this atlas scaled, and measured
/// with the same glyph advances, so layout and drawing always agree.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly int fallbackGlyph;

    internal FontFace(Font font, string name, bool owned)
    {
        Font = font;
        Name = name;
        Owned = owned;
        unsafe
        {
            for (var i = 0; i < font.GlyphCount; i++) glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        }
        fallbackGlyph = glyphIndex.TryGetValue('?', out var q) ? q : 0;
    }

    /// <summary>The Raylib font: atlas texture, glyph rectangles and metrics.</summary>
    public Font Font { get; }

    /// <summary>File name without extension, or "default" for the built-in font.</summary>
    public string Name { get; }

    /// <summary>Pixel size the atlas was rasterised at.</summary>
    public int BaseSize => Font.BaseSize;

    /// <summary>False for the built-in font, which Raylib owns and must not be unloaded.</summary>
    internal bool Owned { get; }

    /// <summary>Index of the glyph for a code point; unknown code points draw as "?".</summary>
    public int GlyphIndex(int codepoint) => glyphIndex.TryGetValue(codepoint, out var i) ? i : fallbackGlyph;

    /// <summary>Horizontal advance of a code point at a pixel size.</summary>
    public float Advance(int codepoint, float size)
    {
        unsafe
        {
            var i = GlyphIndex(codepoint);
            var advance = Font.Glyphs[i].AdvanceX;
            // The built-in bitmap font has no side bearings; Raylib spaces it one atlas pixel apart.
            var width = (advance != 0 ? advance : Font.Recs[i].Width) + (Owned ? 0 : 1);
            return width * size / BaseSize;
        }
    }

    /// <summary>Width of a run of text on one line at a pixel size, with extra spacing between letters.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, float spacing = 0)
    {
        var width = 0f;
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = ReadCodepoint(text, ref i);
            if (cp == '\n' || cp == '\r') continue;
            width += Advance(cp, size);
            count++;
        }
        return count > 1 ? width + spacing * (count - 1) : width;
    }

    /// <summary>Reads one code point, joining surrogate pairs; advances <paramref name="i"/> past a pair.</summary>
    public static int ReadCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            var cp = char.ConvertToUtf32(c, text[i + 1]);
            i++;
            return cp;
        }
        return c;
    }
}
