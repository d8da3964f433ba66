using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Faces;

/// <summary>
/// One theme's 42 tile faces. Faces 0-8, 9-17 and 18-26 are three suits of nine, 27-30 the four
/// winds, 31-33 the three dragons, 34-37 the doll (mask) group and 38-41 the flower group; themes
/// other than the traditional ones keep that structure with their own subjects.
/// </summary>
internal abstract class FaceSet(Fonts fonts)
{
    public const int FaceCount = 42;

    protected Fonts Fonts { get; } = fonts;

    /// <summary>Draws face <paramref name="suit"/> into <paramref name="area"/> on a transparent canvas.</summary>
    public abstract void Draw(SKCanvas c, int suit, SKRect area);

    /// <summary>A one-line description of face <paramref name="suit"/> for the contact sheet index.</summary>
    public abstract string Describe(int suit);

    /// <summary>Helpers for placing shapes in unit coordinates of an area.</summary>
    protected static SKPoint At(SKRect area, float ux, float uy) => new(area.Left + ux * area.Width, area.Top + uy * area.Height);

    /// <summary>
    /// Marks a member of the doll or flower group: a frame in the group's colour just inside the
    /// face and a family badge in the top-right corner, so the four that match each other are seen
    /// to belong together.
    /// </summary>
    protected static void GroupBadge(SKCanvas c, SKRect area, bool flower)
    {
        var colour = flower ? Art.Hex("#D9467A") : Art.Hex("#6A4FB3");
        var frame = area; frame.Inflate(8, 8);
        using (var line = Art.Stroke(colour.WithAlpha(210), 6)) c.DrawRoundRect(frame, 18, 18, line);
        var p = new SKPoint(area.Right - 8, area.Top + 8);
        using var fill = Art.Fill(colour);
        using var ring = Art.Stroke(SKColors.White, 4f);
        if (flower)
        {
            using (var back = Art.Fill(SKColors.White)) c.DrawCircle(p, 24, back);
            for (int k = 0; k < 5; k++)
            {
                double a = k * Math.PI * 2 / 5 - Math.PI / 2;
                c.DrawCircle(p.X + (float)Math.Cos(a) * 11, p.Y + (float)Math.Sin(a) * 11, 9.5f, fill);
            }
            using var mid = Art.Fill(Art.Hex("#FFD54A"));
            c.DrawCircle(p.X, p.Y, 7, mid);
        }
        else
        {
            using var path = new SKPath();
            path.MoveTo(p.X, p.Y - 20); path.LineTo(p.X + 20, p.Y); path.LineTo(p.X, p.Y + 20); path.LineTo(p.X - 20, p.Y); path.Close();
            c.DrawPath(path, ring);
            c.DrawPath(path, fill);
        }
    }
}
