/*
 * Draws the sprites of the "Game" atlas and hands them back in one AtlasBuilder, so the caller has
 * a single object to carry on with. Build decides the sprite names and their order; the private
 * methods each paint a shape or family of shapes, and small one-off sprites are painted in place.
 * Tile-sized art takes its measures from TileGeometry and TileBody, while the rest uses fixed
 * pixel coordinates inside its own canvas. The two glow bitmaps are drawn beforehand by the caller
 * and are added here unchanged. Apart from the constant table of combo words, no state is kept
 * between calls.
 */
using SkiaSharp;
using Tessel.AssetBaker.Core;
using Tessel.AssetBaker.Drawing;
using Tessel.AssetBaker.Tiles;

namespace Tessel.AssetBaker.Screens;

/// <summary>"Atlas/Game": the game screen's item buttons, rank digits, toasts, tile effects and special faces.</summary>
internal static class GameAtlas
{
    /// <summary>
    /// The glows arrive as finished bitmaps and go into the builder under mahjong_select and
    /// mahjong_hint. Build neither repaints nor disposes them, so they must be complete before the
    /// call.
    /// </summary>
    public static AtlasBuilder Build(Fonts fonts, SKBitmap selectGlow, SKBitmap hintGlow)
    {
        var a = new AtlasBuilder("Game");
        a.Add("btn_hint", ItemButton("hint", false));
        a.Add("btn_shuffle", ItemButton("shuffle", false));
        a.Add("btn_undo", ItemButton("undo", false));
        a.Add("btn_undo_grey", ItemButton("undo", true));
        for (int i = 0; i < 10; i++)
        {
            // Declared inside the loop, so each drawing callback captures its own string rather
            // than the shared counter. The invariant culture keeps the drawn character independent
            // of the machine's settings.
            string digit = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            a.Add("pic_rnum" + i, Art.Draw(72, 100, c => Art.Text(c, digit, 36, 50, fonts.Black, 92, Palette.Gold, Palette.Wood, 12)));
        }
        a.Add("pic_shadow_bg", Toast(360, 140), [60, 60, 60, 60]);
        a.Add("tips_bg", Toast(240, 100), [44, 44, 44, 44]);
        a.Add("mahjong_light", TileBody.Light());
        a.Add("mahjong_shadow", TileBody.Shadow());
        a.Add("mahjong_select", selectGlow);
        a.Add("mahjong_hint", hintGlow);
        a.Add("mahjong_auto", AutoMarker());
        // Both faces come from the same painter; the flag changes just the centre picture, so the
        // coloured ring and the corner sparkles stay identical on the two sprites.
        a.Add("front_spam", TileBody.Symbol((c, area) => Spam(c, area, test: false)));
        a.Add("front_spam_test", TileBody.Symbol((c, area) => Spam(c, area, test: true)));
        a.Add("guide_hand", Hand());
        // Has the same canvas, centre and radius as pic_cnt_video below, so one badge can take the
        // other's place without shifting. Change the numbers in both together.
        a.Add("pic_cnt_bg", Art.Draw(76, 76, c => UiKit.Disc(c, 38, 36, 34, Art.Hex("#E8574A"), Art.Hex("#B83228"), Art.Hex("#FFF6E3"))));
        a.Add("pic_cnt_video", Art.Draw(76, 76, c =>
        {
            UiKit.Disc(c, 38, 36, 34, Art.Hex("#4CAF50"), Art.Hex("#2E7D32"), Art.Hex("#FFF6E3"));
            Icons.Draw(c, "play", new SKRect(14, 12, 62, 60), SKColors.White);
        }));
        // An alpha of 235 out of 255 leaves the panel colours about 92% opaque, so a little of
        // what lies behind shows through.
        a.Add("pic_top_bg", UiKit.Panel(240, 160, Art.WithAlphaOf(Palette.Cream, 235), Art.WithAlphaOf(Palette.CreamDeep, 235), Palette.WoodLight), [60, 60, 60, 60]);
        a.Add("pic_bottom_bg", UiKit.Panel(240, 200, Art.WithAlphaOf(Palette.Cream, 235), Art.WithAlphaOf(Palette.CreamDeep, 235), Palette.WoodLight), [60, 60, 60, 60]);
        a.Add("pic_combo_bg", Art.Draw(420, 150, c =>
        {
            // The gradient reaches zero alpha 210 pixels from the centre, which is the left and
            // right end of the oval. Above and below, the oval ends after 75 pixels, so there its
            // own edge bounds the glow.
            using var p = Art.Radial(new SKPoint(210, 75), 210, Art.Hex("#FFE08A").WithAlpha(230), Art.Hex("#FFE08A").WithAlpha(0));
            c.DrawOval(new SKRect(0, 0, 420, 150), p);
        }));
        a.Add("pic_score_star", Art.Draw(96, 96, c =>
        {
            using var p = TileBody.Star(48, 50, 44, 19, 5);
            // The rectangle has no width because a vertical gradient needs just a top and a
            // bottom. Its span of 4 to 94 encloses the star, whose top point lies at 50 - 44 = 6.
            using var f = Art.Vertical(new SKRect(0, 4, 0, 94), Art.Hex("#FFE48A"), Art.Hex("#F0A523"));
            using var l = Art.Stroke(Palette.Wood, 5);
            c.DrawPath(p, f); c.DrawPath(p, l);
        }));
        a.Add("thumb_up", Art.Draw(220, 220, c =>
        {
            UiKit.Disc(c, 110, 106, 100, Palette.Gold, Palette.GoldDeep, Palette.Cream);
            // This code point lies above U+FFFF and does not fit in one char, so ConvertFromUtf32
            // turns it into a two-char string.
            Art.Emoji(c, fonts.Emoji, char.ConvertFromUtf32(0x1F44D), 110, 106, 120);
        }));
        // Particles is a lazy iterator: each effect bitmap is painted when this loop asks for the
        // next pair, then added at once.
        foreach (var (name, bmp) in Particles()) a.Add(name, bmp);
        foreach (var (skin, top, bottom) in ComboWords)
        {
            // The skin key supplies both the sprite name and the drawn text: "cool" gives
            // combo_cool with the picture "Cool!". Renaming a key therefore changes the artwork
            // too, and an empty key would fail at skin[0].
            string word = char.ToUpperInvariant(skin[0]) + skin[1..] + "!";
            a.Add("combo_" + skin, Word(fonts, word, Art.Hex(top), Art.Hex(bottom), 640, 180, 130));
        }
        a.Add("pic_wrong_score", Word(fonts, "+0", Art.Hex("#E4DED3"), Art.Hex("#A39C90"), 200, 120, 96));
        a.Add("pic_hard", Art.Draw(220, 220, c =>
        {
            UiKit.Disc(c, 110, 106, 100, Art.Hex("#F0554A"), Art.Hex("#A8221A"), Palette.Gold);
            Art.Emoji(c, fonts.Emoji, char.ConvertFromUtf32(0x1F525), 110, 104, 120);
        }));
        return a;
    }

    /// <summary>Combo word skins and their gradient colours, from the first praise to the highest.</summary>
    private static readonly (string Skin, string Top, string Bottom)[] ComboWords =
    [
        ("cool", "#BFE8FF", "#2C8CD9"), ("good", "#D8F5B8", "#3FA34A"), ("great", "#FFE2A8", "#F08A1C"),
        ("amazing", "#F2D4FF", "#9B4FD1"), ("excellent", "#FFF3B0", "#E0A526"),
    ];

    /// <summary>A praise word in heavy letters with a gradient fill and a dark wood outline.</summary>
    private static SKBitmap Word(Fonts fonts, string text, SKColor top, SKColor bottom, int w, int h, float size) => Art.Draw(w, h, c =>
    {
        using var font = new SKFont(fonts.Black, size);
        float tw = font.MeasureText(text);
        // Long words are shrunk to leave 20 pixels free on each side. With w = 640 the limit is
        // 600, so a word measured at 750 scales size 130 by 0.8 to 104. It is measured again
        // because the centring below needs the new width, and size itself is updated because the
        // outline thickness depends on it.
        if (tw > w - 40) { size *= (w - 40) / tw; font.Size = size; tw = font.MeasureText(text); }
        var m = font.Metrics;
        // DrawText places the baseline, and Skia's ascent is negative, so this centres the span
        // from ascent to descent. With h = 180, ascent -100 and descent 30, y is 90 + 35 = 125 and
        // the span runs from 25 to 155.
        float x = (w - tw) / 2, y = h / 2f - (m.Ascent + m.Descent) / 2;
        // The outline goes first and 4 pixels lower, so the fill drawn afterwards covers the inner
        // half of the stroke and the wood colour looks thicker below the letters, like a small
        // drop edge.
        using (var outline = Art.Stroke(Palette.Wood, size * 0.16f)) c.DrawText(text, x, y + 4, font, outline);
        // The gradient runs from the ascent line to the baseline. Clamp continues the bottom
        // colour below it, which matters for descenders such as the "g" in "Amazing!".
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y + m.Ascent), new SKPoint(0, y), [top, bottom], SKShaderTileMode.Clamp),
        };
        c.DrawText(text, x, y, font, fill);
    });

    /// <summary>A round item button: cream disc, gold rim, wooden pictogram; the grey one is for a used-up undo.</summary>
    private static SKBitmap ItemButton(string icon, bool grey) => Art.Draw(200, 200, c =>
    {
        // The flag recolours rim, disc and pictogram but leaves the geometry alone, so the normal
        // and grey undo buttons can be swapped in place.
        var rim = grey ? Palette.StoneDeep : Palette.GoldDeep;
        UiKit.Disc(c, 100, 96, 92, grey ? Palette.Stone : Palette.Cream, grey ? Palette.StoneDeep : Palette.CreamDeep, rim);
        Icons.Draw(c, icon, new SKRect(48, 44, 152, 148), grey ? Art.Hex("#6E6A63") : Palette.Wood);
    });

    /// <summary>
    /// Paints a dark translucent plate with a thin gold line inside it. Corner radii follow the
    /// height: 140 gives 50.4 and 100 gives 36, and with the 4 pixel margin both curves end within
    /// the 60 and 44 that Build passes along with these sprites.
    /// </summary>
    private static SKBitmap Toast(int w, int h) => Art.Draw(w, h, c =>
    {
        var r = new SKRect(4, 4, w - 4, h - 4);
        using var f = Art.Fill(Art.Hex("#3A2414").WithAlpha(225));
        c.DrawRoundRect(r, h * 0.36f, h * 0.36f, f);
        using var l = Art.Stroke(Palette.Gold.WithAlpha(200), 3);
        r.Inflate(-5, -5);
        c.DrawRoundRect(r, h * 0.32f, h * 0.32f, l);
    });

    /// <summary>The auto-match marker: a ring of small gold stars around the face.</summary>
    private static SKBitmap AutoMarker() => Art.Draw(TileGeometry.Width, TileGeometry.Height, c =>
    {
        var face = TileGeometry.Face;
        using var ring = Art.Stroke(Art.Hex("#FFD54A").WithAlpha(200), 6);
        // SKRect is a struct, so r is a copy and shrinking it leaves TileGeometry.Face as it was.
        var r = face; r.Inflate(-18, -18);
        c.DrawRoundRect(r, TileGeometry.Radius - 16, TileGeometry.Radius - 16, ring);
        using var star = Art.Fill(Art.Hex("#FFB400"));
        // Six stars: the four corners of the shrunken rectangle and the middles of its top and
        // bottom edges. The left and right edges get none between their corners.
        foreach (var (x, y) in new[] { (r.Left, r.Top), (r.Right, r.Top), (r.Left, r.Bottom), (r.Right, r.Bottom), (r.MidX, r.Top), (r.MidX, r.Bottom) })
            using (var p = TileBody.Star(x, y, 16, 7, 5)) c.DrawPath(p, star);
    });

    /// <summary>The bonus (spam) face: a rainbow sparkle that reads as "any of these match".</summary>
    private static void Spam(SKCanvas c, SKRect area, bool test)
    {
        float cx = area.MidX, cy = area.MidY;
        SKColor[] ring = [Art.Hex("#E8574A"), Art.Hex("#F2A23A"), Art.Hex("#F2D43A"), Art.Hex("#5DBB63"), Art.Hex("#3D8FD6"), Art.Hex("#8E5BC4")];
        for (int i = 0; i < 6; i++)
        {
            // Butt caps end each stroke exactly at its angle. Round caps would push every colour
            // over the end of the neighbour drawn before it.
            using var p = Art.Stroke(ring[i], 16, SKStrokeCap.Butt);
            // Skia measures angles clockwise from three o'clock, so -90 starts the ring at the
            // top. Each of the six arcs covers 60 degrees: the first runs from -90 to -30 and the
            // last from 210 to 270, which closes the circle.
            c.DrawArc(new SKRect(cx - 92, cy - 92, cx + 92, cy + 92), i * 60 - 90, 60, false, p);
        }
        if (test)
        {
            UiKit.Gift(c, cx, cy + 8, 118, Art.Hex("#E8574A"), Art.Hex("#FFD54A"));
        }
        else
        {
            using var star = TileBody.Star(cx, cy, 66, 26, 4);
            using var f = Art.Radial(new SKPoint(cx, cy), 66, Art.Hex("#FFF6C8"), Art.Hex("#F2B320"));
            c.DrawPath(star, f);
            using var l = Art.Stroke(Art.Hex("#A86B00"), 4);
            c.DrawPath(star, l);
        }
        using var small = Art.Fill(Art.Hex("#FFB400"));
        foreach (var (x, y) in new[] { (area.Left + 26, area.Top + 30), (area.Right - 26, area.Bottom - 30), (area.Right - 30, area.Top + 34), (area.Left + 30, area.Bottom - 34) })
            using (var p = TileBody.Star(x, y, 16, 6, 4)) c.DrawPath(p, small);
    }

    /// <summary>The tutorial hand, pointing up-left with its fingertip at the top-left corner of the sprite's content.</summary>
    private static SKBitmap Hand() => Art.Draw(180, 220, c =>
    {
        var skin = Art.Hex("#FFE0C2");
        var line = Art.Hex("#7A4A2A");
        // One closed contour, traced from the index finger across three knuckles, down to the
        // wrist and back up round the thumb. Curves stop short of their control points: the
        // fingertip, with ends at y = 20 and controls at 6, peaks at y = 9.5.
        using var p = new SKPath();
        p.MoveTo(40, 20);
        p.CubicTo(40, 6, 66, 6, 66, 20);
        p.LineTo(66, 90);
        p.CubicTo(70, 78, 92, 80, 92, 94);
        p.CubicTo(96, 84, 118, 86, 118, 100);
        p.CubicTo(122, 92, 142, 94, 142, 108);
        p.LineTo(142, 150);
        p.CubicTo(142, 190, 120, 210, 90, 210);
        p.LineTo(74, 210);
        p.CubicTo(48, 210, 30, 190, 20, 160);
        p.LineTo(8, 120);
        p.CubicTo(4, 106, 24, 98, 32, 112);
        p.LineTo(40, 126);
        p.Close();
        // Just the filled shape is drawn through the shadow helper; the outline follows outside
        // it, so the line adds no shadow of its own.
        Art.WithShadow(c, 4, 6, 5, new SKColor(0, 0, 0, 90), cc =>
        {
            using var f = Art.Fill(skin);
            cc.DrawPath(p, f);
        });
        using var l = Art.Stroke(line, 5);
        c.DrawPath(p, l);
        using var thin = Art.Stroke(line.WithAlpha(160), 3);
        // The finger creases begin at (92, 94) and (118, 100), the points where the knuckle curves
        // meet, so they must move along with the path.
        c.DrawLine(92, 94, 92, 120, thin);
        c.DrawLine(118, 100, 118, 124, thin);
    });

    /// <summary>
    /// Yields each effect sprite together with its atlas name. The shapes are drawn on 64 by 64
    /// canvases, except the ray burst, which Art.RayBurst makes itself.
    /// </summary>
    private static IEnumerable<(string, SKBitmap)> Particles()
    {
        yield return ("fx_leaf", Art.Draw(64, 64, c =>
        {
            using var p = new SKPath();
            // The last curve ends on the starting point (8, 56), so the contour is complete
            // without a Close call.
            p.MoveTo(8, 56); p.CubicTo(4, 20, 30, 6, 58, 6); p.CubicTo(58, 34, 44, 60, 8, 56);
            using var f = Art.Vertical(new SKRect(0, 6, 0, 58), Art.Hex("#9ED36A"), Art.Hex("#3F8F3A"));
            c.DrawPath(p, f);
            using var v = Art.Stroke(Art.Hex("#2D6B2A"), 3);
            c.DrawLine(10, 54, 50, 14, v);
        }));
        yield return ("fx_petal", Art.Draw(64, 64, c =>
        {
            using var p = new SKPath();
            p.MoveTo(32, 60); p.CubicTo(2, 40, 8, 8, 26, 6); p.LineTo(32, 14); p.LineTo(38, 6); p.CubicTo(56, 8, 62, 40, 32, 60);
            using var f = Art.Radial(new SKPoint(32, 44), 40, Art.Hex("#FFE4EC"), Art.Hex("#F28AAE"));
            c.DrawPath(p, f);
        }));
        yield return ("fx_ink", Art.Draw(64, 64, c =>
        {
            // One blurred, translucent paint serves all three blots. Both small ones overlap the
            // large one, and there the ink builds up, since each circle is blended separately.
            using var f = new SKPaint { IsAntialias = true, Color = Art.Hex("#2A2A3A").WithAlpha(200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
            c.DrawCircle(32, 32, 20, f);
            c.DrawCircle(50, 22, 7, f);
            c.DrawCircle(16, 48, 5, f);
        }));
        yield return ("fx_spark", Art.Draw(64, 64, c =>
        {
            using var glow = Art.Radial(new SKPoint(32, 32), 30, SKColors.White.WithAlpha(220), Art.Hex("#FFD54A").WithAlpha(0));
            c.DrawCircle(32, 32, 30, glow);
            using var p = TileBody.Star(32, 32, 30, 5, 4);
            using var f = Art.Fill(SKColors.White);
            c.DrawPath(p, f);
        }));
        yield return ("fx_sphere", Art.Draw(64, 64, c =>
        {
            // The light centre sits up and to the left of the circle's own centre, so the lower
            // right fades out fully while the upper left rim keeps some colour, which gives the
            // flat disc a rounded look.
            using var f = Art.Radial(new SKPoint(26, 24), 36, Art.Hex("#FFFBE0"), Art.Hex("#F2B320").WithAlpha(0));
            c.DrawCircle(32, 32, 30, f);
        }));
        yield return ("fx_star", Art.Draw(64, 64, c =>
        {
            using var p = TileBody.Star(32, 34, 30, 13, 5);
            using var f = Art.Vertical(new SKRect(0, 4, 0, 62), Art.Hex("#FFF2A8"), Art.Hex("#F2B320"));
            c.DrawPath(p, f);
        }));
        yield return ("fx_ray", Art.RayBurst(256, 12, 14, 180));
    }
}
