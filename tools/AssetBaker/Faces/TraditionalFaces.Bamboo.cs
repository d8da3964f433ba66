/*
 * Draws the bamboo faces one to nine. Bamboo looks up the stick centres for the number, chooses a
 * stick size that fits the number of rows, and has Stick paint them one by one. The number one
 * goes to BambooOne instead, which stacks three sticks into a stalk and adds leaves. Sizes are
 * fractions of the area, and the ornate flag only adds gold bands to the sticks.
 */
using SkiaSharp;
using Tessel.AssetBaker.Drawing;

namespace Tessel.AssetBaker.Faces;

internal sealed partial class TraditionalFaces
{
    /// <summary>Stick centres (unit coordinates), rows per face, and which sticks are red.</summary>
    private static readonly (float X, float Y, bool Red)[][] BambooLayouts =
    [
        [],
        [(0.5f, 0.27f, false), (0.5f, 0.73f, false)],
        [(0.5f, 0.27f, false), (0.3f, 0.73f, false), (0.7f, 0.73f, false)],
        [(0.3f, 0.27f, false), (0.7f, 0.27f, false), (0.3f, 0.73f, false), (0.7f, 0.73f, false)],
        [(0.2f, 0.27f, false), (0.8f, 0.27f, false), (0.5f, 0.5f, true), (0.2f, 0.73f, false), (0.8f, 0.73f, false)],
        [(0.2f, 0.27f, false), (0.5f, 0.27f, false), (0.8f, 0.27f, false), (0.2f, 0.73f, false), (0.5f, 0.73f, false), (0.8f, 0.73f, false)],
        [(0.5f, 0.15f, true), (0.2f, 0.5f, false), (0.5f, 0.5f, false), (0.8f, 0.5f, false), (0.2f, 0.85f, false), (0.5f, 0.85f, false), (0.8f, 0.85f, false)],
        [(0.14f, 0.27f, false), (0.38f, 0.27f, false), (0.62f, 0.27f, false), (0.86f, 0.27f, false), (0.14f, 0.73f, false), (0.38f, 0.73f, false), (0.62f, 0.73f, false), (0.86f, 0.73f, false)],
        [(0.2f, 0.15f, false), (0.5f, 0.15f, true), (0.8f, 0.15f, false), (0.2f, 0.5f, false), (0.5f, 0.5f, true), (0.8f, 0.5f, false), (0.2f, 0.85f, false), (0.5f, 0.85f, true), (0.8f, 0.85f, false)],
    ];

    private void Bamboo(SKCanvas c, int n, SKRect area)
    {
        // The layout for one is an empty array that just keeps the index at n - 1, so without this
        // early return the face would stay blank.
        if (n == 1) { BambooOne(c, area); return; }
        // Only seven and nine have a stick above 0.2, at 0.15. Their height of 0.3 fills rows at
        // 0.15, 0.5 and 0.85 with gaps of 0.05. Five also has a middle stick, but in a column of
        // its own, so it keeps the tall size.
        bool threeRows = BambooLayouts[n - 1].Any(s => s.Y < 0.2f);
        float h = area.Height * (threeRows ? 0.3f : 0.42f);
        float w = area.Width * (n == 8 ? 0.16f : 0.18f);
        foreach (var (x, y, isRed) in BambooLayouts[n - 1])
            Stick(c, At(area, x, y), w, h, isRed ? red : green);
    }

    private void Stick(SKCanvas c, SKPoint centre, float w, float h, SKColor colour)
    {
        var r = new SKRect(centre.X - w / 2, centre.Y - h / 2, centre.X + w / 2, centre.Y + h / 2);
        using var path = new SKPath();
        path.AddRoundRect(r, w / 2, w / 2);
        Engrave(c, path, colour);
        // Butt caps keep the white joint from running out past the stick's sides.
        using var node = Art.Stroke(SKColors.White, Math.Max(3f, w * 0.16f), SKStrokeCap.Butt);
        c.DrawLine(r.Left + 2, centre.Y, r.Right - 2, centre.Y, node);
        using var core = Art.Stroke(Art.Lighter(colour, 0.5f), w * 0.14f);
        // The highlight is split in two and stops 0.3 w short of the middle on both sides, leaving
        // room for the joint and for the gold bands at 0.2 w.
        c.DrawLine(centre.X, r.Top + w * 0.45f, centre.X, centre.Y - w * 0.3f, core);
        c.DrawLine(centre.X, centre.Y + w * 0.3f, centre.X, r.Bottom - w * 0.45f, core);
        if (ornate)
        {
            using var band = Art.Stroke(gold, 2f);
            c.DrawLine(r.Left + 2, centre.Y - w * 0.2f, r.Right - 2, centre.Y - w * 0.2f, band);
            c.DrawLine(r.Left + 2, centre.Y + w * 0.2f, r.Right - 2, centre.Y + w * 0.2f, band);
        }
    }

    /// <summary>The one of bamboo is a whole stalk with leaves, so it stands apart from the counted sticks.</summary>
    private void BambooOne(SKCanvas c, SKRect area)
    {
        float w = area.Width * 0.2f;
        for (int k = 0; k < 3; k++)
        {
            // Segments are 0.28 high at steps of 0.31, which leaves a gap of 0.03 between them:
            // the first spans 0.065 to 0.345, the next starts at 0.375.
            float top = area.Top + area.Height * (0.06f + k * 0.31f);
            Stick(c, new SKPoint(area.MidX, top + area.Height * 0.145f), w, area.Height * 0.28f, k == 1 ? red : green);
        }
        using var leaf = new SKPath();
        void Leaf(float x, float y, float dx, float dy)
        {
            // One path serves all three leaves, so it must be emptied first or earlier leaves
            // would be engraved again.
            leaf.Reset();
            leaf.MoveTo(x, y);
            // The control points sit at the leaf's midpoint, pushed sideways by 0.3 of its length,
            // one to each side. For dx = 100 and dy = 0 they are 30 off the axis, and the curve
            // bulges half that, 15.
            leaf.QuadTo(x + dx * 0.5f - dy * 0.3f, y + dy * 0.5f + dx * 0.3f, x + dx, y + dy);
            leaf.QuadTo(x + dx * 0.5f + dy * 0.3f, y + dy * 0.5f - dx * 0.3f, x, y);
            Engrave(c, leaf, Art.Darker(green, 0.05f));
        }
        float cx = area.MidX;
        Leaf(cx + w * 0.4f, area.Top + area.Height * 0.35f, area.Width * 0.42f, -area.Height * 0.18f);
        Leaf(cx - w * 0.4f, area.Top + area.Height * 0.62f, -area.Width * 0.42f, -area.Height * 0.16f);
        Leaf(cx + w * 0.4f, area.Top + area.Height * 0.72f, area.Width * 0.4f, area.Height * 0.1f);
    }
}
