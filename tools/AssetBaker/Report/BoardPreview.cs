/*
 * Renders a fixed stack of 28 tiles in three layers to an encoded PNG. Tile positions are in
 * half-tile steps, so a tile spans two units each way and upper layers can sit half a tile off.
 * Layers are painted from the bottom up, and whether a tile is dimmed is worked out from its
 * neighbours.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Tiles;

namespace Tessel.AssetBaker.Report;

/// <summary>
/// A mock board of stacked tiles on a background, placed by the board's own position rule, with
/// layer shadows, the lock tint on blocked tiles, one selected and one hinted tile: the art as a
/// player meets it.
/// </summary>
internal static class BoardPreview
{
    public static byte[] Build(AtlasBuilder front, SKBitmap background, SKBitmap shadow, SKBitmap select, SKBitmap hint)
    {
        var tiles = new List<(int X, int Y, int Layer)>();
        for (int y = 0; y < 6; y += 2) for (int x = 0; x < 12; x += 2) tiles.Add((x, y, 0));
        for (int y = 0; y < 4; y += 2) for (int x = 2; x < 10; x += 2) tiles.Add((x, y + 1, 1));
        for (int x = 4; x < 8; x += 2) tiles.Add((x, 2, 2));
        const float scale = 0.42f;
        float W = 1280, H = 800;
        using var bmp = Art.Draw((int)W, (int)H, c =>
        {
            // Takes a strip from the top of the background in the output's 1280 to 800 shape, so
            // it is not stretched: a 1440 square gives its upper 900 rows.
            c.DrawBitmap(background, new SKRect(0, 0, background.Width, background.Width * H / W), new SKRect(0, 0, W, H));
            float ox = 240, oy = 190;
            // Each layer moves 22 left and 29 up before scaling. Tile (4, 2, 2) lands at x = 240 +
            // (534 - 44) * 0.42 = 445.8.
            SKPoint Pos((int X, int Y, int Layer) t) =>
                new(ox + (133.5f * t.X - 22 * t.Layer) * scale, oy + (162f * t.Y - 29 * t.Layer) * scale);
            bool Covered((int X, int Y, int Layer) t) => tiles.Any(o => o.Layer == t.Layer + 1 && Math.Abs(o.X - t.X) < 2 && Math.Abs(o.Y - t.Y) < 2);
            // A tile is free when nothing overlaps it from the layer directly above and its left
            // or right side is open. Neighbours half a row off still block. Here 12 of the 28 are
            // free, including the selected and the hinted one.
            bool Free((int X, int Y, int Layer) t)
            {
                if (Covered(t)) return false;
                bool left = tiles.Any(o => o.Layer == t.Layer && o.X == t.X - 2 && Math.Abs(o.Y - t.Y) < 2);
                bool right = tiles.Any(o => o.Layer == t.Layer && o.X == t.X + 2 && Math.Abs(o.Y - t.Y) < 2);
                return !left || !right;
            }
            int face = 0;
            foreach (var layer in tiles.GroupBy(t => t.Layer).OrderBy(g => g.Key))
            {
                // All shadows of a layer come before its tiles, so they darken the layers below
                // but not neighbours in the same layer.
                foreach (var t in layer)
                {
                    var p = Pos(t);
                    float sw = shadow.Width * scale, sh = shadow.Height * scale;
                    float cx = p.X + TileGeometry.Width * scale / 2, cy = p.Y + TileGeometry.Height * scale / 2;
                    using var img = SKImage.FromBitmap(shadow);
                    c.DrawImage(img, new SKRect(cx - sw / 2, cy - sh / 2, cx + sw / 2, cy + sh / 2), new SKSamplingOptions(SKFilterMode.Linear));
                }
                foreach (var t in layer.OrderBy(t => t.Y).ThenBy(t => t.X))
                {
                    var p = Pos(t);
                    // 5 shares no factor with 42, so the 28 tiles all get different faces: 0, 5,
                    // ... 40, then 3.
                    int suit = face++ * 5 % 42;
                    bool selected = t == (4, 2, 2), hinted = t == (10, 0, 0);
                    TileComposer.Draw(c, front.Get("suit_bg"), front.Get("suit_" + suit), p.X, p.Y, scale,
                        locked: !Free(t), glow: selected ? select : hinted ? hint : null);
                }
            }
        });
        return Png.Encode(bmp);
    }
}
