/*
 * Paints the picture faces that come in groups of four: dolls, seasons and flowers. Doll, Season
 * and Flower take an index k from 0 to 3 and switch on it, with 3 handled by the default branch.
 * Shapes are painted back to front, so the order of the calls decides what hides what. Filled
 * shapes mostly go through Engrave, and the long petals through Petal. Many offsets are plain
 * canvas units rather than fractions of the area, so these figures do not fully scale with it.
 */
using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Faces;

internal sealed partial class TraditionalFaces
{
    /// <summary>
    /// The three name tables run in the same order as the switch cases in Doll, Season and Flower:
    /// index 2 is the doll with the fan, the autumn leaf and the chrysanthemum. Reorder a table and
    /// its switch together.
    /// </summary>
    private static readonly string[] DollNames = ["Doll with a bun", "Doll with a hat", "Doll with a fan", "Doll with a crown"];
    private static readonly string[] SeasonNames = ["Spring butterfly", "Summer sun", "Autumn leaf", "Winter snow"];
    private static readonly string[] FlowerNames = ["Plum blossom", "Orchid", "Chrysanthemum", "Lotus"];

    /// <summary>Four doll figures: the same kind of body, each with its own headdress, robe pattern and colour.</summary>
    private void Doll(SKCanvas c, int k, SKRect area)
    {
        SKColor[] robes = [Art.Hex("#C8302C"), Art.Hex("#2C62B8"), Art.Hex("#7A3FA8"), Art.Hex("#1E8A5A")];
        // Throws for k outside 0 to 3, whereas Season and Flower would draw their default picture
        // for it.
        var robe = robes[k];
        float cx = area.MidX;
        float headY = area.Top + area.Height * 0.34f, headR = area.Width * 0.2f;
        using var body = new SKPath();
        // The robe starts 0.7 of a head radius below the head's centre, so the head painted later
        // covers most of its top edge and no neck is needed.
        body.MoveTo(cx - area.Width * 0.16f, headY + headR * 0.7f);
        body.CubicTo(cx - area.Width * 0.42f, area.Bottom - area.Height * 0.3f, cx - area.Width * 0.44f, area.Bottom - area.Height * 0.04f, cx - area.Width * 0.3f, area.Bottom - area.Height * 0.02f);
        body.LineTo(cx + area.Width * 0.3f, area.Bottom - area.Height * 0.02f);
        body.CubicTo(cx + area.Width * 0.44f, area.Bottom - area.Height * 0.04f, cx + area.Width * 0.42f, area.Bottom - area.Height * 0.3f, cx + area.Width * 0.16f, headY + headR * 0.7f);
        body.Close();
        Engrave(c, body, robe);
        using (var sash = Art.Fill(Art.Hex("#F2C94C")))
            c.DrawRect(cx - area.Width * 0.3f, area.Top + area.Height * 0.66f, area.Width * 0.6f, area.Height * 0.07f, sash);
        using (var motif = Art.Fill(SKColors.White.WithAlpha(230)))
        {
            float my = area.Top + area.Height * 0.84f;
            switch (k)
            {
                case 0: for (int i = -1; i <= 1; i++) c.DrawCircle(cx + i * area.Width * 0.17f, my, 9, motif); break;
                case 1: using (var st = Art.Stroke(SKColors.White, 6)) { c.DrawLine(cx - 40, my - 12, cx + 40, my - 12, st); c.DrawLine(cx - 40, my + 8, cx + 40, my + 8, st); } break;
                // TileStar hands over a new path, so it is disposed here.
                case 2: using (var p = TileStar(cx, my, 18, 8)) c.DrawPath(p, motif); break;
                default: using (var st = Art.Stroke(SKColors.White, 6)) { c.DrawLine(cx - 36, my + 12, cx, my - 14, st); c.DrawLine(cx, my - 14, cx + 36, my + 12, st); } break;
            }
        }
        using (var skin = Art.Fill(Art.Hex("#FBE3CC"))) c.DrawCircle(cx, headY, headR, skin);
        using (var line = Art.Stroke(Art.Hex("#8A5A3C"), 2.5f)) c.DrawCircle(cx, headY, headR, line);
        // Stays alive to the end of the method because the bun and the side knots below are filled
        // with it as well.
        using var hair = Art.Fill(Art.Hex("#2A1E1A"));
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 passes over
        // the top and fills the upper half of the head. The eyes and cheeks sit below that line.
        c.DrawArc(new SKRect(cx - headR, headY - headR, cx + headR, headY + headR), 180, 180, true, hair);
        using (var eye = Art.Fill(Art.Hex("#2A1E1A")))
        {
            c.DrawCircle(cx - headR * 0.38f, headY + headR * 0.2f, 4.5f, eye);
            c.DrawCircle(cx + headR * 0.38f, headY + headR * 0.2f, 4.5f, eye);
        }
        using (var cheek = Art.Fill(Art.Hex("#F28B82").WithAlpha(200)))
        {
            c.DrawCircle(cx - headR * 0.6f, headY + headR * 0.5f, 6, cheek);
            c.DrawCircle(cx + headR * 0.6f, headY + headR * 0.5f, 6, cheek);
        }
        switch (k)
        {
            case 0: c.DrawCircle(cx, headY - headR * 1.2f, headR * 0.5f, hair); break;
            case 1:
            {
                using var hat = new SKPath();
                hat.MoveTo(cx - headR * 1.7f, headY - headR * 0.55f);
                // The highest point of the four headdresses: 1.9 head radii is 0.38 of the area's
                // width above a head centre placed 0.34 of the height down. The tip therefore
                // stays inside the area only while the height is at least about 1.12 times the
                // width.
                hat.LineTo(cx, headY - headR * 1.9f);
                hat.LineTo(cx + headR * 1.7f, headY - headR * 0.55f);
                hat.Close();
                Engrave(c, hat, Art.Hex("#B8862B"));
                break;
            }
            case 2:
            {
                using var fan = new SKPath();
                var fc = new SKPoint(cx + area.Width * 0.3f, area.Top + area.Height * 0.6f);
                fan.MoveTo(fc);
                // With the last argument false, the arc is joined to the hub by a straight line,
                // and Close adds the other edge. The arc runs clockwise from 200 to 310 degrees,
                // so the fan opens upward with a slight lean to the left.
                fan.ArcTo(new SKRect(fc.X - 50, fc.Y - 50, fc.X + 50, fc.Y + 50), 200, 110, false);
                fan.Close();
                Engrave(c, fan, Art.Hex("#F2994A"));
                c.DrawCircle(cx - headR * 0.9f, headY - headR * 0.8f, headR * 0.36f, hair);
                c.DrawCircle(cx + headR * 0.9f, headY - headR * 0.8f, headR * 0.36f, hair);
                break;
            }
            default:
            {
                using var crown = new SKPath();
                // Base line of the crown, 0.8 of a radius above the head's centre so that it
                // overlaps the hair. The outline rises to three points, the middle one highest at
                // 0.95 of a radius above this line.
                float y0 = headY - headR * 0.8f;
                crown.MoveTo(cx - headR, y0);
                crown.LineTo(cx - headR, y0 - headR * 0.7f);
                crown.LineTo(cx - headR * 0.5f, y0 - headR * 0.3f);
                crown.LineTo(cx, y0 - headR * 0.95f);
                crown.LineTo(cx + headR * 0.5f, y0 - headR * 0.3f);
                crown.LineTo(cx + headR, y0 - headR * 0.7f);
                crown.LineTo(cx + headR, y0);
                crown.Close();
                Engrave(c, crown, Art.Hex("#E0A526"));
                break;
            }
        }
    }

    private static SKPath TileStar(float cx, float cy, float r, float inner) => Tiles.TileBody.Star(cx, cy, r, inner, 5);

    /// <summary>
    /// Places the picture by the area's centre but draws it at a fixed size, reaching up to 120
    /// units from the centre in the autumn leaf. A smaller area does not shrink it.
    /// </summary>
    private void Season(SKCanvas c, int k, SKRect area)
    {
        float cx = area.MidX, cy = area.MidY;
        switch (k)
        {
            case 0:
            {
                var wing = Art.Hex("#3D8FD6");
                // Multiplying the x offsets by side mirrors one set of control points into both
                // wings. The body is drawn after the loop so that it covers the seam where they
                // meet.
                foreach (int side in new[] { -1, 1 })
                {
                    using var up = new SKPath();
                    up.MoveTo(cx, cy - 10);
                    up.CubicTo(cx + side * 40, cy - 130, cx + side * 120, cy - 90, cx + side * 96, cy - 10);
                    up.Close();
                    Engrave(c, up, wing);
                    using var low = new SKPath();
                    low.MoveTo(cx, cy);
                    low.CubicTo(cx + side * 100, cy + 10, cx + side * 80, cy + 100, cx + side * 20, cy + 70);
                    low.Close();
                    Engrave(c, low, Art.Hex("#E3A21A"));
                }
                using var bodyPen = Art.Stroke(ink, 14);
                c.DrawLine(cx, cy - 50, cx, cy + 70, bodyPen);
                using var feeler = Art.Stroke(ink, 5);
                c.DrawLine(cx, cy - 50, cx - 26, cy - 96, feeler);
                c.DrawLine(cx, cy - 50, cx + 26, cy - 96, feeler);
                break;
            }
            case 1:
            {
                using var ray = Art.Stroke(Art.Hex("#D9822B"), 12);
                for (int i = 0; i < 12; i++)
                {
                    double a = i * Math.PI / 6;
                    // Twelve rays at 30 degree steps run from 62 to 96 units out, starting beyond
                    // the sun's edge at 50.
                    c.DrawLine(cx + (float)Math.Cos(a) * 62, cy + (float)Math.Sin(a) * 62, cx + (float)Math.Cos(a) * 96, cy + (float)Math.Sin(a) * 96, ray);
                }
                using var sun = new SKPath();
                sun.AddCircle(cx, cy, 50);
                Engrave(c, sun, Art.Hex("#E3A21A"));
                break;
            }
            case 2:
            {
                using var leaf = new SKPath();
                leaf.MoveTo(cx, cy - 110);
                for (int i = 1; i <= 10; i++)
                {
                    double a = -Math.PI / 2 + i * Math.PI / 5;
                    // Steps of 36 degrees from straight up alternate between notches at 45 and
                    // tips at 100, giving five lobes. For i = 1 the point is about (26, -36) from
                    // the centre, for i = 2 about (95, -31). The last step ends at 100 straight
                    // up, just under the starting tip at 110, which makes the top lobe slightly
                    // longer.
                    float r = i % 2 == 0 ? 100 : 45;
                    leaf.LineTo(cx + (float)Math.Cos(a) * r, cy + (float)Math.Sin(a) * r);
                }
                leaf.Close();
                Engrave(c, leaf, Art.Hex("#B8431F"));
                using var vein = Art.Stroke(Art.Hex("#FFD9B0"), 5);
                // The outline has a notch 45 below the centre, so the part of this line from there
                // to 120 sticks out as the leaf's stalk.
                c.DrawLine(cx, cy + 120, cx, cy - 80, vein);
                break;
            }
            default:
            {
                using var pen = Art.Stroke(Art.Hex("#2C6FB8"), 13);
                for (int i = 0; i < 6; i++)
                {
                    double a = i * Math.PI / 3 + Math.PI / 2;
                    float ex = cx + (float)Math.Cos(a) * 100, ey = cy + (float)Math.Sin(a) * 100;
                    c.DrawLine(cx, cy, ex, ey, pen);
                    float mx = cx + (float)Math.Cos(a) * 60, my = cy + (float)Math.Sin(a) * 60;
                    for (int s = -1; s <= 1; s += 2)
                    {
                        // The twigs leave the arm at 60 units and turn 0.7 radians, about 40
                        // degrees, to either side. With a length of 30 they reach about 83 units
                        // along the arm, short of its tip at 100.
                        double b = a + s * 0.7;
                        c.DrawLine(mx, my, mx + (float)Math.Cos(b) * 30, my + (float)Math.Sin(b) * 30, pen);
                    }
                }
                break;
            }
        }
    }

    /// <summary>Four flowers with different petal shapes: round, long, many fine, and layered.</summary>
    private void Flower(SKCanvas c, int k, SKRect area)
    {
        float cx = area.MidX, cy = area.Top + area.Height * 0.44f;
        using var stem = Art.Stroke(green, 10);
        // Stem and leaf come before the blossom so that petals lie over them.
        c.DrawLine(cx, cy + 40, cx + 8, area.Bottom - 6, stem);
        using var leafPath = new SKPath();
        leafPath.MoveTo(cx + 5, area.Bottom - 50);
        leafPath.QuadTo(cx + 60, area.Bottom - 90, cx + 82, area.Bottom - 60);
        leafPath.QuadTo(cx + 45, area.Bottom - 35, cx + 5, area.Bottom - 50);
        Engrave(c, leafPath, green);
        switch (k)
        {
            case 0:
            {
                var col = Art.Hex("#E0567F");
                for (int i = 0; i < 5; i++)
                {
                    // Subtracting a quarter turn points the first petal up, since y grows
                    // downward. Neighbouring centres are about 54 apart and the petals 72 wide, so
                    // they overlap into one blossom; the yellow disc then fills the gap of radius
                    // 10 left in the middle.
                    double a = i * Math.PI * 2 / 5 - Math.PI / 2;
                    using var petal = new SKPath();
                    petal.AddCircle(cx + (float)Math.Cos(a) * 46, cy + (float)Math.Sin(a) * 46, 36);
                    Engrave(c, petal, col);
                }
                using var mid = Art.Fill(Art.Hex("#FFD54A"));
                c.DrawCircle(cx, cy, 24, mid);
                break;
            }
            case 1:
            {
                var col = Art.Hex("#8E4FC4");
                for (int i = 0; i < 3; i++)
                {
                    // Gives three long petals, one straight up and one about 57 degrees to each
                    // side. The two shorter, lighter ones below point down, about 29 degrees
                    // either side of the vertical.
                    double a = -Math.PI / 2 + (i - 1) * 1.0;
                    Petal(c, cx, cy, a, 100, 30, col);
                }
                Petal(c, cx, cy, Math.PI / 2 - 0.5, 60, 26, Art.Lighter(col, 0.3f));
                Petal(c, cx, cy, Math.PI / 2 + 0.5, 60, 26, Art.Lighter(col, 0.3f));
                using var mid = Art.Fill(Art.Hex("#FFE08A"));
                c.DrawCircle(cx, cy, 14, mid);
                break;
            }
            case 2:
            {
                var col = Art.Hex("#E3A21A");
                for (int i = 0; i < 20; i++) Petal(c, cx, cy, i * Math.PI / 10, 82, 11, col);
                // The shorter ring is painted over the longer one and turned by 0.2 radians so
                // that its first petal does not lie on top of an outer one.
                for (int i = 0; i < 14; i++) Petal(c, cx, cy, i * Math.PI / 7 + 0.2, 52, 10, Art.Lighter(col, 0.25f));
                using var mid = Art.Fill(Art.Hex("#A8551A"));
                c.DrawCircle(cx, cy, 16, mid);
                break;
            }
            default:
            {
                var col = Art.Hex("#E2504C");
                // The list order is the stacking order: the two outermost petals come last and lie
                // in front. The value -1.57 points nearly straight up and is matched exactly to
                // pick the lighter colour, so changing it here means changing the pattern below
                // too.
                foreach (double a in new[] { -2.2, -1.57, -0.94, -2.7, -0.44 })
                    Petal(c, cx, cy + 20, a, 96, 34, a is -1.57 ? Art.Lighter(col, 0.2f) : col);
                // Painted last, with its top edge at cy + 18, so that it hides the point at cy +
                // 20 where the petals meet and the start of the stem.
                using var pad = new SKPath();
                pad.AddOval(new SKRect(cx - 84, cy + 18, cx + 84, cy + 56));
                Engrave(c, pad, green);
                break;
            }
        }
    }

    /// <summary>
    /// Builds a pointed petal from two mirrored curves, out to the tip and back, with the angle in
    /// radians clockwise from the right. Width sets how far the control points stand off the axis,
    /// not the final size: at angle 0, length 100 and width 30 they are at (30, 30) and (90, 18),
    /// and the curve bulges about 18 to each side.
    /// </summary>
    private void Petal(SKCanvas c, float cx, float cy, double angle, float length, float width, SKColor colour)
    {
        float dx = (float)Math.Cos(angle), dy = (float)Math.Sin(angle);
        using var p = new SKPath();
        p.MoveTo(cx, cy);
        p.CubicTo(cx + dx * length * 0.3f - dy * width, cy + dy * length * 0.3f + dx * width,
            cx + dx * length * 0.9f - dy * width * 0.6f, cy + dy * length * 0.9f + dx * width * 0.6f, cx + dx * length, cy + dy * length);
        p.CubicTo(cx + dx * length * 0.9f + dy * width * 0.6f, cy + dy * length * 0.9f - dx * width * 0.6f,
            cx + dx * length * 0.3f + dy * width, cy + dy * length * 0.3f - dx * width, cx, cy);
        Engrave(c, p, colour);
    }
}
