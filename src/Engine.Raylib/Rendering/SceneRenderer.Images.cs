/*
 * Draws one UI image as a plain quad, a nine-part sliced quad, or a partial linear or radial fill.
 * DrawImage picks the path; linear fills crop the rectangle and end in DrawQuad, while radial
 * fills build a fan, and the painter emits the result. Shapes are worked out in local units with y
 * growing upward, and only finished points go through the matrix. Radial fills write to rim
 * buffers shared by the whole renderer, so each must be emitted before the next begins.
 */
using System.Numerics;
using Raylib_cs;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;
using EngineImage = Tessel.Engine.UI.Image;
using Rect = Tessel.Engine.Scene.Rect;

namespace Tessel.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    private const int RadialSteps = 48;
    /// <summary>
    /// A radial fill yields at most 49 sweep points (48 steps and the start) plus 4 corners, 53 in
    /// all, which must fit here and in the angles span of DrawRadial.
    /// </summary>
    private readonly Vector2[] rim = new Vector2[RadialSteps + 8];
    private readonly Vector2[] rimUv = new Vector2[RadialSteps + 8];

    private void DrawImage(EngineImage image, in Matrix3x2 m, float alpha)
    {
        if (image.DrawsNothing) return;
        var color = ColorConvert.ToRaylib(image.Color, alpha);
        // Tested after rounding to a byte, so an alpha too faint to reach 1 of 255 is skipped too.
        if (color.A == 0) return;
        var rect = image.DrawRect;
        var sprite = image.Sprite;
        if (sprite is null)
        {
            // A plain colour: still honours a fill, so bars and rings can be drawn without art.
            if (image.Type == ImageType.Filled && image.FillAmount < 1f)
            {
                var w = painter.White;
                var at = painter.WhiteUv;
                // All four coordinates name the same white point, so every crop or interpolation
                // of them stays on white.
                DrawFilled(w, new UvRect(at.X, at.Y, at.X, at.Y), image, rect, m, color);
                return;
            }
            var (tl, tr, br, bl) = Corners(rect, m);
            painter.Solid(tl, tr, br, bl, color);
            return;
        }
        if (sprite.Texture is null || textures.Get(sprite.Texture) is not { } gpu) return;

        var uv = new UvRect(sprite.Rect, gpu);
        // The guards send a sliced image without borders and a completely filled one to the plain
        // quad.
        switch (image.Type)
        {
            case ImageType.Sliced when sprite.Border.IsSliced:
                DrawSliced(gpu, uv, sprite.Border, rect, m, color);
                break;
            case ImageType.Filled when image.FillAmount < 1f:
                DrawFilled(gpu, uv, image, rect, m, color);
                break;
            default:
                DrawQuad(gpu.Id, rect, uv, m, color);
                break;
        }
    }

    private void DrawQuad(uint texture, Rect r, UvRect uv, in Matrix3x2 m, Raylib_cs.Color color)
    {
        var (tl, tr, br, bl) = Corners(r, m);
        painter.Quad(texture, tl, tr, br, bl, uv.U0, uv.V0, uv.U1, uv.V1, color);
    }

    private void DrawSliced(Texture2D gpu, UvRect uv, Assets.SpriteBorder border, Rect r, in Matrix3x2 m, Raylib_cs.Color color)
    {
        // Borders keep their pixel size (one canvas unit per pixel) unless the rectangle is too small for both.
        var sx = border.Left + border.Right > r.Width && border.Left + border.Right > 0 ? r.Width / (border.Left + border.Right) : 1f;
        // Each axis shrinks on its own: borders of 20 and 20 in a height of 30 give 0.75, so each
        // becomes 15 high and the middle row vanishes.
        var sy = border.Top + border.Bottom > r.Height && border.Top + border.Bottom > 0 ? r.Height / (border.Top + border.Bottom) : 1f;
        Span<float> xs = [r.XMin, r.XMin + border.Left * sx, r.XMax - border.Right * sx, r.XMax];
        // Listed from top to bottom, so that row 0 pairs the highest y with the smallest v.
        Span<float> ys = [r.YMax, r.YMax - border.Top * sy, r.YMin + border.Bottom * sy, r.YMin];
        // Texture cuts use the unscaled borders, so a shrunken border still shows all of its art.
        Span<float> us = [uv.U0, uv.U0 + border.Left / gpu.Width, uv.U1 - border.Right / gpu.Width, uv.U1];
        Span<float> vs = [uv.V0, uv.V0 + border.Top / gpu.Height, uv.V1 - border.Bottom / gpu.Height, uv.V1];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            // Skips cells with no area, such as a zero border or a middle squeezed away.
            if (xs[col + 1] <= xs[col] || ys[row] <= ys[row + 1]) continue;
            var tl = Vector2.Transform(new Vector2(xs[col], ys[row]), m);
            var tr = Vector2.Transform(new Vector2(xs[col + 1], ys[row]), m);
            var br = Vector2.Transform(new Vector2(xs[col + 1], ys[row + 1]), m);
            var bl = Vector2.Transform(new Vector2(xs[col], ys[row + 1]), m);
            painter.Quad(gpu.Id, tl, tr, br, bl, us[col], vs[row], us[col + 1], vs[row + 1], color);
        }
    }

    private void DrawFilled(Texture2D gpu, UvRect uv, EngineImage image, Rect r, in Matrix3x2 m, Raylib_cs.Color color)
    {
        var f = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // The texture is cropped with the rectangle, not squeezed: at f = 0.25 a width of
                // 200 with u from 0 to 1 draws the left 50 with u 0 to 0.25, or from the other
                // origin the right 50 with u 0.75 to 1.
                var w = r.Width * f;
                var du = (uv.U1 - uv.U0) * f;
                var part = image.FillOrigin == 0
                    ? (new Rect(r.XMin, r.YMin, w, r.Height), uv with { U1 = uv.U0 + du })
                    : (new Rect(r.XMax - w, r.YMin, w, r.Height), uv with { U0 = uv.U1 - du });
                DrawQuad(gpu.Id, part.Item1, part.Item2, m, color);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = r.Height * f;
                var dv = (uv.V1 - uv.V0) * f;
                // Texture v grows downward while local y grows upward.
                var part = image.FillOrigin == 0
                    ? (new Rect(r.XMin, r.YMin, r.Width, h), uv with { V0 = uv.V1 - dv })
                    : (new Rect(r.XMin, r.YMax - h, r.Width, h), uv with { V1 = uv.V0 + dv });
                DrawQuad(gpu.Id, part.Item1, part.Item2, m, color);
                break;
            }
            default:
                DrawRadial(gpu, uv, image, r, m, color);
                break;
        }
    }

    private void DrawRadial(Texture2D gpu, UvRect uv, EngineImage image, Rect r, in Matrix3x2 m, Raylib_cs.Color color)
    {
        var sweep = image.FillAmount * MathF.Tau;
        var sign = image.FillClockwise ? 1f : -1f;
        // Steps scale with the fill to keep the angular spacing about even: a quarter fill sweeps
        // 90 degrees in 12 steps. At least two are kept for tiny fills.
        var steps = Math.Max(2, (int)MathF.Ceiling(RadialSteps * image.FillAmount));
        // Even sweep steps plus the four corners, so the fan never cuts a corner off the sprite.
        Span<float> angles = stackalloc float[RadialSteps + 6];
        var n = 0;
        for (var i = 0; i <= steps; i++) angles[n++] = sweep * i / steps;
        // Angles are measured from straight up, so width comes first: a square gives 45 degrees, a
        // 100 by 50 rectangle about 63.4.
        var corner = MathF.Atan2(r.Width, r.Height);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (var c in corners)
            if (c < sweep) angles[n++] = c;
        // Corners were appended after the sweep steps, and the fan joins neighbouring points, so
        // the angles must be in order.
        angles[..n].Sort();

        var centre = r.Center;
        for (var i = 0; i < n; i++)
        {
            // Angle 0 points up; clockwise turns toward +x.
            var dir = new Vector2(sign * MathF.Sin(angles[i]), MathF.Cos(angles[i]));
            var p = RayToEdge(centre, dir, r);
            rim[i] = Vector2.Transform(p, m);
            rimUv[i] = uv.At(r, p);
        }
        // Left open, because joining the last point to the first would cover part of the unfilled
        // area.
        painter.TexturedFan(gpu.Id, Vector2.Transform(centre, m), uv.At(r, centre),
            rim.AsSpan(0, n), rimUv.AsSpan(0, n), color, closed: false);
    }

    /// <summary>Where a ray from the rectangle's centre leaves it.</summary>
    private static Vector2 RayToEdge(Vector2 centre, Vector2 dir, Rect r)
    {
        var hx = r.Width / 2;
        var hy = r.Height / 2;
        // The nearer side ends the ray. A direction almost parallel to a side gets a huge distance
        // instead of a division by nearly zero, so in a 100 by 50 rectangle a ray to the right
        // stops at 50.
        var tx = MathF.Abs(dir.X) > 1e-6f ? hx / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? hy / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + dir * MathF.Min(tx, ty);
    }

    /// <summary>A sprite's texture coordinates: u0,v0 at its top-left, u1,v1 at its bottom-right.</summary>
    private readonly record struct UvRect(float U0, float V0, float U1, float V1)
    {
        public UvRect(Rect pixels, Texture2D gpu) : this(
            pixels.XMin / gpu.Width, pixels.YMin / gpu.Height, pixels.XMax / gpu.Width, pixels.YMax / gpu.Height)
        {
        }

        /// <summary>The texture coordinate of a local point of the drawn rectangle.</summary>
        public Vector2 At(Rect r, Vector2 local)
        {
            var fx = r.Width > 0 ? (local.X - r.XMin) / r.Width : 0;
            // Measured down from YMax because v grows downward; a rectangle without height gives 0
            // instead of dividing by zero.
            var fy = r.Height > 0 ? (r.YMax - local.Y) / r.Height : 0;
            return new Vector2(U0 + (U1 - U0) * fx, V0 + (V1 - V0) * fy);
        }
    }
}
