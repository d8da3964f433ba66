/*
 * Builds one "journey" atlas for each event it is given, with the event's colour, title and badge
 * emoji as the varying parts. Build makes the guide pictures and both badge states in one loop
 * over three indexes, then adds the unlock tile and two backgrounds. Content, Badge and Header
 * paint on a canvas that Build supplies and keep nothing afterwards. The guide pictures reuse
 * finished sprites from another atlas, so that one has to be filled before Build is called.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Faces;
using Tessel.AssetBaker.Report;
using Tessel.AssetBaker.Tiles;

namespace Tessel.AssetBaker.Screens;

/// <summary>
/// One bundle per Journey event ("journey_" + id + ".ab") holding the atlas "journey": the guide
/// pictures, the three badges (earned and still locked), the unlock tile and the panel backgrounds.
/// </summary>
internal static class JourneyBundles
{
    /// <summary>
    /// Badges needs at least three code points, because Build and Header read indexes 0 to 2; a
    /// shorter array would throw.
    /// </summary>
    public sealed record JourneyEvent(string Id, string Title, SKColor Colour, int[] Badges, int Scene);

    public static readonly JourneyEvent[] Events =
    [
        new("1", "Lantern Garden", Art.Hex("#C8302C"), [0x1F3EE, 0x1F338, 0x1F390], 0x1F3EE),
        new("2", "River of Tiles", Art.Hex("#2C6FB8"), [0x1F6F6, 0x1F41F, 0x2693], 0x1F30A),
        new("3", "Mountain Tea House", Art.Hex("#2F8F6B"), [0x1F375, 0x26F0, 0x1F3EF], 0x1F375),
    ];

    /// <summary>
    /// front0 must already hold suit_back, suit_bg and suit_4, which are fetched from it by name
    /// for the first guide picture.
    /// </summary>
    public static AtlasBuilder Build(JourneyEvent e, Fonts fonts, AtlasBuilder front0)
    {
        var a = new AtlasBuilder("journey");
        var body = TileBody.Front(JourneyAtlas.Style);
        var back = front0.Get("suit_back");
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one counter shared by every lambda made in it. The copy gives these
            // three callbacks a fixed index whenever they run.
            int k = i;
            a.Add("pic_content" + i, Art.Draw(480, 320, c => Content(c, e, k, body, back, front0)));
            a.Add("pic_reward_" + i, Art.Draw(240, 240, c => Badge(c, fonts, e, k, locked: false)));
            a.Add("pic_reward_unlock_" + i, Art.Draw(240, 240, c => Badge(c, fonts, e, k, locked: true)));
        }
        a.Add("unlock_front", Art.Draw(TileGeometry.Width, TileGeometry.Height, c =>
        {
            // A temporary tile body in colours of its own. It can be disposed at the end of the
            // callback because DrawBitmap has put its pixels on the canvas by then.
            using var stone = TileBody.Front(new ThemeStyle("unlock", Art.Hex("#E9E4DA"), Art.Hex("#CFC7B8"), Art.Hex("#7D8798"), Art.Hex("#7D8798"), Art.Hex("#5A6475"), Art.Hex("#D6DEEA")));
            c.DrawBitmap(stone, 0, 0);
            JourneyFaces.Lock(c, TileGeometry.Symbol);
        }));
        a.Add("pic_bg_2", UiKit.Panel(600, 400, Palette.Cream, Palette.CreamDeep, e.Colour), [90, 90, 90, 90]);
        a.Add("pic_bg", Art.Draw(1000, 600, c => Header(c, fonts, e)));
        return a;
    }

    /// <summary>Guide pictures: a face-down tile that opens, a marked target tile, and a locked tile.</summary>
    private static void Content(SKCanvas c, JourneyEvent e, int k, SKBitmap body, SKBitmap back, AtlasBuilder front0)
    {
        // The card is inset by 4 pixels so the 5 pixel border, which straddles its edge, is not
        // cut off by the 480 by 320 canvas.
        var r = new SKRect(4, 4, 476, 316);
        using (var f = Art.Vertical(r, Art.Lighter(e.Colour, 0.8f), Art.Lighter(e.Colour, 0.6f))) c.DrawRoundRect(r, 28, 28, f);
        using (var l = Art.Stroke(e.Colour, 5)) c.DrawRoundRect(r, 28, 28, l);
        const float s = 0.7f;
        switch (k)
        {
            case 0:
                TileComposer.Draw(c, back, null, 26, 56, 0.6f);
                // The shaft stops at x = 240, where the triangular head begins; the tip at 268
                // leaves 14 pixels before the open tile at 282.
                using (var arrow = Art.Stroke(Palette.Wood, 12)) c.DrawLine(204, 160, 240, 160, arrow);
                using (var head = new SKPath()) { head.MoveTo(268, 160); head.LineTo(240, 138); head.LineTo(240, 182); head.Close(); using var hf = Art.Fill(Palette.Wood); c.DrawPath(head, hf); }
                TileComposer.Draw(c, front0.Get("suit_bg"), front0.Get("suit_4"), 282, 56, 0.6f);
                break;
            case 1:
                // Both tiles carry face 0, so the picture shows a pair of equal tiles, placed 190
                // pixels apart.
                TileComposer.Draw(c, body, Art.Draw(TileGeometry.Width, TileGeometry.Height, cc => JourneyFaces.Draw(cc, 0, TileGeometry.Symbol)), 60, 40, s);
                TileComposer.Draw(c, body, Art.Draw(TileGeometry.Width, TileGeometry.Height, cc => JourneyFaces.Draw(cc, 0, TileGeometry.Symbol)), 250, 40, s);
                break;
            // Reached for index 2, since Build passes 0 to 2.
            default:
                var locked = Art.Draw(TileGeometry.Width, TileGeometry.Height, cc => JourneyFaces.Lock(cc, TileGeometry.Symbol));
                TileComposer.Draw(c, body, locked, 140, 40, s);
                break;
        }
    }

    private static void Badge(SKCanvas c, Fonts fonts, JourneyEvent e, int k, bool locked)
    {
        var col = locked ? Art.Hex("#B9B2A6") : e.Colour;
        float cx = 120, cy = 116;
        using (var ribbon = Art.Fill(locked ? Art.Hex("#A39C90") : Art.Darker(col, 0.2f)))
        using (var p = new SKPath())
        {
            // Two ribbon tails mirrored about x = 120, so 80 pairs with 160 and 60 with 180. They
            // are drawn before the disc, whose lower edge lies near y = 216, so it hides their
            // upper ends and the tips at 236 stick out below.
            p.MoveTo(80, 150); p.LineTo(60, 236); p.LineTo(92, 218); p.LineTo(110, 236); p.LineTo(118, 160); p.Close();
            p.MoveTo(160, 150); p.LineTo(180, 236); p.LineTo(148, 218); p.LineTo(130, 236); p.LineTo(122, 160); p.Close();
            c.DrawPath(p, ribbon);
        }
        UiKit.Disc(c, cx, cy, 100, locked ? Art.Hex("#E4DED3") : Art.Hex("#FFE39A"), locked ? Art.Hex("#C9C2B6") : Art.Hex("#E0A526"), col);
        if (locked)
        {
            // Colour emoji bring their own colours, so a paint colour would not grey them. SrcIn
            // keeps the alpha of the emoji and replaces its colours with one grey; the filter acts
            // on the whole layer when Restore merges it.
            using var silhouette = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Art.Hex("#8A8378"), SKBlendMode.SrcIn) };
            c.SaveLayer(silhouette);
            Art.Emoji(c, fonts.Emoji, EmojiFaces.Cp(e.Badges[k]), cx, cy, 132);
            c.Restore();
        }
        else Art.Emoji(c, fonts.Emoji, EmojiFaces.Cp(e.Badges[k]), cx, cy, 132);
    }

    private static void Header(SKCanvas c, Fonts fonts, JourneyEvent e)
    {
        var r = new SKRect(0, 0, 1000, 600);
        using (var sky = Art.Vertical(r, Art.Lighter(e.Colour, 0.75f), Art.Lighter(e.Colour, 0.35f))) c.DrawRoundRect(r, 40, 40, sky);
        using (var hill = Art.Fill(Art.Lighter(e.Colour, 0.15f).WithAlpha(180)))
        {
            // Both ovals reach beyond the canvas at the side and bottom, so just their upper
            // curves appear as hills. They overlap between x = 400 and 600, where the translucent
            // colour is denser.
            c.DrawOval(new SKRect(-200, 380, 600, 800), hill);
            c.DrawOval(new SKRect(400, 420, 1200, 840), hill);
        }
        // The middle badge is raised by 40 and drawn larger: positions are (250, 340), (500, 300)
        // and (750, 340), with sizes 200, 260 and 200.
        for (int i = 0; i < 3; i++)
            Art.Emoji(c, fonts.Emoji, EmojiFaces.Cp(e.Badges[i]), 250 + i * 250, 340 - (i == 1 ? 40 : 0), i == 1 ? 260 : 200);
        // The title is drawn twice, first with a cream outline and then plain, so clean letters
        // lie on top. Position, size and width limit must match in both calls or the two passes
        // drift apart.
        Art.TextFit(c, e.Title, 500, 110, fonts.Serif, 84, 900, Palette.Wood, Palette.Cream, 14);
        Art.TextFit(c, e.Title, 500, 110, fonts.Serif, 84, 900, Palette.Wood);
    }
}
