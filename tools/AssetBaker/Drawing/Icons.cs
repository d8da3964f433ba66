/*
 * Draws a named pictogram onto a canvas the caller owns. Draw maps a 100 by 100 design space onto
 * the caller's box, picks the shapes by name and puts the canvas transform back at the end, so
 * coordinates inside the switch are design units and not pixels. Arrow is a helper that works
 * inside that space. Off works in plain canvas coordinates instead, and has to run after Draw
 * because its bar lies over the finished icon.
 */
using SkiaSharp;

namespace Tessel.AssetBaker.Drawing;

/// <summary>Simple, heavy-stroked pictograms in one colour, drawn in a square box.</summary>
internal static class Icons
{
    /// <summary>
    /// Draw does not read this list; it matches names in its own switch. Each entry here has a case
    /// there, and a name added only to this list would make Draw throw.
    /// </summary>
    public static readonly string[] Names =
    [
        "hint", "shuffle", "undo", "setting", "home", "back", "close", "sound", "music", "vibrate", "restart",
        "star", "trophy", "calendar", "map", "lock", "play", "check", "help", "gift", "theme", "mission", "video", "rate", "plus",
    ];

    /// <summary>
    /// The box should be square: the scale comes from its width alone and its height is not read,
    /// so a box 200 wide and 100 high gets an icon 200 high that runs out below. An unknown name
    /// throws ArgumentException.
    /// </summary>
    public static void Draw(SKCanvas c, string name, SKRect box, SKColor colour)
    {
        float s = box.Width / 100f;
        c.Save();
        // Translate has to come before Scale. In this order the box offset stays in canvas units;
        // the other way round, Left and Top would be multiplied by the scale as well.
        c.Translate(box.Left, box.Top);
        c.Scale(s);
        // Stroke widths are scaled with the canvas, so 10 here means a tenth of the box width at
        // whatever size the icon is drawn.
        using var pen = Art.Stroke(colour, 10);
        using var fill = Art.Fill(colour);
        switch (name)
        {
            case "hint":
                c.DrawCircle(50, 40, 26, fill);
                c.DrawRoundRect(new SKRect(36, 58, 64, 76), 4, 4, fill);
                c.DrawRoundRect(new SKRect(39, 80, 61, 90), 4, 4, fill);
                // The glint shares the bulb's centre (50, 40) with radius 16. Skia measures angles
                // clockwise from three o'clock, so 200 to 260 degrees is the upper left. It is
                // white whatever colour was asked for.
                using (var glint = Art.Stroke(SKColors.White.WithAlpha(200), 5)) c.DrawArc(new SKRect(34, 24, 66, 56), 200, 60, false, glint);
                break;
            case "shuffle":
                c.DrawLine(14, 30, 40, 30, pen); c.DrawLine(40, 30, 62, 70, pen); c.DrawLine(62, 70, 78, 70, pen);
                c.DrawLine(14, 70, 40, 70, pen); c.DrawLine(40, 70, 62, 30, pen); c.DrawLine(62, 30, 78, 30, pen);
                // The tip is at x 90 and the base at 72, so the lines ending at 78 run 6 units
                // under the arrowheads and no gap shows.
                Arrow(c, fill, 90, 30, 1); Arrow(c, fill, 90, 70, 1);
                break;
            case "undo":
                // Starts at the top of the oval, level with the arrow tip at y 26, and sweeps
                // clockwise to 500, that is 140 degrees, at the lower left. The left side stays
                // open.
                c.DrawArc(new SKRect(22, 26, 84, 84), 270, 230, false, pen);
                using (var p = new SKPath()) { p.MoveTo(10, 26); p.LineTo(40, 8); p.LineTo(40, 44); p.Close(); c.DrawPath(p, fill); }
                break;
            case "setting":
                for (int i = 0; i < 8; i++)
                {
                    // Rotations add up, so each tooth needs its own Save and Restore. Without them
                    // the third tooth would land at 0 + 45 + 90 = 135 degrees and not at 90.
                    c.Save(); c.RotateDegrees(i * 45, 50, 50);
                    c.DrawRoundRect(new SKRect(42, 6, 58, 26), 4, 4, fill);
                    c.Restore();
                }
                // The disc reaches up to y 20 while a tooth goes down to 26, so the 6 units of
                // overlap join the teeth to the wheel.
                c.DrawCircle(50, 50, 30, fill);
                // Clear turns the covered pixels transparent, including whatever was on the canvas
                // before the icon. Icons cut this way (setting, home, lock, theme) therefore need
                // a transparent layer of their own if a background is to survive.
                using (var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear }) c.DrawCircle(50, 50, 12, hole);
                break;
            case "home":
                using (var p = new SKPath()) { p.MoveTo(50, 10); p.LineTo(92, 48); p.LineTo(80, 48); p.LineTo(80, 90); p.LineTo(20, 90); p.LineTo(20, 48); p.LineTo(8, 48); p.Close(); c.DrawPath(p, fill); }
                using (var door = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear }) c.DrawRoundRect(new SKRect(41, 60, 59, 90), 4, 4, door);
                break;
            case "back":
                c.DrawLine(86, 50, 26, 50, pen);
                using (var p = new SKPath()) { p.MoveTo(8, 50); p.LineTo(40, 22); p.LineTo(40, 78); p.Close(); c.DrawPath(p, fill); }
                break;
            case "close":
                using (var thick = Art.Stroke(colour, 14)) { c.DrawLine(22, 22, 78, 78, thick); c.DrawLine(78, 22, 22, 78, thick); }
                break;
            case "sound":
                using (var p = new SKPath()) { p.MoveTo(10, 36); p.LineTo(30, 36); p.LineTo(54, 14); p.LineTo(54, 86); p.LineTo(30, 64); p.LineTo(10, 64); p.Close(); c.DrawPath(p, fill); }
                // Both arcs run from -50 to +50 degrees, so they open towards the speaker. Their
                // right edges are at x 74 and 90.
                using (var wave = Art.Stroke(colour, 7)) { c.DrawArc(new SKRect(50, 32, 74, 68), -50, 100, false, wave); c.DrawArc(new SKRect(50, 18, 90, 82), -50, 100, false, wave); }
                break;
            case "music":
                c.DrawOval(new SKRect(14, 62, 42, 86), fill);
                c.DrawOval(new SKRect(58, 52, 86, 76), fill);
                // The stems end flush with the right edges of the note heads, at x 42 and 86; move
                // a head and its stem together.
                c.DrawRect(34, 18, 8, 58, fill); c.DrawRect(78, 10, 8, 56, fill);
                using (var p = new SKPath()) { p.MoveTo(34, 18); p.LineTo(86, 8); p.LineTo(86, 24); p.LineTo(34, 34); p.Close(); c.DrawPath(p, fill); }
                break;
            case "vibrate":
                c.DrawRoundRect(new SKRect(32, 12, 68, 88), 8, 8, pen);
                using (var wave = Art.Stroke(colour, 6)) { c.DrawLine(16, 34, 16, 66, wave); c.DrawLine(84, 34, 84, 66, wave); c.DrawLine(6, 42, 6, 58, wave); c.DrawLine(94, 42, 94, 58, wave); }
                break;
            case "restart":
                // Runs from -60 through 290 degrees to 230, which leaves a 70 degree gap at the
                // top. The arrowhead below covers the starting point, near (67, 21).
                c.DrawArc(new SKRect(16, 16, 84, 84), -60, 290, false, pen);
                using (var p = new SKPath()) { p.MoveTo(64, 6); p.LineTo(92, 22); p.LineTo(62, 38); p.Close(); c.DrawPath(p, fill); }
                break;
            case "star":
            // Both names give the same picture, so a change here alters both.
            case "rate":
                using (var p = Tiles.TileBody.Star(50, 54, 46, 20, 5)) c.DrawPath(p, fill);
                break;
            case "trophy":
                using (var p = new SKPath()) { p.MoveTo(24, 12); p.LineTo(76, 12); p.CubicTo(76, 50, 64, 62, 50, 64); p.CubicTo(36, 62, 24, 50, 24, 12); c.DrawPath(p, fill); }
                // A sweep of 180 from 90 draws the left half of its circle and from 270 the right
                // half, so the handles bulge away from the cup.
                using (var handle = Art.Stroke(colour, 7)) { c.DrawArc(new SKRect(8, 18, 36, 46), 90, 180, false, handle); c.DrawArc(new SKRect(64, 18, 92, 46), 270, 180, false, handle); }
                c.DrawRect(44, 62, 12, 16, fill);
                c.DrawRoundRect(new SKRect(28, 76, 72, 90), 4, 4, fill);
                break;
            case "calendar":
                c.DrawRoundRect(new SKRect(10, 18, 90, 90), 10, 10, pen);
                c.DrawRect(10, 18, 80, 20, fill);
                c.DrawRect(26, 6, 10, 20, fill); c.DrawRect(64, 6, 10, 20, fill);
                // Three columns at x 24, 44 and 64 and two rows at y 48 and 66. With a width of 12
                // the block spans 24 to 76, centred on 50.
                for (int r = 0; r < 2; r++) for (int k = 0; k < 3; k++) c.DrawRect(24 + k * 20, 48 + r * 18, 12, 10, fill);
                break;
            case "map":
                using (var p = new SKPath()) { p.MoveTo(8, 22); p.LineTo(36, 10); p.LineTo(64, 22); p.LineTo(92, 10); p.LineTo(92, 78); p.LineTo(64, 90); p.LineTo(36, 78); p.LineTo(8, 90); p.Close(); c.DrawPath(p, pen); }
                // The fold lines join the corners of the outline at x 36 and 64, so they must move
                // with those points.
                c.DrawLine(36, 10, 36, 78, pen); c.DrawLine(64, 22, 64, 90, pen);
                break;
            case "lock":
                using (var sh = Art.Stroke(colour, 10)) c.DrawArc(new SKRect(28, 10, 72, 56), 180, 180, false, sh);
                // The half circle above ends at the middle of its rect, (10 + 56) / 2 = 33. The
                // legs carry on from there to 46, 2 units into the body that is drawn over them.
                c.DrawLine(28, 33, 28, 46, pen); c.DrawLine(72, 33, 72, 46, pen);
                c.DrawRoundRect(new SKRect(16, 44, 84, 92), 10, 10, fill);
                using (var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear }) { c.DrawCircle(50, 64, 8, hole); c.DrawRect(46, 64, 8, 16, hole); }
                break;
            case "play":
            case "video":
                // Only the video icon gets the frame; the triangle is shared.
                if (name == "video") c.DrawRoundRect(new SKRect(6, 18, 94, 82), 14, 14, pen);
                using (var p = new SKPath()) { p.MoveTo(38, 30); p.LineTo(70, 50); p.LineTo(38, 70); p.Close(); c.DrawPath(p, fill); }
                break;
            case "check":
                using (var thick = Art.Stroke(colour, 16)) { c.DrawLine(14, 52, 40, 78, thick); c.DrawLine(40, 78, 86, 22, thick); }
                break;
            case "help":
                using (var q = Art.Stroke(colour, 13))
                {
                    // Ends at 410, that is 50 degrees, near (65, 47). The curve starts close by at
                    // (62, 48), so the 13 unit strokes overlap and read as one line.
                    c.DrawArc(new SKRect(26, 8, 74, 52), 180, 230, false, q);
                    using var p = new SKPath();
                    p.MoveTo(62, 48); p.QuadTo(50, 56, 50, 68);
                    c.DrawPath(p, q);
                }
                c.DrawCircle(50, 86, 8, fill);
                break;
            case "gift":
                // Gift draws through the current transform, so 84 is in design units here. The
                // ribbon is a lighter tint of the icon colour to stay visible against the box.
                UiKit.Gift(c, 50, 50, 84, colour, Art.Lighter(colour, 0.55f));
                break;
            case "theme":
                using (var p = new SKPath())
                {
                    p.AddCircle(50, 50, 42);
                    c.DrawPath(p, fill);
                }
                using (var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
                {
                    c.DrawCircle(32, 36, 8, hole); c.DrawCircle(52, 26, 8, hole); c.DrawCircle(70, 38, 8, hole); c.DrawCircle(62, 68, 13, hole);
                }
                break;
            case "mission":
                c.DrawRoundRect(new SKRect(16, 14, 84, 92), 8, 8, pen);
                c.DrawRoundRect(new SKRect(34, 6, 66, 22), 5, 5, fill);
                using (var thick = Art.Stroke(colour, 9)) { c.DrawLine(30, 56, 44, 70, thick); c.DrawLine(44, 70, 70, 40, thick); }
                break;
            case "plus":
                using (var thick = Art.Stroke(colour, 16)) { c.DrawLine(50, 16, 50, 84, thick); c.DrawLine(16, 50, 84, 50, thick); }
                break;
            default: throw new ArgumentException("no icon " + name);
        }
        c.Restore();
    }

    private static void Arrow(SKCanvas c, SKPaint fill, float x, float y, int dir)
    {
        // The point (x, y) is the tip. A dir of 1 points right and -1 points left, since it only
        // flips the side the 18 unit long base lies on.
        using var p = new SKPath();
        p.MoveTo(x, y); p.LineTo(x - dir * 18, y - 13); p.LineTo(x - dir * 18, y + 13); p.Close();
        c.DrawPath(p, fill);
    }

    /// <summary>A diagonal bar across an icon for the "off" state of a switch.</summary>
    public static void Off(SKCanvas c, SKRect box, SKColor colour, SKColor gap)
    {
        // The gap stroke is twice as wide as the bar and goes down first, so a margin of 5% of the
        // box width shows on both sides. In a 100 wide box that is 20 under 10, from (12, 12) to
        // (88, 88).
        using var g = Art.Stroke(gap, box.Width * 0.2f);
        c.DrawLine(box.Left + box.Width * 0.12f, box.Top + box.Height * 0.12f, box.Right - box.Width * 0.12f, box.Bottom - box.Height * 0.12f, g);
        using var bar = Art.Stroke(colour, box.Width * 0.1f);
        c.DrawLine(box.Left + box.Width * 0.12f, box.Top + box.Height * 0.12f, box.Right - box.Width * 0.12f, box.Bottom - box.Height * 0.12f, bar);
    }
}
