using System.Numerics;
using Tessel.Engine.Raylib.Text;
using Tessel.Engine.Text;
using Tessel.Engine.UI;

namespace Tessel.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>Directions of the copies that make an outline.</summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private void DrawLabel(Label label, in Matrix3x2 m, float alpha)
    {
        if (label.Text.Length == 0) return;
        var layout = label.GetLayout(measurer);
        if (layout.Runs.Count == 0) return;
        var scale = PixelScale(m);

        // Underlay (a soft drop shadow) and outline go under the letters; offsets are in canvas units, y up.
        if (label.UnderlayColor.A > 0)
        {
            var offset = new Vector2(label.UnderlayOffset.X, -label.UnderlayOffset.Y);
            var shadow = label.UnderlayColor;
            if (label.UnderlaySoftness > 0)
            {
                var spread = label.UnderlaySoftness * label.AppliedFontSize * 0.08f;
                var soft = shadow with { A = shadow.A * 0.35f };
                foreach (var d in OutlineDirections) DrawRuns(label, layout, m, scale, alpha, offset + d * spread, soft);
            }
            DrawRuns(label, layout, m, scale, alpha, offset, shadow);
        }
        if (label.OutlineWidth > 0 && label.OutlineColor.A > 0)
            foreach (var d in OutlineDirections)
                DrawRuns(label, layout, m, scale, alpha, d * label.OutlineWidth, label.OutlineColor);

        DrawRuns(label, layout, m, scale, alpha, Vector2.Zero, null);
    }

    /// <summary>Draws every placed run, shifted by <paramref name="offset"/> (box space), in one colour or the runs' own.</summary>
    private void DrawRuns(Label label, TextLayoutResult layout, in Matrix3x2 m, float scale, float alpha,
        Vector2 offset, Scene.Color? solid)
    {
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var colour = solid ?? RunColour(label, run.Style.Color);
            var rl = ColorConvert.ToRaylib(colour, alpha);
            if (rl.A == 0) continue;
            DrawRun(label, run, m, scale, offset, rl);
        }
    }

    /// <summary>A run keeps its tag colour, but the label's own alpha still fades it.</summary>
    private static Scene.Color RunColour(Label label, Scene.Color run) =>
        run == label.Color ? run : run with { A = run.A * label.Color.A };

    private void DrawRun(Label label, in PlacedRun run, in Matrix3x2 m, float scale, Vector2 offset, Raylib_cs.Color color)
    {
        var style = run.Style;
        var size = style.Size;
        if (size <= 0) return;
        var fontName = fonts.Resolve(style.FontName, style.Bold);
        var metrics = measurer.MetricsFace(style);
        var face = fonts.Get(fontName, size * scale);
        var font = face.Font;
        var k = size / face.BaseSize;
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        var pad = (float)font.GlyphPadding;

        // The em box sits at the bottom of the run's line box, centred in the extra line height.
        var emTop = run.Y + run.Height - size * (RaylibTextMeasurer.LineFactor + 1f) / 2f;
        var penX = run.X;
        var text = run.Text.AsSpan();
        var r = label.Node.Rect;
        unsafe
        {
            for (var i = 0; i < text.Length; i++)
            {
                var cp = FontFace.ReadCodepoint(text, ref i);
                var advance = metrics.Advance(cp, size);
                if (cp != ' ' && cp != '\t')
                {
                    var g = face.GlyphIndex(cp);
                    var rec = font.Recs[g];
                    var info = font.Glyphs[g];
                    var x0 = penX + (info.OffsetX - pad) * k + offset.X;
                    var y0 = emTop + (info.OffsetY - pad) * k + offset.Y;
                    var x1 = x0 + (rec.Width + 2 * pad) * k;
                    var y1 = y0 + (rec.Height + 2 * pad) * k;
                    // Box space (y down from the top-left) to local space (y up from the pivot).
                    var tl = Vector2.Transform(new Vector2(r.XMin + x0, r.YMax - y0), m);
                    var tr = Vector2.Transform(new Vector2(r.XMin + x1, r.YMax - y0), m);
                    var br = Vector2.Transform(new Vector2(r.XMin + x1, r.YMax - y1), m);
                    var bl = Vector2.Transform(new Vector2(r.XMin + x0, r.YMax - y1), m);
                    painter.Quad(font.Texture.Id, tl, tr, br, bl,
                        (rec.X - pad) / texW, (rec.Y - pad) / texH,
                        (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH, color);
                }
                penX += advance;
            }
        }
    }
}
