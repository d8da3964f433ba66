/*
 * Paints tile pictures and their light effects as separate bitmaps, each through a drawing
 * callback handed to Art.Draw. Front and GroupFront lay the thick body first and the face over it,
 * while Back uses the same body under its own gradient, lattice and medallion. Order matters
 * throughout, because later paint covers earlier paint. Shadow, Light and Glow use canvases larger
 * than the tile, with a margin of 20 or 40 pixels on each side for the blur, so their tile area
 * starts at that margin and not at zero.
 */
using SkiaSharp;
using Tessel.AssetBaker.Drawing;
using static Tessel.AssetBaker.Tiles.TileGeometry;

namespace Tessel.AssetBaker.Tiles;

/// <summary>Draws tile bodies, backs, shadows, lights and glows.</summary>
internal static class TileBody
{
    private static SKRoundRect FaceRect(float dx = 0, float dy = 0)
    {
        // SKRect is a struct, so Offset moves this local copy and the shared Face stays as it is.
        // The methods below copy Face for the same reason before calling Inflate.
        var r = Face;
        r.Offset(dx, dy);
        return new SKRoundRect(r, Radius, Radius);
    }

    /// <summary>The thick body under the face: a coloured base with a thin ivory layer on top, like a real tile.</summary>
    private static void DrawDepth(SKCanvas c, SKColor edge, SKColor ivory)
    {
        var dark = Art.Darker(edge, 0.35f);
        int steps = Math.Max(DepthX, DepthY);
        // Runs from the farthest copy to the nearest, so each copy covers the one before except
        // for a thin strip at the right and bottom. With depths 22 and 29 there are 29 steps,
        // which keeps the shift under one pixel across and at one pixel down, so the side looks
        // solid.
        for (int i = steps; i >= 1; i--)
        {
            float t = i / (float)steps;
            // Splits the thickness into two bands. With 29 steps, i from 29 down to 10 gives the
            // coloured base, whose mix amount falls from 1 to about 0.04, and i from 9 to 1 gives
            // the ivory layer, which is darkened less the nearer it lies to the face.
            var colour = t > 0.32f ? Art.Mix(edge, dark, (t - 0.32f) / 0.68f) : Art.Darker(ivory, 0.10f + 0.25f * t);
            using var p = Art.Fill(colour);
            c.DrawRoundRect(FaceRect(DepthX * t, DepthY * t), p);
        }
        // The rim outlines the farthest copy, and its upper and left parts cross the face area.
        // The face has to be painted after this method to cover them.
        using var rim = Art.Stroke(Art.Darker(edge, 0.55f).WithAlpha(160), 2f);
        c.DrawRoundRect(FaceRect(DepthX, DepthY), rim);
    }

    private static void DrawFace(SKCanvas c, SKColor top, SKColor bottom, SKColor edge)
    {
        using (var p = Art.Vertical(Face, top, bottom)) c.DrawRoundRect(FaceRect(), p);
        // A soft sheen from the upper left makes the face read as a raised, polished surface.
        using (var sheen = Art.Radial(new SKPoint(Face.Left + 50, Face.Top + 40), 260, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)))
            c.DrawRoundRect(FaceRect(), sheen);
        using (var line = Art.Stroke(Art.Darker(bottom, 0.18f), 2.5f)) c.DrawRoundRect(FaceRect(), line);
        using (var hi = Art.Stroke(SKColors.White.WithAlpha(200), 2f))
        {
            // The radius shrinks by the same 4 pixels as the rectangle, so the highlight's corners
            // stay concentric with the face outline.
            var inner = Face; inner.Inflate(-4, -4);
            c.DrawRoundRect(new SKRoundRect(inner, Radius - 4, Radius - 4), hi);
        }
        _ = edge;
    }

    public static SKBitmap Front(ThemeStyle s, bool engraved = false) => Art.Draw(Width, Height, c =>
    {
        DrawDepth(c, s.Edge, s.FaceBottom);
        DrawFace(c, s.FaceTop, s.FaceBottom, s.Edge);
        if (engraved) EngravedFrame(c, s.BackMark, s.Edge);
    });

    /// <summary>A fine double frame with corner diamonds, cut into the face like the border of an old ivory set.</summary>
    private static void EngravedFrame(SKCanvas c, SKColor gold, SKColor edge)
    {
        // The two lines lie 9 and 15 pixels inside the face, with corner radii of 22 and 17.
        var outer = Face; outer.Inflate(-9, -9);
        var inner = Face; inner.Inflate(-15, -15);
        using (var groove = Art.Stroke(Art.Darker(gold, 0.35f).WithAlpha(150), 3f)) c.DrawRoundRect(new SKRoundRect(outer, Radius - 8, Radius - 8), groove);
        using (var line = Art.Stroke(gold.WithAlpha(200), 1.8f)) c.DrawRoundRect(new SKRoundRect(inner, Radius - 13, Radius - 13), line);
        using var fill = Art.Fill(Art.Mix(gold, edge, 0.35f));
        // One diamond sits at the middle of each side, 12 pixels inside the face and so halfway
        // between the two lines. Its half-width of 7 lets it overlap both.
        foreach (var (x, y) in new[] { (inner.MidX, outer.Top + 3), (inner.MidX, outer.Bottom - 3), (outer.Left + 3, inner.MidY), (outer.Right - 3, inner.MidY) })
        {
            using var d = new SKPath();
            d.MoveTo(x, y - 7); d.LineTo(x + 7, y); d.LineTo(x, y + 7); d.LineTo(x - 7, y); d.Close();
            c.DrawPath(d, fill);
        }
    }

    /// <summary>An ivory face with a tinted wash and corner marks, for the flower and doll groups.</summary>
    public static SKBitmap GroupFront(ThemeStyle s, SKColor wash, SKColor mark, bool petals) => Art.Draw(Width, Height, c =>
    {
        DrawDepth(c, s.Edge, s.FaceBottom);
        // The wash is mixed in more strongly at the bottom than at the top, which adds to the
        // gradient. The body above gets the plain FaceBottom, so the ivory layer at the side stays
        // untinted.
        DrawFace(c, Art.Mix(s.FaceTop, wash, 0.35f), Art.Mix(s.FaceBottom, wash, 0.45f), s.Edge);
        using var frame = Art.Stroke(mark, 5f);
        var inner = Face; inner.Inflate(-11, -11);
        c.DrawRoundRect(new SKRoundRect(inner, Radius - 10, Radius - 10), frame);
        using var fill = Art.Fill(mark);
        foreach (var (x, y) in new[] { (inner.Left + 14, inner.Top + 14), (inner.Right - 14, inner.Top + 14), (inner.Left + 14, inner.Bottom - 14), (inner.Right - 14, inner.Bottom - 14) })
        {
            if (petals)
                for (int k = 0; k < 5; k++)
                {
                    // Spaces five petals 72 degrees apart. The quarter turn taken off puts the
                    // first one straight up, since y grows downwards: k = 0 lands at (x, y - 6).
                    // Neighbouring centres are about 7 pixels apart and the circles 9 wide, so
                    // they merge into one flower.
                    double a = k * Math.PI * 2 / 5 - Math.PI / 2;
                    c.DrawCircle(x + (float)Math.Cos(a) * 6, y + (float)Math.Sin(a) * 6, 4.5f, fill);
                }
            else
            {
                using var path = new SKPath();
                path.MoveTo(x, y - 9); path.LineTo(x + 9, y); path.LineTo(x, y + 9); path.LineTo(x - 9, y); path.Close();
                c.DrawPath(path, fill);
            }
        }
    });

    /// <summary>The back of a face-down tile: the body colour over the whole face with a calm lattice.</summary>
    public static SKBitmap Back(ThemeStyle s) => Art.Draw(Width, Height, c =>
    {
        DrawDepth(c, Art.Darker(s.Edge, 0.1f), s.FaceBottom);
        using (var p = Art.Vertical(Face, s.BackTop, s.BackBottom)) c.DrawRoundRect(FaceRect(), p);
        c.Save();
        // The lattice lines run far past the face, and this clip cuts them at its rounded edge. It
        // must be restored before the closing outline, whose outer half lies beyond the face and
        // would be cut off too.
        c.ClipRoundRect(FaceRect(), antialias: true);
        using (var lattice = Art.Stroke(s.BackMark.WithAlpha(70), 3f))
        {
            // Each line falls 400 pixels at 45 degrees, more than the face height of 312. Starts
            // as far as 400 pixels outside the face are therefore needed to reach the lower
            // corners; the second line of each pair mirrors the first from the right edge.
            for (float d = -400; d < 400; d += 34)
            {
                c.DrawLine(Face.Left + d, Face.Top, Face.Left + d + 400, Face.Top + 400, lattice);
                c.DrawLine(Face.Right - d, Face.Top, Face.Right - d - 400, Face.Top + 400, lattice);
            }
        }
        c.Restore();
        var inner = Face; inner.Inflate(-16, -16);
        using (var frame = Art.Stroke(s.BackMark, 5f)) c.DrawRoundRect(new SKRoundRect(inner, Radius - 14, Radius - 14), frame);
        float cx = Face.MidX, cy = Face.MidY;
        // The filled disc hides the lattice in the middle, so the ring and the star stand on a
        // plain ground.
        using (var medal = Art.Fill(s.BackBottom)) c.DrawCircle(cx, cy, 58, medal);
        using (var ring = Art.Stroke(s.BackMark, 6f)) c.DrawCircle(cx, cy, 58, ring);
        using (var star = Art.Fill(s.BackMark))
        using (var path = Star(cx, cy, 40, 16, 8)) c.DrawPath(path, star);
        using (var line = Art.Stroke(Art.Darker(s.BackBottom, 0.3f), 2.5f)) c.DrawRoundRect(FaceRect(), line);
    });

    /// <summary>
    /// Builds a closed star by alternating between the outer and inner radius over twice as many
    /// corners as points. With 8 points the 16 corners lie 22.5 degrees apart, starting with a tip
    /// straight above the centre. The caller owns the returned path and disposes it, as Back does.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            double a = i * Math.PI / points - Math.PI / 2;
            float r = i % 2 == 0 ? outer : inner;
            float x = cx + (float)Math.Cos(a) * r, y = cy + (float)Math.Sin(a) * r;
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }

    /// <summary>The layer shadow: a soft dark shape of the whole tile, laid under it on the layers below.</summary>
    public static SKBitmap Shadow() => Art.Draw(Width + 40, Height + 40, c =>
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(40, 26, 10, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) };
        // The shape is pulled in by 8 pixels at the left and top but only 2 at the right and
        // bottom, so the shadow leans towards the tile's thick sides.
        var r = new SKRect(20 + 8, 20 + 8, 20 + Width - 2, 20 + Height - 2);
        c.DrawRoundRect(new SKRoundRect(r, Radius + 4, Radius + 4), p);
    });

    /// <summary>The warm light that replaces the lift shadow while a Journey tile is cleared.</summary>
    public static SKBitmap Light() => Art.Draw(Width + 80, Height + 80, c =>
    {
        var r = new SKRect(40, 40, 40 + Width, 40 + Height);
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(255, 226, 120, 210), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18) };
        c.DrawRoundRect(new SKRoundRect(r, Radius + 10, Radius + 10), p);
        using var core = new SKPaint { IsAntialias = true, Color = new SKColor(255, 250, 220, 230), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        // Shrinks the rectangle only after the wide light has been drawn from it, so the brighter
        // core sits 24 pixels inside and fades outwards into the wider blur.
        r.Inflate(-24, -24);
        c.DrawRoundRect(new SKRoundRect(r, Radius, Radius), core);
    });

    /// <summary>A glowing ring that hugs the face: blue for the selection, gold for a hint.</summary>
    public static SKBitmap Glow(SKColor colour) => Art.Draw(Width + 40, Height + 40, c =>
    {
        // Moves the face by the 20-pixel margin and grows it by 6, so the ring follows the face
        // alone and not the body's thickness.
        var r = Face; r.Offset(20, 20); r.Inflate(6, 6);
        var rr = new SKRoundRect(r, Radius + 6, Radius + 6);
        // All three strokes follow the same outline and narrow from 18 to 9 to 3 pixels. The
        // widest must come first, or it would cover the sharper ones.
        using (var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, Color = colour.WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
            c.DrawRoundRect(rr, halo);
        using (var line = Art.Stroke(colour, 9f)) c.DrawRoundRect(rr, line);
        using (var inner = Art.Stroke(Art.Lighter(colour, 0.6f), 3f)) c.DrawRoundRect(rr, inner);
    });

    /// <summary>The face symbol canvas: a transparent tile-sized sprite so it overlays the body exactly.</summary>
    public static SKBitmap Symbol(Action<SKCanvas, SKRect> draw) => Art.Draw(Width, Height, c => draw(c, TileGeometry.Symbol));
}
