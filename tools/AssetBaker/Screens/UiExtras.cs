/*
 * Adds a further batch of sprites to an AtlasBuilder that the caller created: emoji badges from a
 * table, two chests, two item badges and a red dot. Each picture is painted back to front, so
 * later calls cover earlier ones. Chest draws both states with the same body on canvases of one
 * size, so swapping box_closed for box_open leaves the body in place.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Faces;

namespace Tessel.AssetBaker.Screens;

/// <summary>Home entrances, reward chests, item pictures and the attention dot, added to "Atlas/UI".</summary>
internal static class UiExtras
{
    /// <summary>
    /// Only one colour is stored for each badge: AddTo lightens it by 0.35 to get the disc's second
    /// colour, so changing Disc shifts both.
    /// </summary>
    private static readonly (string Name, int Glyph, string Disc)[] Entries =
    [
        ("entry_daily", 0x1F4C5, "#BCDDF5"), ("entry_journey", 0x1F5FA, "#BFE3A6"), ("entry_rank", 0x1F3C6, "#FFE39A"),
        ("entry_mission", 0x1F4DC, "#F8C4B4"), ("entry_theme", 0x1F3A8, "#D9CFF2"), ("entry_setting", 0x2699, "#DAD5CC"),
    ];

    public static void AddTo(AtlasBuilder a, Fonts fonts)
    {
        foreach (var (name, glyph, disc) in Entries)
            a.Add(name, Art.Draw(200, 200, c =>
            {
                var col = Art.Hex(disc);
                UiKit.Disc(c, 100, 96, 92, Art.Lighter(col, 0.35f), col, Palette.Cream);
                Art.Emoji(c, fonts.Emoji, EmojiFaces.Cp(glyph), 100, 96, 112);
            }));
        a.Add("box_closed", Art.Draw(200, 180, c => Chest(c, open: false)));
        a.Add("box_open", Art.Draw(200, 180, c => Chest(c, open: true)));
        a.Add("item_hint", Art.Draw(128, 128, c =>
        {
            UiKit.Disc(c, 64, 62, 58, Palette.Gold, Palette.GoldDeep, Palette.Cream);
            Icons.Draw(c, "hint", new SKRect(28, 26, 100, 98), Palette.Wood);
        }));
        a.Add("item_shuffle", Art.Draw(128, 128, c =>
        {
            UiKit.Disc(c, 64, 62, 58, Palette.Sky, Palette.SkyDeep, Palette.Cream);
            Icons.Draw(c, "shuffle", new SKRect(28, 26, 100, 98), Palette.SkyInk);
        }));
        a.Add("pic_red_dot", Art.Draw(48, 48, c => UiKit.Disc(c, 24, 23, 20, Art.Hex("#F0554A"), Art.Hex("#C62828"), SKColors.White)));
    }

    /// <summary>A wooden chest with gold bands; open, its lid stands up and light spills out.</summary>
    private static void Chest(SKCanvas c, bool open)
    {
        var wood = Art.Hex("#A0612E");
        var band = Art.Hex("#E0A526");
        var body = new SKRect(24, 84, 176, 170);
        if (open)
        {
            // Centred on the body's top edge and drawn first: the lid and body then cover parts of
            // it, and light shows in the gap between y = 64 and 84.
            using var glow = Art.Radial(new SKPoint(100, 84), 90, Art.Hex("#FFF2A8").WithAlpha(230), Art.Hex("#FFF2A8").WithAlpha(0));
            c.DrawCircle(100, 84, 90, glow);
            var lid = new SKRect(30, 14, 170, 64);
            using (var f = Art.Vertical(lid, Art.Lighter(wood, 0.1f), Art.Darker(wood, 0.2f))) c.DrawRoundRect(lid, 14, 14, f);
            using (var b = Art.Fill(band)) c.DrawRect(90, 14, 20, 50, b);
        }
        using (var f = Art.Vertical(body, Art.Lighter(wood, 0.15f), Art.Darker(wood, 0.25f))) c.DrawRoundRect(body, 12, 12, f);
        if (!open)
        {
            // The closed lid reaches down to y = 96, 12 past the body's top at 84, so it has to be
            // painted after the body to hide the join.
            var lid = new SKRect(20, 46, 180, 96);
            using var f = Art.Vertical(lid, Art.Lighter(wood, 0.25f), wood);
            c.DrawRoundRect(lid, 22, 22, f);
            using var b = Art.Fill(band);
            c.DrawRect(20, 84, 160, 10, b);
        }
        using (var b = Art.Fill(band))
        {
            // The upright band ends at y = 170, the bottom of the body, in both states: 84 + 86
            // when open, and 46 + 124 when closed, where it also crosses the lid.
            c.DrawRect(90, open ? 84 : 46, 20, open ? 86 : 124, b);
            c.DrawRoundRect(new SKRect(84, open ? 96 : 90, 116, open ? 124 : 118), 6, 6, b);
        }
        using var line = Art.Stroke(Art.Darker(wood, 0.5f), 3);
        c.DrawRoundRect(body, 12, 12, line);
    }
}
