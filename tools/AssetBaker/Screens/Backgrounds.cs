using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Screens;

/// <summary>
/// The seven backgrounds, in the order of the background keys (default, red, blue, purple, white,
/// brown, green): a soft vertical wash with a faint wave pattern, calm enough to keep tiles in front.
/// </summary>
internal static class Backgrounds
{
    public const int Size = 1440;

    private static readonly (string Top, string Bottom, string Wave)[] Looks =
    [
        ("#3F8A6E", "#1F5445", "#FFFFFF"),
        ("#B5473A", "#6E1F1A", "#FFD9B0"),
        ("#3E6FA8", "#1C3760", "#D6E8FF"),
        ("#7A5AA6", "#3E2A63", "#EBDDFF"),
        ("#F6F0E4", "#DCD0BA", "#A08660"),
        ("#8C6239", "#4A3020", "#FFE3B8"),
        ("#8CC071", "#4C8A3E", "#F4FFE8"),
    ];

    public static readonly string[] Keys = ["back_default", "back_red", "back_blue", "back_purple", "back_white", "back_brown", "back_green"];

    public static SKBitmap Draw(int index, int size = Size) => Art.Draw(size, size, c =>
    {
        var look = Looks[index];
        var r = new SKRect(0, 0, size, size);
        using (var wash = Art.Vertical(r, Art.Hex(look.Top), Art.Hex(look.Bottom))) c.DrawRect(r, wash);
        using (var light = Art.Radial(new SKPoint(size * 0.5f, size * 0.3f), size * 0.75f, SKColors.White.WithAlpha(50), SKColors.White.WithAlpha(0)))
            c.DrawRect(r, light);
        // Overlapping wave rings: a traditional, quiet pattern that does not compete with the tiles.
        float step = size / 12f;
        using var ring = Art.Stroke(Art.Hex(look.Wave).WithAlpha(index == 4 ? (byte)26 : (byte)15), size / 360f);
        for (int row = 0; row <= 26; row++)
        {
            float y = row * step * 0.5f;
            float offset = row % 2 == 0 ? 0 : step / 2;
            for (float x = -step + offset; x < size + step; x += step)
                for (int k = 1; k <= 3; k++)
                    c.DrawArc(new SKRect(x - step * k / 3 * 0.5f * 1.0f, y - step * k / 3 * 0.5f, x + step * k / 3 * 0.5f, y + step * k / 3 * 0.5f), 180, 180, false, ring);
        }
        using var vignette = Art.Radial(new SKPoint(size / 2f, size / 2f), size * 0.72f, SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(70));
        c.DrawRect(r, vignette);
    });
}
