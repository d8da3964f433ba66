/*
 * Paints the shared widgets into one UI AtlasBuilder, mostly as inline drawings of a fixed pixel
 * size, with Toggle and Logo as helpers. Build takes front0 because the logo reuses real tile art,
 * so that atlas must already contain suit_bg, suit_0, suit_31 and suit_38. UiExtras.AddTo then
 * adds its own sprites to the same builder before it is returned. Within a drawing, later calls
 * paint over earlier ones, so the order of fills, outlines and highlights matters.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Screens;

/// <summary>"Atlas/UI": the shared widgets every screen and popup builds from (buttons, panels, icons, switches, logo).</summary>
internal static class UiAtlas
{
    /// <summary>
    /// The name becomes part of the sprite name, so "gold" gives btn_gold; renaming an entry
    /// renames the sprite.
    /// </summary>
    public static readonly (string Name, SKColor Top, SKColor Bottom)[] ButtonColours =
    [
        ("gold", Palette.Gold, Palette.GoldDeep),
        ("green", Palette.Leaf, Palette.LeafDeep),
        ("blue", Palette.Sky, Palette.SkyDeep),
        ("red", Palette.Coral, Palette.CoralDeep),
        ("grey", Palette.Stone, Palette.StoneDeep),
    ];

    public static AtlasBuilder Build(Fonts fonts, AtlasBuilder front0)
    {
        var a = new AtlasBuilder("UI");
        foreach (var (name, top, bottom) in ButtonColours)
            a.Add("btn_" + name, UiKit.Button(240, 120, top, bottom), [56, 40, 56, 52]);
        a.Add("panel_bg", UiKit.Panel(320, 320, Palette.Cream, Palette.CreamDeep, Palette.WoodLight), [80, 80, 80, 80]);
        a.Add("panel_inner", Art.Draw(160, 160, c =>
        {
            var r = new SKRect(4, 4, 156, 156);
            using var f = Art.Fill(Art.Hex("#EAD6AE"));
            c.DrawRoundRect(r, 24, 24, f);
            using var l = Art.Stroke(Art.Hex("#C9A874"), 3);
            c.DrawRoundRect(r, 24, 24, l);
        }), [40, 40, 40, 40]);
        a.Add("panel_title", UiKit.Ribbon(560, 140, Palette.RibbonRed), [110, 0, 110, 0]);
        a.Add("btn_close", Art.Draw(120, 120, c =>
        {
            UiKit.Disc(c, 60, 58, 54, Palette.Coral, Palette.CoralDeep, Palette.Cream);
            Icons.Draw(c, "close", new SKRect(30, 28, 90, 88), Palette.CoralInk);
        }));
        // Each icon is baked in two tints, wood under the plain name and cream with _light added,
        // so one more entry in Icons.Names brings two more sprites.
        foreach (string icon in Icons.Names)
        {
            string n = icon;
            a.Add("icon_" + n, Art.Draw(128, 128, c => Icons.Draw(c, n, new SKRect(10, 10, 118, 118), Palette.Wood)));
            a.Add("icon_" + n + "_light", Art.Draw(128, 128, c => Icons.Draw(c, n, new SKRect(10, 10, 118, 118), Palette.Cream)));
        }
        foreach (string icon in new[] { "sound", "music", "vibrate" })
        {
            string n = icon;
            a.Add("icon_" + n + "_off", Art.Draw(128, 128, c =>
            {
                Icons.Draw(c, n, new SKRect(10, 10, 118, 118), Art.Hex("#8A8378"));
                // Off comes after the icon so that its mark lies on top of the greyed shape.
                Icons.Off(c, new SKRect(10, 10, 118, 118), Art.Hex("#B83228"), Palette.Cream);
            }));
        }
        a.Add("btn_round_gold", Art.Draw(160, 160, c => UiKit.Disc(c, 80, 76, 72, Palette.Gold, Palette.GoldDeep, Palette.Cream)));
        a.Add("btn_round_cream", Art.Draw(160, 160, c => UiKit.Disc(c, 80, 76, 72, Palette.Cream, Palette.CreamDeep, Palette.GoldDeep)));
        a.Add("toggle_on", Toggle(true));
        a.Add("toggle_off", Toggle(false));
        a.Add("progress_bg", Art.Draw(120, 48, c =>
        {
            var r = new SKRect(2, 2, 118, 46);
            using var f = Art.Fill(Art.Hex("#6B4A2E"));
            c.DrawRoundRect(r, 22, 22, f);
            using var inner = Art.Fill(Art.Hex("#3E2A1A"));
            // Shrinks r to 6, 6, 114, 42 for the inner trough; the outer shape is already painted
            // and keeps its size. The corner radius drops by the same 4, from 22 to 18, so the rim
            // stays 4 pixels wide round the curved ends too.
            r.Inflate(-4, -4);
            c.DrawRoundRect(r, 18, 18, inner);
        }), [24, 0, 24, 0]);
        a.Add("progress_fill", Art.Draw(100, 36, c =>
        {
            var r = new SKRect(2, 2, 98, 34);
            using var f = Art.Vertical(r, Art.Hex("#9BE07A"), Art.Hex("#3E9B3A"));
            c.DrawRoundRect(r, 16, 16, f);
            using var g = Art.Fill(SKColors.White.WithAlpha(90));
            c.DrawRoundRect(new SKRect(10, 6, 90, 14), 4, 4, g);
        }), [18, 0, 18, 0]);
        a.Add("pic_shine", Art.RayBurst(512, 16, 16, 200));
        a.Add("pic_dim", Art.Draw(16, 16, c => c.Clear(new SKColor(20, 12, 6, 160))), [6, 6, 6, 6]);
        a.Add("pic_white", Art.Draw(16, 16, c => c.Clear(SKColors.White)), [6, 6, 6, 6]);
        // Same calls and numbers as pic_theme_selected in ThemeAtlas; change both to keep the two
        // marks alike.
        a.Add("pic_check", Art.Draw(96, 96, c =>
        {
            UiKit.Disc(c, 48, 46, 42, Art.Hex("#8FD16E"), Art.Hex("#3E9B3A"), Palette.Cream);
            Icons.Draw(c, "check", new SKRect(22, 20, 74, 72), SKColors.White);
        }));
        a.Add("logo", Logo(fonts, front0));
        UiExtras.AddTo(a, fonts);
        return a;
    }

    private static SKBitmap Toggle(bool on) => Art.Draw(170, 90, c =>
    {
        var r = new SKRect(4, 6, 166, 84);
        using var track = Art.Fill(on ? Art.Hex("#5DBB63") : Art.Hex("#B9B2A6"));
        c.DrawRoundRect(r, 39, 39, track);
        using var l = Art.Stroke(Art.Darker(on ? Art.Hex("#5DBB63") : Art.Hex("#B9B2A6"), 0.3f), 3);
        c.DrawRoundRect(r, 39, 39, l);
        // The track is 78 high with a radius of 39, so its ends curve round x = 4 + 39 = 43 and
        // 166 - 39 = 127. Putting the knob on those centres leaves the same gap at either end.
        float kx = on ? 127 : 43;
        UiKit.Disc(c, kx, 44, 34, SKColors.White, Palette.CreamDeep, Art.Hex("#E8DCC4"));
    });

    /// <summary>The game's name over a small fan of three tiles.</summary>
    private static SKBitmap Logo(Fonts fonts, AtlasBuilder front0) => Art.Draw(1000, 520, c =>
    {
        var body = front0.Get("suit_bg");
        string[] faces = ["suit_0", "suit_31", "suit_38"];
        float[] angles = [-14, 0, 14];
        for (int i = 0; i < 3; i++)
        {
            // Each tile turns about the shared point (500, 460), which spreads them like a fan.
            // Without Save and Restore the turns would add up to -14, -14, 0 instead of -14, 0,
            // 14.
            c.Save();
            c.RotateDegrees(angles[i], 500, 460);
            Report.TileComposer.Draw(c, body, front0.Get(faces[i]), 500 - 85 + (i - 1) * 120, 40, 0.6f);
            c.Restore();
        }
        Art.WithShadow(c, 0, 8, 8, new SKColor(40, 20, 5, 140), cc =>
            Art.TextFit(cc, "Tessel Mahjong", 500, 400, fonts.Serif, 130, 930, Palette.Gold, Palette.Wood, 22));
        // Repeats the text with the same centre, size and width limit, so the gold letters land on
        // the shadowed ones beneath.
        Art.TextFit(c, "Tessel Mahjong", 500, 400, fonts.Serif, 130, 930, Palette.Gold);
    });
}
