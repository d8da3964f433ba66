/*
 * Paints the Journey target pictures and a padlock straight onto the caller's canvas. Draw picks
 * the picture by index, and Lock is a separate entry point. Both centre on the given area but use
 * fixed dimensions, so a larger or smaller area moves a picture without scaling it; only the
 * lantern's cord follows the area's height.
 */
using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Faces;

/// <summary>The three Journey target faces (a lantern, a gem and a coin) and the unlock face.</summary>
internal static class JourneyFaces
{
    public static void Draw(SKCanvas c, int index, SKRect area)
    {
        float cx = area.MidX, cy = area.MidY;
        switch (index)
        {
            case 0:
            {
                // The cord goes first so the lantern hides its middle. With the caps the lantern
                // reaches 112 above and below the centre, and the cord shows only beyond that.
                using (var cord = Art.Stroke(Art.Hex("#6B3A1E"), 6)) c.DrawLine(cx, area.Top + 4, cx, area.Bottom - 4, cord);
                var body = new SKRect(cx - 84, cy - 96, cx + 84, cy + 96);
                using (var red = Art.Radial(new SKPoint(cx - 20, cy - 30), 130, Art.Hex("#F25A3C"), Art.Hex("#B3261E"))) c.DrawOval(body, red);
                // The ribs are ovals of full height but 35% and 70% of the width. They meet at the
                // top and bottom like lines on a globe, which makes the body look round.
                using (var rib = Art.Stroke(Art.Hex("#7A1710").WithAlpha(150), 4))
                    foreach (float f in new[] { 0.35f, 0.7f })
                        c.DrawOval(new SKRect(cx - 84 * f, cy - 96, cx + 84 * f, cy + 96), rib);
                using var capFill = Art.Fill(Art.Hex("#E0A526"));
                c.DrawRoundRect(new SKRect(cx - 48, cy - 112, cx + 48, cy - 86), 6, 6, capFill);
                c.DrawRoundRect(new SKRect(cx - 48, cy + 86, cx + 48, cy + 112), 6, 6, capFill);
                break;
            }
            case 1:
            {
                using var gem = new SKPath();
                gem.MoveTo(cx - 96, cy - 30); gem.LineTo(cx - 50, cy - 90); gem.LineTo(cx + 50, cy - 90); gem.LineTo(cx + 96, cy - 30);
                gem.LineTo(cx, cy + 100); gem.Close();
                // The rect has no width because it only supplies the vertical span of the
                // gradient.
                using (var fill = Art.Vertical(new SKRect(0, cy - 90, 0, cy + 100), Art.Hex("#5EC8F2"), Art.Hex("#1E5FA8"))) c.DrawPath(gem, fill);
                using var facet = Art.Stroke(SKColors.White.WithAlpha(200), 4);
                // The facet lines start and end on the gem's corners or on this line, so they must
                // change together with the outline above.
                c.DrawLine(cx - 96, cy - 30, cx + 96, cy - 30, facet);
                c.DrawLine(cx - 50, cy - 90, cx - 30, cy - 30, facet);
                c.DrawLine(cx + 50, cy - 90, cx + 30, cy - 30, facet);
                c.DrawLine(cx - 30, cy - 30, cx, cy + 100, facet);
                c.DrawLine(cx + 30, cy - 30, cx, cy + 100, facet);
                using var edge = Art.Stroke(Art.Hex("#123E73"), 5);
                c.DrawPath(gem, edge);
                break;
            }
            // Any index other than 0 or 1 ends here and gives the coin; nothing is thrown.
            default:
            {
                float r = 96;
                using (var coin = Art.Radial(new SKPoint(cx - 30, cy - 30), 150, Art.Hex("#FFE08A"), Art.Hex("#C98A12"))) c.DrawCircle(cx, cy, r, coin);
                // A stroke lies half on each side of its path: radius 92 with width 7 covers 88.5
                // to 95.5, just inside the coin's edge at 96.
                using (var rim = Art.Stroke(Art.Hex("#8A5A0A"), 7)) c.DrawCircle(cx, cy, r - 4, rim);
                using (var rim2 = Art.Stroke(Art.Hex("#8A5A0A"), 3)) c.DrawCircle(cx, cy, r - 20, rim2);
                using var hole = Art.Fill(Art.Hex("#8A5A0A"));
                c.DrawRect(cx - 24, cy - 24, 48, 48, hole);
                break;
            }
        }
    }

    /// <summary>The padlock shown on a tile that must be freed to unlock the way.</summary>
    public static void Lock(SKCanvas c, SKRect area)
    {
        // The shift of 20 balances the padlock: the shackle's outer edge is 143 above cy and the
        // body ends 110 below, so about 123 and 130 from the area's middle.
        float cx = area.MidX, cy = area.MidY + 20;
        using (var shackle = Art.Stroke(Art.Hex("#7D8798"), 26)) c.DrawArc(new SKRect(cx - 58, cy - 130, cx + 58, cy - 14), 180, 180, false, shackle);
        // The legs start at cy - 72, where the half circle ends, and run 10 into the body, which
        // is painted later and hides their ends.
        using (var line = Art.Stroke(Art.Hex("#7D8798"), 26, SKStrokeCap.Butt))
        {
            c.DrawLine(cx - 58, cy - 72, cx - 58, cy - 20, line);
            c.DrawLine(cx + 58, cy - 72, cx + 58, cy - 20, line);
        }
        var body = new SKRect(cx - 92, cy - 30, cx + 92, cy + 110);
        using (var fill = Art.Vertical(body, Art.Hex("#F2C14E"), Art.Hex("#C98A12"))) c.DrawRoundRect(body, 22, 22, fill);
        using (var edge = Art.Stroke(Art.Hex("#8A5A0A"), 5)) c.DrawRoundRect(body, 22, 22, edge);
        using var key = Art.Fill(Art.Hex("#5A3A08"));
        c.DrawCircle(cx, cy + 30, 18, key);
        // The slot starts at the centre of the round hole, so the two merge into one keyhole.
        c.DrawRect(cx - 7, cy + 30, 14, 44, key);
    }
}
