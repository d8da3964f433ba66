/*
 * Paints the raised interface pieces from layered shapes. Button, Panel and Ribbon return a new
 * bitmap by handing their painting to Art.Draw, while Disc and Gift paint onto a canvas the caller
 * already has. The layers go from back to front, shadow or folded part first and outline or shine
 * last, so reordering the calls changes which parts stay visible.
 */
using SkiaSharp;

namespace Tessel.AssetBaker.Drawing;

/// <summary>Buttons, panels, ribbons and badges in the shared look: soft, rounded, with a gentle raised edge.</summary>
internal static class UiKit
{
    /// <summary>A raised rounded button body; 9-sliced by the border the caller registers.</summary>
    public static SKBitmap Button(int w, int h, SKColor top, SKColor bottom, float radius = -1) => Art.Draw(w, h, c =>
    {
        // A negative radius asks for the default, 42% of the full height; 0 is a real value and
        // gives square corners. At h = 100 the radius is 42 against a body 86 high, so the ends
        // are almost half circles.
        float r = radius < 0 ? h * 0.42f : radius;
        // The darker edge reaches 8 pixels lower than the body painted over it (h - 3 against h -
        // 11). That strip is what makes the button look raised.
        var edgeRect = new SKRect(3, 10, w - 3, h - 3);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(60, 30, 10, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
            c.DrawRoundRect(new SKRect(4, 12, w - 4, h - 1), r, r, shadow);
        using (var edge = Art.Fill(Art.Darker(bottom, 0.28f))) c.DrawRoundRect(edgeRect, r, r, edge);
        var body = new SKRect(3, 3, w - 3, h - 11);
        using (var fill = Art.Vertical(body, top, bottom)) c.DrawRoundRect(body, r, r, fill);
        // The shine stays in the upper part of the body: at h = 100 the body runs from 3 to 89 and
        // the shine from 7 to about 39, inset by half the radius at the sides.
        var gloss = new SKRect(body.Left + r * 0.5f, body.Top + 4, body.Right - r * 0.5f, body.Top + body.Height * 0.42f);
        using (var g = Art.Vertical(gloss, SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(10)))
            c.DrawRoundRect(gloss, r * 0.6f, r * 0.6f, g);
        using (var line = Art.Stroke(Art.Darker(bottom, 0.35f).WithAlpha(160), 2)) c.DrawRoundRect(body, r, r, line);
    });

    /// <summary>A cream panel with a wooden rim, 9-sliced.</summary>
    public static SKBitmap Panel(int w, int h, SKColor fillTop, SKColor fillBottom, SKColor rim) => Art.Draw(w, h, c =>
    {
        float r = 36;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(40, 20, 5, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
            c.DrawRoundRect(new SKRect(10, 14, w - 10, h - 4), r, r, shadow);
        // The bottom margin is 12 against 6 elsewhere, which leaves room for the shadow.
        var outer = new SKRect(6, 6, w - 6, h - 12);
        using (var rimPaint = Art.Vertical(outer, Art.Lighter(rim, 0.15f), Art.Darker(rim, 0.15f))) c.DrawRoundRect(outer, r, r, rimPaint);
        // SKRect is a struct, so this is a copy and outer keeps its size. The negative Inflate
        // shrinks the copy by 10 on every side, and that band is the visible rim.
        var inner = outer; inner.Inflate(-10, -10);
        using (var fill = Art.Vertical(inner, fillTop, fillBottom)) c.DrawRoundRect(inner, r - 8, r - 8, fill);
        using (var hi = Art.Stroke(SKColors.White.WithAlpha(140), 2)) c.DrawRoundRect(inner, r - 8, r - 8, hi);
    });

    /// <summary>A title ribbon with folded ends.</summary>
    public static SKBitmap Ribbon(int w, int h, SKColor colour) => Art.Draw(w, h, c =>
    {
        // The body spans tail to w - tail, so the width must be greater than the height for it to
        // have any extent.
        float tail = h * 0.5f;
        using var back = Art.Fill(Art.Darker(colour, 0.3f));
        foreach (int side in new[] { -1, 1 })
        {
            // The inner end goes 10 pixels under the body so no seam shows. At h = 100 the left
            // tail ends at 60 and the body starts at 50.
            float x0 = side < 0 ? 2 : w - 2, x1 = side < 0 ? tail + 10 : w - tail - 10;
            using var p = new SKPath();
            p.MoveTo(x0, h * 0.3f); p.LineTo(x1, h * 0.3f); p.LineTo(x1, h - 2); p.LineTo(x0, h - 2);
            // The factor side * -1 moves the notch inwards at both ends: at h = 100 the left one
            // is at 2 + 22.5 = 24.5.
            p.LineTo(x0 + side * -1 * tail * 0.45f, h * 0.65f); p.Close();
            c.DrawPath(p, back);
        }
        var body = new SKRect(tail, 2, w - tail, h * 0.82f);
        using (var fill = Art.Vertical(body, Art.Lighter(colour, 0.12f), colour)) c.DrawRoundRect(body, 10, 10, fill);
        using (var line = Art.Stroke(Art.Lighter(colour, 0.45f), 2.5f))
            c.DrawRoundRect(new SKRect(body.Left + 6, body.Top + 6, body.Right - 6, body.Bottom - 6), 6, 6, line);
    });

    /// <summary>A round badge (coin-like disc) used behind icons and counts.</summary>
    public static void Disc(SKCanvas c, float cx, float cy, float r, SKColor top, SKColor bottom, SKColor rim)
    {
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(50, 25, 5, 80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            c.DrawCircle(cx, cy + 4, r, shadow);
        using (var rimP = Art.Fill(rim)) c.DrawCircle(cx, cy, r, rimP);
        // The inset of 6 leaves the rim visible as a ring 6 wide, so r has to be larger than 6.
        var body = new SKRect(cx - r + 6, cy - r + 6, cx + r - 6, cy + r - 6);
        using (var fill = Art.Vertical(body, top, bottom)) c.DrawOval(body, fill);
        using var gloss = Art.Vertical(new SKRect(cx - r * 0.6f, cy - r + 10, cx + r * 0.6f, cy), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0));
        c.DrawOval(new SKRect(cx - r * 0.6f, cy - r + 10, cx + r * 0.6f, cy - r * 0.05f), gloss);
    }

    /// <summary>A gift box; <paramref name="size"/> is its width.</summary>
    public static void Gift(SKCanvas c, float cx, float cy, float size, SKColor box, SKColor ribbon)
    {
        // The drawing is not centred vertically on cy. For size 100, h is 72: the bow starts about
        // 52 above cy and the body ends about 43 below.
        float w = size, h = size * 0.72f;
        var body = new SKRect(cx - w * 0.44f, cy - h * 0.2f, cx + w * 0.44f, cy + h * 0.6f);
        var lid = new SKRect(cx - w * 0.5f, cy - h * 0.42f, cx + w * 0.5f, cy - h * 0.16f);
        using (var f = Art.Vertical(body, box, Art.Darker(box, 0.2f))) c.DrawRoundRect(body, 8, 8, f);
        // The lid overlaps the top of the body slightly (about 3 for size 100), so it must be
        // painted after it.
        using (var f = Art.Vertical(lid, Art.Lighter(box, 0.15f), box)) c.DrawRoundRect(lid, 8, 8, f);
        using var rb = Art.Fill(ribbon);
        c.DrawRect(cx - w * 0.08f, lid.Top, w * 0.16f, body.Bottom - lid.Top, rb);
        using var bow = Art.Stroke(ribbon, w * 0.07f);
        c.DrawOval(new SKRect(cx - w * 0.32f, lid.Top - h * 0.3f, cx - w * 0.02f, lid.Top + 2), bow);
        c.DrawOval(new SKRect(cx + w * 0.02f, lid.Top - h * 0.3f, cx + w * 0.32f, lid.Top + 2), bow);
        // The outlines come after the ribbon and so cross it. Their width and the corner radius of
        // 8 are fixed and do not grow with size.
        using var line = Art.Stroke(Art.Darker(box, 0.45f), 3);
        c.DrawRoundRect(body, 8, 8, line);
        c.DrawRoundRect(lid, 8, 8, line);
    }
}
