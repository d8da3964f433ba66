/*
 * Paints the sprites of the "Journey" atlas: three level stones, a gift, a path dot and the body
 * of the Journey tiles. Build names and adds them, and Stone paints the three stones from colours
 * plus an optional corner icon and halo. The tile style is public because JourneyBundles builds
 * its tile bodies from it as well.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Tiles;

namespace Tessel.AssetBaker.Screens;

/// <summary>"Atlas/Journey": the level stones on the Journey map, the reward gift and the Journey tile body.</summary>
internal static class JourneyAtlas
{
    /// <summary>
    /// Shared with JourneyBundles, so a colour changed here also alters the tiles in its guide
    /// pictures.
    /// </summary>
    public static readonly ThemeStyle Style = new("journey", Art.Hex("#FFFBF0"), Art.Hex("#F4E4C6"), Art.Hex("#B8431F"), Art.Hex("#C8542C"), Art.Hex("#9C3B1B"), Art.Hex("#FFE3C4"));

    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder("Journey");
        a.Add("btn_level0", Stone(Art.Hex("#9FD38A"), Art.Hex("#4E9E45"), "check"));
        a.Add("btn_level1", Stone(Palette.Gold, Palette.GoldDeep, null, glow: true));
        a.Add("btn_level2", Stone(Palette.Stone, Palette.StoneDeep, "lock"));
        a.Add("pic_gift", Art.Draw(200, 200, c => UiKit.Gift(c, 100, 104, 150, Art.Hex("#E8574A"), Art.Hex("#FFD54A"))));
        a.Add("suit_bg", TileBody.Front(Style));
        a.Add("pic_path_dot", Art.Draw(40, 40, c =>
        {
            using var f = Art.Fill(Art.Hex("#FFF6E3").WithAlpha(220));
            c.DrawCircle(20, 20, 14, f);
            using var l = Art.Stroke(Art.Hex("#8A5A34"), 3);
            c.DrawCircle(20, 20, 14, l);
        }));
        return a;
    }

    /// <summary>A round stepping stone; the level number is drawn over it in dark wood by the map.</summary>
    private static SKBitmap Stone(SKColor top, SKColor bottom, string? icon, bool glow = false) => Art.Draw(180, 180, c =>
    {
        if (glow)
        {
            // Drawn before the disc, which covers its middle: of the 90 pixel halo, roughly the
            // band beyond radius 66 stays visible.
            using var halo = Art.Radial(new SKPoint(90, 88), 90, Art.Hex("#FFF2A8").WithAlpha(220), Art.Hex("#FFF2A8").WithAlpha(0));
            c.DrawCircle(90, 88, 90, halo);
        }
        UiKit.Disc(c, 90, 86, 66, top, bottom, Palette.Cream);
        if (icon is not null)
        {
            var box = new SKRect(126, 118, 170, 162);
            UiKit.Disc(c, box.MidX, box.MidY, 24, Palette.Cream, Palette.CreamDeep, Palette.WoodLight);
            // A struct copy, so box keeps its size. The icon gets a 24 pixel square centred in the
            // small corner disc.
            var inner = box; inner.Inflate(-10, -10);
            Icons.Draw(c, icon, inner, Palette.Wood);
        }
    });
}
