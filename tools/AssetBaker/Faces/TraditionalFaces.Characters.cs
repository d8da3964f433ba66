/*
 * Draws the character faces by placing two StrokeGlyphs figures one above the other and a digit in
 * the corner. The ornate style uses thinner strokes, lays a shadow under them and switches the
 * digit to a serif face.
 */
using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Faces;

internal sealed partial class TraditionalFaces
{
    /// <summary>The numeral in ink on top, the red ten-thousand sign below, and a plain number in the corner.</summary>
    private void Characters(SKCanvas c, int n, SKRect area)
    {
        float width = ornate ? 15 : 19;
        var top = new SKRect(area.Left + area.Width * 0.16f, area.Top + area.Height * 0.05f, area.Right - area.Width * 0.12f, area.Top + area.Height * 0.44f);
        var bottom = new SKRect(area.Left + area.Width * 0.14f, area.Top + area.Height * 0.52f, area.Right - area.Width * 0.14f, area.Bottom - area.Height * 0.02f);
        if (ornate)
        {
            // The shadow goes down first, 4 wider and shifted by (2, 3), so it shows around the
            // strokes painted over it. Restore must come before those strokes, or they would shift
            // too.
            using var shade = Art.Stroke(Art.Darker(ink, 0.2f).WithAlpha(90), width + 4);
            c.Save(); c.Translate(2, 3);
            StrokeGlyphs.Numeral(c, n, top, shade);
            StrokeGlyphs.TenThousand(c, bottom, shade);
            c.Restore();
        }
        using (var pen = Art.Stroke(ink, width)) StrokeGlyphs.Numeral(c, n, top, pen);
        using (var pen = Art.Stroke(red, width)) StrokeGlyphs.TenThousand(c, bottom, pen);
        var face = ornate ? Fonts.Serif : Fonts.Black;
        Art.Text(c, n.ToString(System.Globalization.CultureInfo.InvariantCulture), area.Left + 14, area.Top + 16, face, 36, ink);
    }
}
