using SkiaSharp;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Tiles;

namespace Tessel.AssetBaker.Report;

/// <summary>Puts a tile together the way the board does: body, then face, optionally tinted and glowing.</summary>
internal static class TileComposer
{
    /// <summary>The lock tint: half brightness on both images.</summary>
    public static readonly SKColorFilter LockTint = SKColorFilter.CreateColorMatrix(
    [
        0.5f, 0, 0, 0, 0,
        0, 0.5f, 0, 0, 0,
        0, 0, 0.5f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    public static void Draw(SKCanvas c, SKBitmap body, SKBitmap? face, float x, float y, float scale,
        bool locked = false, SKBitmap? glow = null, SKBitmap? glow2 = null)
    {
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = locked ? LockTint : null };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        float w = TileGeometry.Width * scale, h = TileGeometry.Height * scale;
        using (var bodyImage = SKImage.FromBitmap(body)) c.DrawImage(bodyImage, new SKRect(x, y, x + w, y + h), sampling, paint);
        if (face is not null)
            using (var faceImage = SKImage.FromBitmap(face)) c.DrawImage(faceImage, new SKRect(x, y, x + w, y + h), sampling, paint);
        foreach (var g in new[] { glow, glow2 })
        {
            if (g is null) continue;
            float gw = g.Width * scale, gh = g.Height * scale;
            float gx = x + w / 2 - gw / 2, gy = y + h / 2 - gh / 2;
            using var gi = SKImage.FromBitmap(g);
            c.DrawImage(gi, new SKRect(gx, gy, gx + gw, gy + gh), sampling, null);
        }
    }

    /// <summary>Renders one whole tile into a bitmap of the given width (height keeps the tile's shape).</summary>
    public static SKBitmap Render(SKBitmap body, SKBitmap face, int width, SKColor background)
    {
        float scale = width / (float)TileGeometry.Width;
        int height = (int)Math.Round(TileGeometry.Height * scale);
        return Art.Draw(width, height, c =>
        {
            c.Clear(background);
            Draw(c, body, face, 0, 0, scale);
        });
    }
}
