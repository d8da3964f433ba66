/*
 * Turns small tables of stroke coordinates into brush-like figures on a Skia canvas. The public
 * methods pick a figure and hand it to Draw, which scales its points into the caller's box and
 * strokes each polyline as its own path. Colour, width and caps come from the caller's pen, and
 * the width is not scaled with the box, so a thick pen can reach past the box edges.
 */
using SkiaSharp;

namespace Tessel.AssetBaker.Faces;

/// <summary>
/// Brush-stroke figures for the numerals one to nine, the ten-thousand sign and the centre sign,
/// as polylines in a unit box (y downward). Drawn with round caps they read as bold brush writing
/// without needing a CJK font.
/// </summary>
internal static class StrokeGlyphs
{
    /// <summary>
    /// Indexed by numeral minus one, then by stroke. A stroke is a flat run of x, y pairs, so its
    /// length must be even; an odd count would make Draw read past the end and throw.
    /// </summary>
    private static readonly float[][][] Numerals =
    [
        [[0.08f, 0.52f, 0.92f, 0.48f]],
        [[0.22f, 0.3f, 0.78f, 0.28f], [0.08f, 0.74f, 0.92f, 0.72f]],
        [[0.2f, 0.18f, 0.8f, 0.16f], [0.26f, 0.5f, 0.74f, 0.48f], [0.08f, 0.84f, 0.92f, 0.82f]],
        [[0.12f, 0.2f, 0.12f, 0.86f], [0.12f, 0.2f, 0.88f, 0.2f, 0.88f, 0.86f], [0.12f, 0.84f, 0.88f, 0.84f],
            [0.4f, 0.22f, 0.36f, 0.52f, 0.22f, 0.66f], [0.6f, 0.22f, 0.6f, 0.56f, 0.74f, 0.62f]],
        [[0.14f, 0.14f, 0.86f, 0.14f], [0.46f, 0.14f, 0.36f, 0.84f], [0.22f, 0.46f, 0.74f, 0.46f, 0.72f, 0.84f], [0.06f, 0.86f, 0.94f, 0.86f]],
        [[0.48f, 0.04f, 0.56f, 0.18f], [0.08f, 0.34f, 0.92f, 0.34f], [0.38f, 0.52f, 0.16f, 0.86f], [0.62f, 0.52f, 0.86f, 0.86f]],
        [[0.08f, 0.48f, 0.92f, 0.36f], [0.42f, 0.08f, 0.42f, 0.8f, 0.52f, 0.88f, 0.9f, 0.88f, 0.9f, 0.74f]],
        [[0.4f, 0.18f, 0.32f, 0.56f, 0.1f, 0.86f], [0.58f, 0.18f, 0.66f, 0.56f, 0.92f, 0.86f]],
        [[0.42f, 0.06f, 0.4f, 0.5f, 0.14f, 0.9f], [0.14f, 0.34f, 0.7f, 0.34f, 0.66f, 0.8f, 0.76f, 0.88f, 0.92f, 0.86f, 0.92f, 0.7f]],
    ];

    private static readonly float[][] Wan =
        [[0.06f, 0.2f, 0.94f, 0.2f], [0.44f, 0.2f, 0.38f, 0.56f, 0.12f, 0.92f], [0.4f, 0.46f, 0.82f, 0.46f, 0.8f, 0.82f, 0.6f, 0.92f]];

    private static readonly float[][] Zhong =
        [[0.14f, 0.3f, 0.14f, 0.7f], [0.14f, 0.3f, 0.86f, 0.3f, 0.86f, 0.7f], [0.14f, 0.68f, 0.86f, 0.68f], [0.5f, 0.04f, 0.5f, 0.96f]];

    /// <summary>
    /// Accepts n from 1 to 9; other values throw on the array index.
    /// </summary>
    public static void Numeral(SKCanvas c, int n, SKRect box, SKPaint pen) => Draw(c, Numerals[n - 1], box, pen);

    public static void TenThousand(SKCanvas c, SKRect box, SKPaint pen) => Draw(c, Wan, box, pen);

    public static void Centre(SKCanvas c, SKRect box, SKPaint pen) => Draw(c, Zhong, box, pen);

    private static void Draw(SKCanvas c, float[][] strokes, SKRect box, SKPaint pen)
    {
        foreach (var s in strokes)
        {
            using var path = new SKPath();
            for (int i = 0; i < s.Length; i += 2)
            {
                // For numeral 1 in a box 100 wide and 200 high at the origin, the stroke runs from
                // (8, 104) to (92, 96).
                var p = new SKPoint(box.Left + s[i] * box.Width, box.Top + s[i + 1] * box.Height);
                if (i == 0) path.MoveTo(p); else path.LineTo(p);
            }
            c.DrawPath(path, pen);
        }
    }
}
