/*
 * Draws the dot faces one to nine. Dots takes the places and colour letters from DotLayouts and
 * the size from DotRadius, both indexed by n - 1, then paints each pip with Dot, or the single
 * medallion with BigDot. Both painters work from the outside in, so later discs cover the middle
 * of earlier ones, and their radii are fractions of r that must keep their order.
 */
using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Faces;

internal sealed partial class TraditionalFaces
{
    /// <summary>Pip places (unit coordinates) and colours for one to nine dots: b blue, g green, r red.</summary>
    internal static readonly (float X, float Y, char C)[][] DotLayouts =
    [
        [(0.5f, 0.5f, 'r')],
        [(0.5f, 0.25f, 'g'), (0.5f, 0.75f, 'b')],
        [(0.2f, 0.18f, 'b'), (0.5f, 0.5f, 'r'), (0.8f, 0.82f, 'g')],
        [(0.26f, 0.26f, 'b'), (0.74f, 0.26f, 'g'), (0.26f, 0.74f, 'g'), (0.74f, 0.74f, 'b')],
        [(0.22f, 0.2f, 'b'), (0.78f, 0.2f, 'g'), (0.5f, 0.5f, 'r'), (0.22f, 0.8f, 'g'), (0.78f, 0.8f, 'b')],
        [(0.27f, 0.17f, 'g'), (0.73f, 0.17f, 'g'), (0.27f, 0.5f, 'r'), (0.73f, 0.5f, 'r'), (0.27f, 0.83f, 'r'), (0.73f, 0.83f, 'r')],
        [(0.18f, 0.1f, 'g'), (0.5f, 0.22f, 'g'), (0.82f, 0.34f, 'g'), (0.27f, 0.6f, 'r'), (0.73f, 0.6f, 'r'), (0.27f, 0.88f, 'r'), (0.73f, 0.88f, 'r')],
        [(0.27f, 0.11f, 'b'), (0.73f, 0.11f, 'b'), (0.27f, 0.37f, 'b'), (0.73f, 0.37f, 'b'), (0.27f, 0.63f, 'b'), (0.73f, 0.63f, 'b'), (0.27f, 0.89f, 'b'), (0.73f, 0.89f, 'b')],
        [(0.18f, 0.16f, 'b'), (0.5f, 0.16f, 'b'), (0.82f, 0.16f, 'b'), (0.18f, 0.5f, 'r'), (0.5f, 0.5f, 'r'), (0.82f, 0.5f, 'r'), (0.18f, 0.84f, 'g'), (0.5f, 0.84f, 'g'), (0.82f, 0.84f, 'g')],
    ];

    /// <summary>
    /// Fractions of the area's width, while the rows are spaced by its height, so a flat area
    /// pushes pips together. Eight has rows 0.26 of the height apart and pips 0.23 of the width
    /// across; they overlap once the height drops below about 0.88 of the width.
    /// </summary>
    private static readonly float[] DotRadius = [0.42f, 0.2f, 0.17f, 0.2f, 0.17f, 0.15f, 0.125f, 0.115f, 0.135f];

    /// <summary>
    /// Any letter other than b or g gives red, so a mistyped letter in a layout raises no error.
    /// </summary>
    private SKColor Pip(char c) => c switch { 'b' => blue, 'g' => green, _ => red };

    private void Dots(SKCanvas c, int n, SKRect area)
    {
        float r = DotRadius[n - 1] * area.Width;
        // Keeps the medallion inside a low area: at 200 by 200 the radius drops from 84 to 72,
        // while at 200 by 260 it stays 84.
        if (n == 1) r = Math.Min(r, area.Height * 0.36f);
        foreach (var (x, y, col) in DotLayouts[n - 1])
        {
            var p = At(area, x, y);
            // BigDot has its own fixed colours, so the letter in the layout for one has no effect
            // here.
            if (n == 1) BigDot(c, p, r); else Dot(c, p, r, Pip(col));
        }
    }

    private void Dot(SKCanvas c, SKPoint p, float r, SKColor colour)
    {
        using var path = new SKPath();
        path.AddCircle(p.X, p.Y, r);
        Engrave(c, path, colour);
        using var ring = Art.Stroke(SKColors.White, r * 0.16f);
        c.DrawCircle(p.X, p.Y, r * 0.62f, ring);
        if (ornate)
        {
            using var spokes = Art.Stroke(SKColors.White.WithAlpha(200), r * 0.08f);
            for (int k = 0; k < 8; k++)
            {
                double a = k * Math.PI / 4;
                // Spokes run from 0.25 r to 0.5 r, which fits between the centre disc at 0.22 r
                // and the white ring, whose inner edge is at 0.54 r.
                c.DrawLine(p.X + (float)Math.Cos(a) * r * 0.25f, p.Y + (float)Math.Sin(a) * r * 0.25f,
                    p.X + (float)Math.Cos(a) * r * 0.5f, p.Y + (float)Math.Sin(a) * r * 0.5f, spokes);
            }
        }
        using var centre = Art.Fill(ornate ? gold : SKColors.White);
        c.DrawCircle(p.X, p.Y, r * 0.22f, centre);
    }

    /// <summary>The one of dots is a large medallion, so it is never read as a small count.</summary>
    private void BigDot(SKCanvas c, SKPoint p, float r)
    {
        using var path = new SKPath();
        path.AddCircle(p.X, p.Y, r);
        Engrave(c, path, green);
        using var band = Art.Fill(SKColors.White);
        c.DrawCircle(p.X, p.Y, r * 0.8f, band);
        using var inner = new SKPath();
        inner.AddCircle(p.X, p.Y, r * 0.7f);
        Engrave(c, inner, blue);
        using var petal = Art.Fill(ornate ? Art.Lighter(gold, 0.2f) : SKColors.White);
        for (int k = 0; k < 8; k++)
        {
            double a = k * Math.PI / 4;
            // Petals reach from 0.28 r to 0.56 r, clear of the red heart and inside the blue disc.
            // Eight of them stand about 0.32 r apart and are 0.28 r wide, so they do not touch.
            c.DrawCircle(p.X + (float)Math.Cos(a) * r * 0.42f, p.Y + (float)Math.Sin(a) * r * 0.42f, r * 0.14f, petal);
        }
        using var heart = Art.Fill(red);
        c.DrawCircle(p.X, p.Y, r * 0.22f, heart);
        if (ornate)
        {
            using var ring = Art.Stroke(gold, 3f);
            c.DrawCircle(p.X, p.Y, r * 0.88f, ring);
        }
    }
}
