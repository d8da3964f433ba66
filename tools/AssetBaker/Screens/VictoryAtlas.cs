/*
 * Bakes one banner for each title, painting the words first in shadowed wood and then again with a
 * gold gradient on top, and adds a ribbon without text.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Screens;

/// <summary>"Atlas/Victory": five title banners, one shown at random on the victory popup.</summary>
internal static class VictoryAtlas
{
    public static readonly string[] Titles = ["Well Done!", "Great Job!", "Wonderful!", "Excellent!", "Brilliant!"];

    public static AtlasBuilder Build(Fonts fonts)
    {
        var a = new AtlasBuilder("Victory");
        for (int i = 0; i < Titles.Length; i++)
        {
            string text = Titles[i];
            a.Add("pic_v" + (i + 1), Art.Draw(820, 220, c =>
            {
                Art.WithShadow(c, 0, 8, 6, new SKColor(60, 25, 5, 150), cc =>
                    Art.TextFit(cc, text, 410, 110, fonts.Serif, 150, 780, Palette.Wood, Palette.Wood, 26));
                using var font = new SKFont(fonts.Serif, 150);
                float w = font.MeasureText(text);
                // Shrinks text wider than 780 in proportion: a title measuring 1000 at size 150
                // gets size 117. The size and width limit repeat those given to Art.TextFit above,
                // and have to change together with them.
                float size = w > 780 ? 150 * 780 / w : 150;
                using var gold = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateLinearGradient(new SKPoint(0, 40), new SKPoint(0, 180),
                        [Art.Hex("#FFF3B0"), Art.Hex("#FFC94D"), Art.Hex("#E58A14")], [0, 0.5f, 1], SKShaderTileMode.Clamp),
                };
                using var f2 = new SKFont(fonts.Serif, size);
                float tw = f2.MeasureText(text);
                var m = f2.Metrics;
                // Ascent is negative in Skia, so this puts the middle of the line at y = 110: with
                // -140 and 40 the baseline lands at 160.
                c.DrawText(text, 410 - tw / 2, 110 - (m.Ascent + m.Descent) / 2, f2, gold);
            }));
        }
        a.Add("pic_banner", UiKit.Ribbon(900, 200, Art.Hex("#B8431F")), [160, 0, 160, 0]);
        return a;
    }
}
