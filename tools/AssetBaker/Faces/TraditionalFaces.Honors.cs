/*
 * Paints the seven honour faces, four winds and three dragons, inside the rectangle the caller
 * passes. Draw sends suits 27 to 30 to Wind and 31 to 33 to Dragon, each reduced to a zero-based
 * index, and Dragon strokes the red glyph itself or hands over to Sprout or WhiteFrame. Bars,
 * pointers, leaves and the mound go through Engrave, which adds a shadow and rim in the ornate
 * style. Later shapes cover earlier ones, so the order of the calls is part of the picture.
 */
using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Faces;

internal sealed partial class TraditionalFaces
{
    /// <summary>
    /// A wind is its initial, large, with a pointer on the side of the face it names, so the four
    /// differ in layout and not only in letter.
    /// </summary>
    private void Wind(SKCanvas c, int w, SKRect area)
    {
        // The order E, S, W, N has to agree with WindNames and with the direction switch below. An
        // index outside 0 to 3 throws here, so the switch's default arm only ever means north.
        string letter = "ESWN"[w].ToString();
        var face = ornate ? Fonts.Serif : Fonts.Black;
        float cx = area.MidX, cy = area.MidY;
        using (var disc = Art.Stroke(ornate ? gold : Art.Lighter(ink, 0.75f), ornate ? 4 : 6))
            c.DrawCircle(cx, cy, area.Width * 0.3f, disc);
        Art.Text(c, letter, cx, cy, face, area.Width * 0.46f, ink);
        // A red bar along the side of the face the wind names (east right, south down, ...) with
        // an outward pointer, so the four winds differ in layout and not only in letter.
        var (dx, dy) = w switch { 0 => (1f, 0f), 1 => (0f, 1f), 2 => (-1f, 0f), _ => (0f, -1f) };
        // Stopping 8 short of the edge puts the outer side of the 16 thick bar exactly on the edge
        // of the area.
        float reachX = area.Width * 0.5f - 8, reachY = area.Height * 0.5f - 8;
        var mid = new SKPoint(cx + dx * reachX, cy + dy * reachY);
        // Half the bar's length, taken from the side it runs along, so the bar covers 72% of that
        // side.
        float along = (dx != 0 ? area.Height : area.Width) * 0.36f;
        using var bar = new SKPath();
        bar.AddRoundRect(dx != 0
            ? new SKRect(mid.X - 8, mid.Y - along, mid.X + 8, mid.Y + along)
            : new SKRect(mid.X - along, mid.Y - 8, mid.X + along, mid.Y + 8), 8, 8);
        Engrave(c, bar, red);
        using var tri = new SKPath();
        // The tip sits on the bar's centre line and the base 28 further in, so 20 units of the
        // pointer show inside the bar. Swapping dx and dy gives the sideways direction only
        // because one of them is zero: east (1, 0) puts the base corners 24 below and 24 above the
        // centre.
        var baseC = new SKPoint(mid.X - dx * 28, mid.Y - dy * 28);
        tri.MoveTo(mid);
        tri.LineTo(baseC.X + dy * 24, baseC.Y + dx * 24);
        tri.LineTo(baseC.X - dy * 24, baseC.Y - dx * 24);
        tri.Close();
        Engrave(c, tri, red);
    }

    private void Dragon(SKCanvas c, int d, SKRect area)
    {
        switch (d)
        {
            case 0:
            {
                var box = new SKRect(area.Left + area.Width * 0.1f, area.Top + area.Height * 0.1f, area.Right - area.Width * 0.1f, area.Bottom - area.Height * 0.1f);
                if (ornate)
                {
                    // The glyph is stroked, not filled, so Engrave cannot shade it and a shadow
                    // pass stands in. At 30 against the pen's 24 it is 3 wider on each side, and
                    // the shift moves that excess to the right and below. Restore keeps the shift
                    // away from the red pass.
                    using var shade = Art.Stroke(Art.Darker(red, 0.5f).WithAlpha(120), 30);
                    c.Save(); c.Translate(3, 4); StrokeGlyphs.Centre(c, box, shade); c.Restore();
                }
                using var pen = Art.Stroke(red, ornate ? 24 : 30);
                StrokeGlyphs.Centre(c, box, pen);
                break;
            }
            case 1: Sprout(c, area); break;
            default: WhiteFrame(c, area); break;
        }
    }

    /// <summary>The green dragon: a three-leafed sprout rising from a mound, the picture of growth and fortune.</summary>
    private void Sprout(SKCanvas c, SKRect area)
    {
        float cx = area.MidX;
        using var stem = Art.Stroke(green, 16);
        c.DrawLine(cx, area.Bottom - area.Height * 0.2f, cx, area.Top + area.Height * 0.3f, stem);
        using var leaf = new SKPath();
        // Draws one leaf from its base (x, y) along the vector (dx, dy) to the tip. The two curves
        // bulge by equal amounts to opposite sides, using the perpendicular (-dy, dx), and the
        // second ends at the base, which closes the shape. The single path is reset and reused for
        // each leaf.
        void Leaf(float x, float y, float dx, float dy)
        {
            leaf.Reset();
            leaf.MoveTo(x, y);
            leaf.CubicTo(x + dx * 0.2f - dy * 0.45f, y + dy * 0.2f + dx * 0.45f, x + dx * 0.8f - dy * 0.35f, y + dy * 0.8f + dx * 0.35f, x + dx, y + dy);
            leaf.CubicTo(x + dx * 0.8f + dy * 0.35f, y + dy * 0.8f - dx * 0.35f, x + dx * 0.2f + dy * 0.45f, y + dy * 0.2f - dx * 0.45f, x, y);
            Engrave(c, leaf, green);
        }
        Leaf(cx, area.Top + area.Height * 0.32f, 0, -area.Height * 0.3f);
        Leaf(cx, area.Top + area.Height * 0.5f, -area.Width * 0.44f, -area.Height * 0.14f);
        Leaf(cx, area.Top + area.Height * 0.5f, area.Width * 0.44f, -area.Height * 0.14f);
        // Drawn last to hide the foot of the stem, which ends 20% above the bottom while the mound
        // reaches up to 26%.
        using var mound = new SKPath();
        mound.AddOval(new SKRect(area.Left + area.Width * 0.14f, area.Bottom - area.Height * 0.26f, area.Right - area.Width * 0.14f, area.Bottom - area.Height * 0.06f));
        Engrave(c, mound, red);
    }

    /// <summary>The white dragon: an empty double frame, as on traditional sets.</summary>
    private void WhiteFrame(SKCanvas c, SKRect area)
    {
        var outer = new SKRect(area.Left + area.Width * 0.1f, area.Top + area.Height * 0.08f, area.Right - area.Width * 0.1f, area.Bottom - area.Height * 0.08f);
        using var thick = Art.Stroke(blue, 16, SKStrokeCap.Square);
        c.DrawRoundRect(new SKRoundRect(outer, 12, 12), thick);
        // SKRect is a value type, so shrinking the copy leaves outer alone. With strokes of 16 and
        // 7, an inset of 24 leaves a clear gap of 12.5 between the lines.
        var inner = outer; inner.Inflate(-24, -24);
        using var thin = Art.Stroke(blue, 7, SKStrokeCap.Square);
        c.DrawRoundRect(new SKRoundRect(inner, 6, 6), thin);
        if (ornate)
        {
            using var corner = Art.Fill(gold);
            foreach (var p in new[] { new SKPoint(inner.Left, inner.Top), new SKPoint(inner.Right, inner.Top), new SKPoint(inner.Left, inner.Bottom), new SKPoint(inner.Right, inner.Bottom) })
                c.DrawCircle(p, 8, corner);
        }
    }
}
