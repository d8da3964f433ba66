/*
 * Draws five emoji faces and two stars into one AtlasBuilder, the stars through a shared Star
 * helper so that the yellow and the greyed one match in outline and differ only in colour.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Faces;
using Tessel.AssetBaker.Tiles;

namespace Tessel.AssetBaker.Screens;

/// <summary>"Atlas/Setting": the rating faces (unhappy to delighted) and the rating stars.</summary>
internal static class SettingAtlas
{
    private static readonly int[] Faces = [0x1F61E, 0x1F615, 0x1F610, 0x1F642, 0x1F604];

    public static AtlasBuilder Build(Fonts fonts)
    {
        var a = new AtlasBuilder("Setting");
        for (int i = 0; i < Faces.Length; i++)
        {
            // The lambda captures a copy made for this pass; i itself is one variable shared by
            // the whole loop and ends at 5, past the last face.
            int k = i;
            a.Add("pic_rate_" + i, Art.Draw(220, 220, c => Art.Emoji(c, fonts.Emoji, EmojiFaces.Cp(Faces[k]), 110, 110, 200)));
        }
        a.Add("pic_star", Star(Art.Hex("#FFE48A"), Art.Hex("#F0A523"), Palette.Wood));
        a.Add("pic_star_bg", Star(Art.Hex("#E4DED3"), Art.Hex("#C9C2B6"), Art.Hex("#8A8378")));
        return a;
    }

    private static SKBitmap Star(SKColor top, SKColor bottom, SKColor line) => Art.Draw(140, 140, c =>
    {
        using var p = TileBody.Star(70, 74, 64, 28, 5);
        using var f = Art.Vertical(new SKRect(0, 8, 0, 136), top, bottom);
        using var l = Art.Stroke(line, 6);
        c.DrawPath(p, f);
        c.DrawPath(p, l);
    });
}
