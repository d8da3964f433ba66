using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Faces;

/// <summary>
/// The cat theme: three counted suits (cat faces, paw prints, fish) laid out like dots, so the
/// number is read from the pattern, then seven cat moods and the two groups as single pictures.
/// </summary>
internal sealed class CatFaces(Fonts fonts) : FaceSet(fonts)
{
    private static readonly (string Glyph, string Name)[] Suits =
        [(EmojiFaces.Cp(0x1F431), "cat"), (EmojiFaces.Cp(0x1F43E), "paw"), (EmojiFaces.Cp(0x1F41F), "fish")];

    private static readonly (string Glyph, string Name)[] Singles =
    [
        (EmojiFaces.Cp(0x1F63B), "Cat with heart eyes"), (EmojiFaces.Cp(0x1F408), "Walking cat"), (EmojiFaces.Cp(0x1F42D), "Mouse"),
        (EmojiFaces.Cp(0x1F9F6), "Yarn ball"), (EmojiFaces.Cp(0x1F98B), "Butterfly"), (EmojiFaces.Cp(0x1F514), "Bell"), (EmojiFaces.Cp(0x1F426), "Bird"),
        (EmojiFaces.Cp(0x1F6CB), "Couch"), (EmojiFaces.Cp(0x1F4E6), "Box"), (EmojiFaces.Cp(0x1F9FA), "Basket"), (EmojiFaces.Cp(0x1FAB4), "Potted plant"),
        (EmojiFaces.Cp(0x1F338), "Cherry blossom"), (EmojiFaces.Cp(0x1F33B), "Sunflower"), (EmojiFaces.Cp(0x1F337), "Tulip"), (EmojiFaces.Cp(0x1F339), "Rose"),
    ];

    private static readonly float[] PipBox = [0.8f, 0.42f, 0.34f, 0.38f, 0.32f, 0.3f, 0.25f, 0.23f, 0.26f];

    public override void Draw(SKCanvas c, int suit, SKRect area)
    {
        if (suit < 27)
        {
            int s = suit / 9, n = suit % 9 + 1;
            float box = PipBox[n - 1] * area.Width;
            if (n == 1) box = Math.Min(box, area.Height * 0.7f);
            foreach (var (x, y, _) in TraditionalFaces.DotLayouts[n - 1])
            {
                var p = At(area, x, y);
                // Fish swim in dark water tiles and paws sit on pale rings, so the three suits differ
                // in light and dark and not only in colour.
                if (s == 2)
                {
                    using var water = Art.Fill(Art.Hex("#1F4E79"));
                    c.DrawRoundRect(new SKRect(p.X - box * 0.56f, p.Y - box * 0.5f, p.X + box * 0.56f, p.Y + box * 0.5f), box * 0.18f, box * 0.18f, water);
                }
                else if (s == 1)
                {
                    using var ring = Art.Stroke(Art.Hex("#C96F8D"), Math.Max(3, box * 0.08f));
                    c.DrawCircle(p.X, p.Y, box * 0.55f, ring);
                }
                // Cat faces have no plate of their own, so they fill more of their place to carry as much ink.
                Art.Emoji(c, Fonts.Emoji, Suits[s].Glyph, p.X, p.Y, box * (s != 0 ? 0.82f : n == 1 ? 1f : 1.1f));
            }
            return;
        }
        Art.Emoji(c, Fonts.Emoji, Singles[suit - 27].Glyph, area.MidX, area.MidY + 4, Math.Min(area.Width, area.Height) * 0.92f);
        if (suit >= 34) GroupBadge(c, area, suit >= 38);
    }

    public override string Describe(int suit) => suit < 27 ? $"{suit % 9 + 1} {Suits[suit / 9].Name}" : Singles[suit - 27].Name;
}
