/*
 * Lays out a PNG sheet for one theme: a grid of large captioned faces, then six bands of small
 * tiles, each showing a different condition. All tiles are put together by TileComposer from the
 * sprites in the front atlas, while the FaceSet supplies only the captions. The canvas size is
 * computed before drawing, so the row counts and paddings in that sum have to match the positions
 * used later.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Faces;
using Tessel.AssetBaker.Tiles;

namespace Tessel.AssetBaker.Report;

/// <summary>
/// One review sheet per face theme: all 42 faces, then the same faces at the real on-screen size,
/// in grayscale and through a deuteranopia simulation, dimmed to the lock colour, selected and hinted, and the special tiles.
/// </summary>
internal static class ContactSheet
{
    /// <summary>
    /// Also the backdrop for the tiles rendered separately in the simulated bands, not just for the
    /// sheet.
    /// </summary>
    private static readonly SKColor Paper = Art.Hex("#3E6B5A");

    public static byte[] Build(int theme, FaceSet faces, AtlasBuilder front, SKBitmap selectGlow, SKBitmap hintGlow, Fonts fonts)
    {
        const float big = 0.5f;
        int cellW = (int)(TileGeometry.Width * big) + 14, cellH = (int)(TileGeometry.Height * big) + 34;
        // 14 columns by the 3 rows below hold exactly the 42 faces.
        int cols = 14, width = cols * cellW + 40;
        int smallW = 64, smallH = 78;
        int rowsBig = 3;
        // The 6 is the number of bands and has to follow the length of labels. Each band is two
        // rows of small tiles plus 50 for its heading and spacing.
        int height = 90 + rowsBig * cellH + 6 * (2 * (smallH + 10) + 50) + 40;
        var body = front.Get("suit_bg");
        var sheet = Art.Draw(width, height, c =>
        {
            c.Clear(Paper);
            Art.Text(c, $"Face theme {theme}: {ThemeStyle.All[theme].Key}", width / 2f, 40, fonts.Bold, 40, SKColors.White);
            for (int i = 0; i < FaceSet.FaceCount; i++)
            {
                float x = 20 + i % cols * cellW, y = 80 + i / cols * cellH;
                TileComposer.Draw(c, body, front.Get("suit_" + i), x, y, big);
                // The cell is 14 wider than the tile, so moving 7 left of the cell's middle
                // centres the caption under the tile.
                Art.TextFit(c, $"{i} {faces.Describe(i)}", x + cellW / 2f - 7, y + cellH - 20, fonts.Regular, 15, cellW - 8, SKColors.White);
            }
            float top = 80 + rowsBig * cellH;
            // The position of a label is the row number the switch below tests, so the two must be
            // reordered together.
            string[] labels =
            [
                "At 64 px, as on a phone", "In grayscale", "Red-green colour blindness (deuteranopia, simulated)", "Dimmed to the lock colour", "Selected (blue) and hinted (gold)", "Back, Journey targets and tile body",
            ];
            for (int row = 0; row < labels.Length; row++)
            {
                float y0 = top + row * (2 * (smallH + 10) + 50);
                Art.Text(c, labels[row], width / 2f, y0 + 18, fonts.Bold, 24, SKColors.White);
                float scale = smallW / (float)TileGeometry.Width;
                for (int i = 0; i < FaceSet.FaceCount; i++)
                {
                    // 21 tiles to a line splits the 42 faces over two lines: face 25 is fifth on
                    // the second.
                    float x = 20 + i % 21 * (smallW + 14), y = y0 + i / 21 * (smallH + 10);
                    switch (row)
                    {
                        case 0: TileComposer.Draw(c, body, front.Get("suit_" + i), x, y + 40, scale); break;
                        case 1 or 2:
                            // The simulation works on the pixels of a finished bitmap, so the tile
                            // is rendered apart first. Both bitmaps are released after each face.
                            using (var tile = TileComposer.Render(body, front.Get("suit_" + i), smallW, Paper))
                            using (var seen = FaceMetrics.Simulate(tile, deuteranope: row == 2))
                                c.DrawBitmap(seen, x, y + 40);
                            break;
                        case 3: TileComposer.Draw(c, body, front.Get("suit_" + i), x, y + 40, scale, locked: true); break;
                        case 4:
                            // Cycles through three looks: a remainder of 0 shows the selection
                            // glow, 1 the hint glow, and 2 both, with the hint on top.
                            TileComposer.Draw(c, body, front.Get("suit_" + i), x, y + 40, scale,
                                glow: i % 3 != 1 ? selectGlow : null, glow2: i % 3 != 0 ? hintGlow : null);
                            break;
                        default:
                            // This leaves only the switch; the loop runs on, and faces 8 to 41
                            // draw nothing in this band.
                            if (i > 7) break;
                            // The bodies for the two groups are optional sprites, so the atlas is
                            // searched by name first and the common body is used when one is
                            // absent. The last entry has no face and shows the bare body.
                            var (b, f) = i switch
                            {
                                0 => (front.Get("suit_back"), (SKBitmap?)null),
                                1 => (front.Get("suit_back"), null),
                                2 => (body, front.Get("suit_j_0")),
                                3 => (body, front.Get("suit_j_1")),
                                4 => (body, front.Get("suit_j_2")),
                                5 => (front.Sprites.Any(s => s.Name == "suit_bg_f") ? front.Get("suit_bg_f") : body, front.Get("suit_38")),
                                6 => (front.Sprites.Any(s => s.Name == "suit_bg_m") ? front.Get("suit_bg_m") : body, front.Get("suit_34")),
                                _ => (body, null),
                            };
                            TileComposer.Draw(c, b, f, x, y + 40, scale, locked: i == 1);
                            break;
                    }
                }
            }
        });
        using (sheet) return Png.Encode(sheet);
    }
}
