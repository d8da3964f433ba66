using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Faces;

/// <summary>
/// A theme of 42 distinct pictures from the colour emoji font, one large picture per face. The
/// doll and flower groups carry a small family badge so their members are seen to belong together.
/// </summary>
internal sealed class EmojiFaces(Fonts fonts, (string Glyph, string Name)[] pictures) : FaceSet(fonts)
{
    public override void Draw(SKCanvas c, int suit, SKRect area)
    {
        Art.Emoji(c, Fonts.Emoji, pictures[suit].Glyph, area.MidX, area.MidY + 4, Math.Min(area.Width, area.Height) * 0.92f);
        if (suit >= 34) GroupBadge(c, area, suit >= 38);
    }

    public override string Describe(int suit) => pictures[suit].Name;

    public static string Cp(int codePoint) => char.ConvertFromUtf32(codePoint);
}
