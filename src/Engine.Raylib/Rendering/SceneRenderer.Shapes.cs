/*
 * Draws Shape components as rounded rectangles or ellipses with an optional border. DrawShape has
 * a rim helper write screen-space points into outer and, when there is a border, a second inset
 * rim into inner. The fill is a fan from the centre, and the border is a ring of quads joining
 * points of equal index, so both rims must have the same point count and order.
 */
using System.Numerics;
using Tessel.Engine.UI;
using Rect = Tessel.Engine.Scene.Rect;

namespace Tessel.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    private const int MaxCornerSteps = 12;
    private const int EllipseSteps = 64;
    /// <summary>
    /// Sized for the larger rim: 4 * 13 = 52 points for rounded corners against 64 for an ellipse.
    /// Raising either constant grows both buffers.
    /// </summary>
    private readonly Vector2[] outer = new Vector2[Math.Max(4 * (MaxCornerSteps + 1), EllipseSteps)];
    private readonly Vector2[] inner = new Vector2[Math.Max(4 * (MaxCornerSteps + 1), EllipseSteps)];

    private void DrawShape(Shape shape, in Matrix3x2 m, float alpha)
    {
        var r = shape.Node.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var fill = ColorConvert.ToRaylib(shape.Color, alpha);
        var border = ColorConvert.ToRaylib(shape.BorderColor, alpha);
        // Capped at half the shorter side, where the inner rim collapses to a line or point
        // instead of turning inside out.
        var b = Math.Clamp(shape.BorderWidth, 0f, MathF.Min(r.Width, r.Height) / 2);
        var scale = PixelScale(m);

        int count;
        if (shape.Kind == ShapeKind.Ellipse)
        {
            count = EllipseRim(r, outer, m);
            if (b > 0) EllipseRim(Inset(r, b), inner, m);
        }
        else
        {
            var radius = Math.Clamp(shape.CornerRadius, 0f, MathF.Min(r.Width, r.Height) / 2);
            // A plain rectangle needs no rim and goes out as one quad.
            if (radius <= 0 && b <= 0)
            {
                if (shape.Fill && fill.A > 0)
                {
                    var (tl, tr, br, bl) = Corners(r, m);
                    painter.Solid(tl, tr, br, bl, fill);
                }
                return;
            }
            // Larger corners on screen get more segments: radius 10 at scale 1.5 gives 15 / 3 = 5
            // steps. Square corners use 0 steps, one point each.
            var steps = radius <= 0 ? 0 : Math.Clamp((int)(radius * scale / 3), 2, MaxCornerSteps);
            count = RoundedRim(r, radius, steps, outer, m);
            // Reusing steps keeps the indices paired even when the inner radius drops to 0; the
            // points of a corner then coincide.
            if (b > 0) RoundedRim(Inset(r, b), MathF.Max(0, radius - b), steps, inner, m);
        }

        if (shape.Fill && fill.A > 0)
        {
            // With a border the fill stops at its inner edge, so a translucent border does not show the fill through it.
            var source = b > 0 ? inner : outer;
            // Only the first count entries belong to this shape; later ones may be left from an
            // earlier one.
            painter.Fan(Vector2.Transform(r.Center, m), source.AsSpan(0, count), fill);
        }
        if (b > 0 && border.A > 0)
        {
            for (var i = 0; i < count; i++)
            {
                // Wraps from the last point to the first to close the ring.
                var j = (i + 1) % count;
                painter.Solid(outer[i], outer[j], inner[j], inner[i], border);
            }
        }
    }

    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));

    /// <summary>Points around a rounded rectangle, clockwise on screen from the top-left arc; steps+1 per corner.</summary>
    private static int RoundedRim(Rect r, float radius, int steps, Vector2[] into, in Matrix3x2 m)
    {
        Span<Vector2> centres =
        [
            new(r.XMin + radius, r.YMax - radius), new(r.XMax - radius, r.YMax - radius),
            new(r.XMax - radius, r.YMin + radius), new(r.XMin + radius, r.YMin + radius),
        ];
        // Start angles (local y up): top-left arc runs from pointing left to pointing up, and so on.
        Span<float> starts = [MathF.PI, MathF.PI / 2, 0, -MathF.PI / 2];
        var n = 0;
        for (var c = 0; c < 4; c++)
        {
            for (var s = 0; s <= steps; s++)
            {
                // With 0 steps the division would be 0 / 0 and yield NaN, hence the separate case.
                var a = starts[c] - (steps == 0 ? 0 : MathF.PI / 2 * s / steps);
                var p = centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                into[n++] = Vector2.Transform(p, m);
            }
        }
        return n;
    }

    private static int EllipseRim(Rect r, Vector2[] into, in Matrix3x2 m)
    {
        var c = r.Center;
        for (var i = 0; i < EllipseSteps; i++)
        {
            // Starts at the top and runs clockwise; i = 16 gives angle 0, the rightmost point.
            var a = MathF.PI / 2 - MathF.Tau * i / EllipseSteps;
            into[i] = Vector2.Transform(c + new Vector2(MathF.Cos(a) * r.Width / 2, MathF.Sin(a) * r.Height / 2), m);
        }
        return EllipseSteps;
    }
}
