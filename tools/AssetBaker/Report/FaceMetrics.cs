using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Faces;

namespace Tessel.AssetBaker.Report;

/// <summary>
/// How far apart a theme's faces are. Each face is composed on its tile body, scaled to 64 px wide
/// (the smallest on-screen size) and compared with every other face:
/// grayscale distance = mean over pixels of |Y1 - Y2| with Y = 0.2126 R + 0.7152 G + 0.0722 B (0-255);
/// deuteranope distance = mean over pixels and channels of |C1 - C2| after the Machado (2009)
/// full-severity deuteranopia matrix in linear RGB (0-255). The figure is the smallest pair.
/// Because a mean is diluted by the ivory both faces share, the report also gives the clearly
/// differing area: the share of the tile where the two grayscale pictures differ by more than
/// <see cref="ClearStep"/> levels, smallest pair again.
/// </summary>
internal static class FaceMetrics
{
    public const int Width = 64;

    /// <summary>A grayscale step that reads as a different shade at a glance (about a fifth of the range).</summary>
    public const float ClearStep = 48f;

    private static readonly float[] Deutan =
    [
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f,
    ];

    public sealed record Result(double MinGray, int GrayA, int GrayB, double MinDeutan, int DeutanA, int DeutanB,
        double MinArea, int AreaA, int AreaB, string Closest);

    public static Result Measure(AtlasBuilder front)
    {
        var body = front.Get("suit_bg");
        var gray = new float[FaceSet.FaceCount][];
        var deutan = new float[FaceSet.FaceCount][];
        for (int i = 0; i < FaceSet.FaceCount; i++)
        {
            using var small = TileComposer.Render(body, front.Get("suit_" + i), Width, SKColors.White);
            (gray[i], deutan[i]) = Planes(small);
        }
        var pairs = new List<(double D, int A, int B)>();
        double bestG = double.MaxValue, bestD = double.MaxValue;
        double bestA = double.MaxValue;
        int ga = 0, gb = 0, da = 0, db = 0, aa = 0, ab = 0;
        for (int a = 0; a < FaceSet.FaceCount; a++)
            for (int b = a + 1; b < FaceSet.FaceCount; b++)
            {
                double g = MeanAbs(gray[a], gray[b]);
                if (g < bestG) (bestG, ga, gb) = (g, a, b);
                pairs.Add((g, a, b));
                double d = MeanAbs(deutan[a], deutan[b]);
                if (d < bestD) (bestD, da, db) = (d, a, b);
                double area = ClearArea(gray[a], gray[b]);
                if (area < bestA) (bestA, aa, ab) = (area, a, b);
            }
        string closest = string.Join(", ", pairs.OrderBy(p => p.D).Take(5).Select(p => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}-{1} {2:0.0}", p.A, p.B, p.D)));
        return new Result(bestG, ga, gb, bestD, da, db, bestA, aa, ab, closest);
    }

    private static (float[] Gray, float[] Deutan) Planes(SKBitmap bmp)
    {
        int n = bmp.Width * bmp.Height;
        var g = new float[n];
        var d = new float[n * 3];
        for (int y = 0; y < bmp.Height; y++)
            for (int x = 0; x < bmp.Width; x++)
            {
                var p = bmp.GetPixel(x, y);
                int i = y * bmp.Width + x;
                g[i] = Luma(p);
                var (r, gg, b) = Deuteranope(p);
                (d[i * 3], d[i * 3 + 1], d[i * 3 + 2]) = (r, gg, b);
            }
        return (g, d);
    }

    private static float Luma(SKColor p) => 0.2126f * p.Red + 0.7152f * p.Green + 0.0722f * p.Blue;

    private static (float R, float G, float B) Deuteranope(SKColor p)
    {
        float r = ToLinear(p.Red), g = ToLinear(p.Green), b = ToLinear(p.Blue);
        float Row(int k) => ToSrgb(Math.Clamp(Deutan[k * 3] * r + Deutan[k * 3 + 1] * g + Deutan[k * 3 + 2] * b, 0, 1));
        return (Row(0), Row(1), Row(2));
    }

    /// <summary>The picture as the measure sees it: in grayscale, or through the deuteranopia simulation.</summary>
    public static SKBitmap Simulate(SKBitmap src, bool deuteranope)
    {
        var dst = new SKBitmap(src.Width, src.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++)
            {
                var p = src.GetPixel(x, y);
                SKColor q;
                if (deuteranope)
                {
                    var (r, g, b) = Deuteranope(p);
                    q = new SKColor(ToByte(r), ToByte(g), ToByte(b), p.Alpha);
                }
                else
                {
                    byte l = ToByte(Luma(p));
                    q = new SKColor(l, l, l, p.Alpha);
                }
                dst.SetPixel(x, y, q);
            }
        return dst;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);

    private static double ClearArea(float[] a, float[] b)
    {
        int n = 0;
        for (int i = 0; i < a.Length; i++) if (Math.Abs(a[i] - b[i]) > ClearStep) n++;
        return 100.0 * n / a.Length;
    }

    private static double MeanAbs(float[] a, float[] b)
    {
        double sum = 0;
        for (int i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / a.Length;
    }

    public static float ToLinear(byte v)
    {
        float c = v / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    private static float ToSrgb(float c) => 255f * (c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f);

    /// <summary>The contrast ratio of two colours as defined for readable text (1 to 21).</summary>
    public static double Contrast(SKColor a, SKColor b)
    {
        static double L(SKColor c) => 0.2126 * ToLinear(c.Red) + 0.7152 * ToLinear(c.Green) + 0.0722 * ToLinear(c.Blue);
        double la = L(a), lb = L(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
