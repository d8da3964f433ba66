using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Screens;

/// <summary>"Atlas/Daily": calendar day cells in their states and the middle panels of the daily screen.</summary>
internal static class DailyAtlas
{
    public static AtlasBuilder Build()
    {
        var a = new AtlasBuilder("Daily");
        a.Add("pic_day_bg_0", Cell(Palette.Cream, Palette.CreamDeep, null, false));
        a.Add("pic_day_bg_1", Cell(Art.Hex("#E4DED3"), Art.Hex("#D2CABD"), null, false));
        a.Add("pic_day_bg_2", Cell(Palette.Gold, Palette.GoldDeep, Palette.Wood, false));
        a.Add("pic_day_complete", Cell(Art.Hex("#CDEBC0"), Art.Hex("#9FD38A"), null, true));
        a.Add("pic_day_complete_1", Cell(Art.Hex("#9FD38A"), Art.Hex("#5DBB63"), Palette.Wood, true));
        a.Add("mid_bg", UiKit.Panel(400, 480, Palette.Cream, Palette.CreamDeep, Art.Hex("#B8431F")), [90, 90, 90, 90]);
        a.Add("mid_bg_land", UiKit.Panel(560, 360, Palette.Cream, Palette.CreamDeep, Art.Hex("#B8431F")), [90, 90, 90, 90]);
        return a;
    }

    /// <summary>A day cell; the day number is drawn over it by the screen in dark wood (contrast above 7:1 on every state).</summary>
    private static SKBitmap Cell(SKColor top, SKColor bottom, SKColor? ring, bool done) => Art.Draw(128, 128, c =>
    {
        var r = new SKRect(6, 6, 122, 122);
        using (var f = Art.Vertical(r, top, bottom)) c.DrawRoundRect(r, 26, 26, f);
        using (var l = Art.Stroke(Art.Darker(bottom, 0.25f), 3)) c.DrawRoundRect(r, 26, 26, l);
        if (ring is { } rc)
        {
            using var thick = Art.Stroke(rc, 6);
            var rr = r; rr.Inflate(-4, -4);
            c.DrawRoundRect(rr, 22, 22, thick);
        }
        if (done)
        {
            using var check = Art.Stroke(Art.Hex("#1E6B2A").WithAlpha(110), 10);
            c.DrawLine(84, 100, 96, 112, check);
            c.DrawLine(96, 112, 116, 86, check);
        }
    });
}
