/*
 * Paints twelve lantern trophies and a matching shadow for each, in the style chosen by the round
 * flag, which also picks the atlas name. Build loops over the months and calls Lantern twice for
 * each, once in colour and once as a silhouette. Both versions follow the same outline code, so a
 * shadow lines up with its trophy.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Faces;

namespace Tessel.AssetBaker.Screens;

/// <summary>
/// "Atlas/Lantern" and "Atlas/Lantern1": one lantern trophy per month with the month's motif, and
/// its shadow (the silhouette shown until the month's trophy is won). The second set is the newer,
/// rounder lantern style.
/// </summary>
internal static class LanternAtlas
{
    /// <summary>
    /// Indexed by month from 0 to 11 in parallel with Colours, so an entry must keep the same place
    /// in both arrays.
    /// </summary>
    private static readonly int[] Motifs = [0x2744, 0x1F479, 0x1F338, 0x1F337, 0x1F38F, 0x2614, 0x1F390, 0x1F33B, 0x1F391, 0x1F341, 0x1F342, 0x26C4];
    private static readonly string[] Colours = ["#4F86C6", "#C8302C", "#E27D9A", "#D9467A", "#3D8FD6", "#5A7FB8", "#2FA3A3", "#E3A21A", "#8E5BC4", "#D2622A", "#A8551A", "#2F8F6B"];

    public static AtlasBuilder Build(Fonts fonts, bool round)
    {
        var a = new AtlasBuilder(round ? "Lantern1" : "Lantern");
        for (int m = 0; m < 12; m++)
        {
            // Gives both callbacks of this pass their own month instead of the shared loop
            // counter.
            int k = m;
            a.Add($"Trophy_{m}", Art.Draw(240, 320, c => Lantern(c, fonts, k, round, silhouette: false)));
            a.Add($"Trophy_{m}_shadow", Art.Draw(240, 320, c => Lantern(c, fonts, k, round, silhouette: true)));
        }
        return a;
    }

    private static void Lantern(SKCanvas c, Fonts fonts, int month, bool round, bool silhouette)
    {
        var colour = Art.Hex(Colours[month]);
        var gold = Art.Hex("#E0A526");
        // The silhouette is drawn opaque inside a half-transparent layer, so overlapping parts do not darken.
        var shade = new SKColor(58, 40, 26);
        // Alpha 150 of 255 makes the finished silhouette about 59% opaque. The layer has an effect
        // only if SaveLayer is called, and that call is paired with the Restore at the end under
        // the same condition.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(150) };
        if (silhouette) c.SaveLayer(layer);
        float cx = 120;
        var body = round ? new SKRect(18, 70, 222, 262) : new SKRect(40, 48, 200, 276);
        using (var cord = Art.Stroke(silhouette ? shade : Art.Hex("#6B3A1E"), 5)) c.DrawLine(cx, 4, cx, 40, cord);
        using (var cap = Art.Fill(silhouette ? shade : gold))
        {
            // Each cap reaches 10 pixels into the body's bounds. The body is drawn later and
            // covers part of it, so the two join without a gap.
            c.DrawRoundRect(new SKRect(cx - 50, body.Top - 20, cx + 50, body.Top + 10), 8, 8, cap);
            c.DrawRoundRect(new SKRect(cx - 50, body.Bottom - 10, cx + 50, body.Bottom + 20), 8, 8, cap);
        }
        if (silhouette)
        {
            using var s = Art.Fill(shade);
            c.DrawOval(body, s);
        }
        else
        {
            using (var paper = Art.Radial(new SKPoint(body.MidX - 30, body.MidY - 40), body.Height, Art.Lighter(colour, 0.35f), Art.Darker(colour, 0.2f)))
                c.DrawOval(body, paper);
            using var rib = Art.Stroke(Art.Darker(colour, 0.35f).WithAlpha(130), 3);
            // Each factor narrows the oval but keeps its full height, so the ribs meet at top and
            // bottom like bent bamboo. On the round body, 204 wide, 0.3 gives a half-width of
            // 30.6.
            foreach (float f in round ? new[] { 0.3f, 0.62f, 0.88f } : [0.45f, 0.8f])
                c.DrawOval(new SKRect(body.MidX - body.Width / 2 * f, body.Top, body.MidX + body.Width / 2 * f, body.Bottom), rib);
            using (var glow = Art.Radial(new SKPoint(body.MidX, body.MidY), body.Width * 0.5f, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)))
                c.DrawOval(body, glow);
            Art.Emoji(c, fonts.Emoji, EmojiFaces.Cp(Motifs[month]), body.MidX, body.MidY, round ? 96 : 88);
        }
        using var tassel = Art.Stroke(silhouette ? shade : Art.Hex("#C8302C"), 7);
        // Three threads start 8 pixels apart under the lower cap and end 11 apart at y = 316, a
        // slight fan.
        for (int i = -1; i <= 1; i++) c.DrawLine(cx + i * 8, body.Bottom + 20, cx + i * 11, 316, tassel);
        if (silhouette) c.Restore();
    }
}
