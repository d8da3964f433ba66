/*
 * Paints the "Rank" atlas: contest tile faces, their tile body, a crossed-out sign, row and place
 * backgrounds, and gifts. Build runs through the themes and has Face paint each one, either as an
 * emoji or as a hand-drawn shape. Themes and Glyphs are matched by index, and Face also depends on
 * fixed index numbers, so reordering the themes touches all three places. Sprites in a series are
 * numbered from 0.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Faces;
using Tessel.AssetBaker.Tiles;

namespace Tessel.AssetBaker.Screens;

/// <summary>"Atlas/Rank": the seventeen contest tile faces, their tile body, row and place backgrounds and the gifts.</summary>
internal static class RankAtlas
{
    /// <summary>
    /// The length of this array sets the number of faces, so Glyphs needs an entry for each theme.
    /// </summary>
    public static readonly string[] Themes =
        ["Mount Fuji", "Kabuki", "Daruma", "Maneki", "Spinning top", "Sea Bream", "Drum", "Torii", "Gourd", "Rabbit", "Hagoita", "Mask", "Plum", "Dragon", "Sukiyaki", "Bonsai", "Lion Dance"];

    /// <summary>Emoji for each contest theme; 0 marks a theme drawn by hand because the font has no picture of it.</summary>
    private static readonly int[] Glyphs =
        [0x1F5FB, 0x1F3AD, 0, 0x1F63A, 0, 0x1F41F, 0x1F941, 0x26E9, 0, 0x1F430, 0x1F3F8, 0x1F47A, 0x1F338, 0x1F409, 0x1F372, 0x1F333, 0x1F981];

    public static readonly ThemeStyle Style = new("rank", Art.Hex("#FFF8E1"), Art.Hex("#F7E2A8"), Art.Hex("#C98A12"), Art.Hex("#E0A526"), Art.Hex("#B07810"), Art.Hex("#FFF0B8"));

    public static AtlasBuilder Build(Fonts fonts)
    {
        var a = new AtlasBuilder("Rank");
        for (int i = 0; i < Themes.Length; i++)
        {
            int k = i;
            a.Add($"suit_{i}_Test", TileBody.Symbol((c, area) => Face(c, k, area, fonts)));
        }
        a.Add("suit_bg", TileBody.Front(Style));
        a.Add("suit_No", TileBody.Symbol((c, area) =>
        {
            using var ring = Art.Stroke(Art.Hex("#B9B2A6"), 14);
            c.DrawCircle(area.MidX, area.MidY, 80, ring);
            // The ends lie 56 across and 56 down from the centre, a distance of about 79, so the
            // slash meets the ring of radius 80.
            c.DrawLine(area.MidX - 56, area.MidY + 56, area.MidX + 56, area.MidY - 56, ring);
        }));
        string[] rows = ["#FFE39A", "#E6E9EE", "#F2C9A0", "#FFF6E3", "#CDEBC0"];
        for (int i = 0; i < rows.Length; i++)
        {
            var col = Art.Hex(rows[i]);
            a.Add("pic_item_bg_" + i, UiKit.Panel(240, 140, Art.Lighter(col, 0.25f), col, Art.Darker(col, 0.25f)), [50, 50, 50, 50]);
        }
        string[] medals = ["#F2B320", "#B8C2CC", "#CD8A4E", "#8FB8DE"];
        for (int i = 0; i < 4; i++)
        {
            var col = Art.Hex(medals[i]);
            // Counts from 1 while the sprite name counts from 0. Places 1 to 3 get a ribbon, so
            // pic_rank_bg_3 is a plain disc.
            int place = i + 1;
            a.Add("pic_rank_bg_" + i, Art.Draw(140, 140, c =>
            {
                if (place <= 3)
                {
                    using var ribbon = Art.Fill(place == 1 ? Art.Hex("#C8302C") : place == 2 ? Art.Hex("#2C62B8") : Art.Hex("#1E8A5A"));
                    using var p = new SKPath();
                    // The tails mirror each other about x = 70 and cross at y = 107. The disc
                    // painted next reaches down to 118 there, so it hides the crossing.
                    p.MoveTo(46, 70); p.LineTo(30, 136); p.LineTo(52, 124); p.LineTo(66, 138); p.LineTo(74, 76); p.Close();
                    p.MoveTo(94, 70); p.LineTo(110, 136); p.LineTo(88, 124); p.LineTo(74, 138); p.LineTo(66, 76); p.Close();
                    c.DrawPath(p, ribbon);
                }
                UiKit.Disc(c, 70, 62, 56, Art.Lighter(col, 0.35f), col, Art.Darker(col, 0.3f));
            }));
        }
        (string Box, string Ribbon)[] gifts = [("#E8574A", "#FFD54A"), ("#3D8FD6", "#FFF6E3"), ("#5DBB63", "#FFD54A"), ("#8E5BC4", "#FFE08A")];
        for (int i = 0; i < 4; i++)
        {
            var g = gifts[i];
            // Later gifts are smaller: 150, 136, 122 and 108, all centred on the same point.
            float size = 150 - i * 14;
            a.Add("pic_gift_" + i, Art.Draw(200, 200, c => UiKit.Gift(c, 100, 104, size, Art.Hex(g.Box), Art.Hex(g.Ribbon))));
        }
        return a;
    }

    /// <summary>
    /// Accepts k from 0 to 16. A non-zero glyph is drawn as an emoji and returns early; a zero goes
    /// on to the switch, where 2 and 4 have cases and 8 uses the default. Another theme set to zero
    /// would come out as the gourd unless it gets a case.
    /// </summary>
    public static void Face(SKCanvas c, int k, SKRect area, Fonts fonts)
    {
        if (Glyphs[k] != 0)
        {
            // The sea bream is the red festive fish: the blue fish picture with red and blue swapped.
            using var tint = k == 5 ? new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix([0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 1, 0]) } : null;
            // The colour filter works on the layer when Restore merges it. It exchanges red and
            // blue and keeps green and alpha, so (40, 120, 200) becomes (200, 120, 40).
            if (tint is not null) c.SaveLayer(tint);
            Art.Emoji(c, fonts.Emoji, EmojiFaces.Cp(Glyphs[k]), area.MidX, area.MidY, Math.Min(area.Width, area.Height) * 0.9f);
            if (tint is not null) c.Restore();
            return;
        }
        float cx = area.MidX, cy = area.MidY;
        switch (k)
        {
            case 2:
            {
                var body = new SKRect(cx - 92, cy - 100, cx + 92, cy + 104);
                using (var red = Art.Radial(new SKPoint(cx - 30, cy - 40), 180, Art.Hex("#F0554A"), Art.Hex("#B3221A"))) c.DrawOval(body, red);
                var face = new SKRect(cx - 54, cy - 66, cx + 54, cy + 20);
                using (var skin = Art.Fill(Art.Hex("#FFF1E0"))) c.DrawOval(face, skin);
                using var ink = Art.Fill(Art.Hex("#1E1A1A"));
                // The eyes differ on purpose of the picture: the left one is solid ink, the right
                // one a white disc with an ink ring.
                c.DrawCircle(cx - 24, cy - 26, 14, ink);
                using (var white = Art.Fill(SKColors.White)) c.DrawCircle(cx + 24, cy - 26, 14, white);
                using (var ring = Art.Stroke(Art.Hex("#1E1A1A"), 4)) c.DrawCircle(cx + 24, cy - 26, 14, ring);
                // With angles running clockwise, 200 plus 140 degrees passes over the top at 270,
                // so the brows arch upwards. The gold arc below goes from 20 to 160 through the
                // bottom at 90 and hangs down.
                using (var brow = Art.Stroke(Art.Hex("#1E1A1A"), 7)) { c.DrawArc(new SKRect(cx - 46, cy - 62, cx - 6, cy - 36), 200, 140, false, brow); c.DrawArc(new SKRect(cx + 6, cy - 62, cx + 46, cy - 36), 200, 140, false, brow); }
                using (var gold = Art.Stroke(Art.Hex("#F2C14E"), 8)) c.DrawArc(new SKRect(cx - 60, cy + 20, cx + 60, cy + 90), 20, 140, false, gold);
                break;
            }
            case 4:
            {
                using var body = new SKPath();
                body.MoveTo(cx - 96, cy - 30); body.CubicTo(cx - 96, cy - 90, cx + 96, cy - 90, cx + 96, cy - 30);
                body.LineTo(cx + 8, cy + 100); body.LineTo(cx - 8, cy + 100); body.Close();
                using (var f = Art.Fill(Art.Hex("#E8574A"))) c.DrawPath(body, f);
                // The clip trims the straight bands to the sloping sides of the body. It must be
                // lifted before the stem is drawn, as most of the stem lies above the body and
                // would be cut away.
                c.Save(); c.ClipPath(body, antialias: true);
                using (var band = Art.Fill(Art.Hex("#F2C14E"))) c.DrawRect(cx - 100, cy - 40, 200, 26, band);
                using (var band = Art.Fill(Art.Hex("#3D8FD6"))) c.DrawRect(cx - 100, cy + 4, 200, 22, band);
                c.Restore();
                using (var stem = Art.Stroke(Art.Hex("#7A4A2A"), 14)) c.DrawLine(cx, cy - 120, cx, cy - 72, stem);
                break;
            }
            default:
            {
                // Circles and neck share one path, so a single gradient runs across the whole
                // gourd and no edges show where the parts overlap.
                using var gourd = new SKPath();
                gourd.AddCircle(cx, cy + 40, 70);
                gourd.AddCircle(cx, cy - 52, 46);
                gourd.AddRect(new SKRect(cx - 22, cy - 20, cx + 22, cy + 0));
                using (var f = Art.Radial(new SKPoint(cx - 30, cy - 30), 160, Art.Hex("#F2B35A"), Art.Hex("#B86E1E"))) c.DrawPath(gourd, f);
                using (var cord = Art.Stroke(Art.Hex("#C8302C"), 10)) c.DrawLine(cx - 30, cy - 10, cx + 30, cy - 10, cord);
                using (var stem = Art.Stroke(Art.Hex("#5A3A1A"), 10)) c.DrawLine(cx, cy - 100, cx + 8, cy - 120, stem);
                break;
            }
        }
    }
}
