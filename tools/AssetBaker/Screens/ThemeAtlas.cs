/*
 * Builds the theme popup's sprites, taking tile previews from the finished face atlases passed in
 * and background previews from Backgrounds. Sprite numbers follow the index in fronts and in
 * Backgrounds.Keys, so the order of those lists decides what pic_front_0 or pic_back_0 shows. The
 * tabs, marks and download badge are fixed drawings that depend on neither list.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Report;

namespace Tessel.AssetBaker.Screens;

/// <summary>"Atlas/Theme": the theme popup's tabs, a preview of every face theme and background, and the chosen mark.</summary>
internal static class ThemeAtlas
{
    public static AtlasBuilder Build(IReadOnlyList<AtlasBuilder> fronts)
    {
        var a = new AtlasBuilder("Theme");
        a.Add("btn_theme", UiKit.Button(300, 120, Palette.CreamDeep, Art.Hex("#E2CB9C"), 30), [50, 40, 50, 50]);
        a.Add("btn_theme_down", UiKit.Button(300, 120, Art.Hex("#B8652A"), Art.Hex("#7A3E12"), 30), [50, 40, 50, 50]);
        // Each atlas in fronts has to hold these three names and suit_bg before Build runs, since
        // all four are fetched by name.
        string[] sample = ["suit_0", "suit_31", "suit_38"];
        for (int t = 0; t < fronts.Count; t++)
        {
            var f = fronts[t];
            a.Add("pic_front_" + t, Art.Draw(300, 220, c =>
            {
                for (int i = 0; i < 3; i++)
                    TileComposer.Draw(c, f.Get("suit_bg"), f.Get(sample[i]), 8 + i * 92, 14, 0.55f);
            }));
        }
        for (int b = 0; b < Backgrounds.Keys.Length; b++)
        {
            using var full = Backgrounds.Draw(b, 360);
            a.Add("pic_back_" + b, Art.Draw(200, 300, c =>
            {
                var r = new SKRect(6, 6, 194, 294);
                c.Save();
                c.ClipRoundRect(new SKRoundRect(r, 22, 22), antialias: true);
                // A 200 by 300 cut-out goes into a 188 by 288 frame, so it shrinks to 94% across
                // and 96% down.
                c.DrawBitmap(full, new SKRect(80, 30, 280, 330), r);
                c.Restore();
                // With the clip lifted, the 6-wide border shows on both sides of the edge;
                // clipped, its outer half would be lost.
                using var l = Art.Stroke(Palette.Cream, 6);
                c.DrawRoundRect(r, 22, 22, l);
            }));
        }
        a.Add("pic_theme_selected", Art.Draw(96, 96, c =>
        {
            UiKit.Disc(c, 48, 46, 42, Art.Hex("#8FD16E"), Art.Hex("#3E9B3A"), Palette.Cream);
            Icons.Draw(c, "check", new SKRect(22, 20, 74, 72), SKColors.White);
        }));
        a.Add("pic_theme_frame", Art.Draw(140, 140, c =>
        {
            using var l = Art.Stroke(Palette.GoldDeep, 10);
            c.DrawRoundRect(new SKRect(8, 8, 132, 132), 28, 28, l);
        }), [46, 46, 46, 46]);
        a.Add("pic_download", Art.Draw(128, 128, c =>
        {
            UiKit.Disc(c, 64, 62, 56, Palette.Sky, Palette.SkyDeep, Palette.Cream);
            using var pen = Art.Stroke(Palette.SkyInk, 12);
            c.DrawLine(64, 30, 64, 80, pen);
            c.DrawLine(44, 62, 64, 84, pen);
            c.DrawLine(84, 62, 64, 84, pen);
        }));
        return a;
    }
}
