/*
 * Builds one PNG overview of all the given atlases, stacked top to bottom, each with a title and a
 * grid of its sprites. The height is summed up before drawing, and a running y position then moves
 * down by the same amounts.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Report;

/// <summary>A review sheet of every screen atlas: each sprite scaled into a cell and labelled with its name.</summary>
internal static class ScreenSheet
{
    public static byte[] Build(IReadOnlyList<AtlasBuilder> atlases, Fonts fonts)
    {
        const int cell = 120, label = 22, cols = 18, titleH = 44;
        // Rounds up per atlas, as each starts on a new row: 19 sprites take 2 rows, none take 0.
        // The step at the end of the loop must use the same formula.
        int rows = atlases.Sum(a => (a.Sprites.Count + cols - 1) / cols);
        int width = cols * cell + 20, height = rows * (cell + label) + atlases.Count * titleH + 20;
        using var sheet = Art.Draw(width, height, c =>
        {
            c.Clear(Art.Hex("#5E7F72"));
            float y = 10;
            foreach (var atlas in atlases)
            {
                Art.Text(c, "Atlas/" + atlas.Name, width / 2f, y + titleH / 2f, fonts.Bold, 26, SKColors.White);
                y += titleH;
                var sprites = atlas.Sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
                for (int i = 0; i < sprites.Count; i++)
                {
                    var s = sprites[i];
                    float x = 10 + i % cols * cell, yy = y + i / cols * (cell + label);
                    // The tighter side decides, keeping the proportions and a margin of 4. Small
                    // sprites are enlarged too: 28 by 56 becomes 56 by 112.
                    float scale = Math.Min((cell - 8f) / s.Bitmap.Width, (cell - 8f) / s.Bitmap.Height);
                    float w = s.Bitmap.Width * scale, h = s.Bitmap.Height * scale;
                    using var img = SKImage.FromBitmap(s.Bitmap);
                    c.DrawImage(img, new SKRect(x + (cell - w) / 2, yy + (cell - h) / 2, x + (cell + w) / 2, yy + (cell + h) / 2),
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                    Art.TextFit(c, s.Name, x + cell / 2f, yy + cell + 8, fonts.Regular, 14, cell - 4, SKColors.White);
                }
                y += (sprites.Count + cols - 1) / cols * (cell + label);
            }
        });
        return Png.Encode(sheet);
    }
}
