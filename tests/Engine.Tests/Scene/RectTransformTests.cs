/*
 * Checks how nodes turn anchors, pivot, size delta, rotation and scale into sizes and world
 * positions. Expected values are worked out by hand from small trees, and Approx compares them
 * within a tolerance. The later tests cover what has to hold when the tree changes: moved or
 * resized ancestors reach descendants that were already read, reparenting keeps either local or
 * world placement, and values that cannot be used leave the node as it was.
 */
using System.Numerics;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Tests.Scene;

public class RectTransformTests
{
    // Parent: 400 x 200 centred on the origin, so its rectangle spans (-200,-100)..(200,100).
    private static Node Parent()
    {
        var p = new Node("parent") { SizeDelta = new Vector2(400, 200) };
        return p;
    }

    /// <summary>
    /// Size is the anchor span plus the size delta. Position is the point at the pivot's fraction
    /// of the anchor span plus the anchored position. For "left column, half height" the span is 0
    /// x 100, so the size is 30 x 100. The span runs from y -100 to 0 at x -200, its middle is
    /// (-200, -50), and adding (4, 0) gives (-196, -50).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected size, expected pivot in world
        { "centred", new(.5f, .5f), new(.5f, .5f), new(.5f, .5f), new(10, 20), new(50, 60), new(50, 60), new(10, 20) },
        { "bottom-left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(5, 5), new(10, 10), new(10, 10), new(-195, -95) },
        { "top-right corner", Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(20, 20), new(20, 20), new(190, 90) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, new(-20, -20), new(380, 180), Vector2.Zero },
        { "top bar", new(0, 1), Vector2.One, new(.5f, 1), new(0, -10), new(0, 50), new(400, 50), new(0, 90) },
        { "stretched, pivot bottom-left", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(400, 200), new(-200, -100) },
        { "left column, half height", new(0, 0), new(0, .5f), new(0, .5f), new(4, 0), new(30, 0), new(30, 100), new(-196, -50) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndSizeDeltaPlaceTheRectangleLikeARectTransform(
        string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 sizeDelta, Vector2 size, Vector2 world)
    {
        _ = name;
        var parent = Parent();
        var child = parent.AddChild(new Node
        {
            AnchorMin = anchorMin,
            AnchorMax = anchorMax,
            Pivot = pivot,
            AnchoredPosition = pos,
            SizeDelta = sizeDelta,
        });
        Approx.Equal(size, child.Size);
        Approx.Equal(world, child.WorldPosition);
        // The local rectangle is measured from the pivot, so its minimum lies pivot times size
        // below and left of zero.
        Approx.Equal(-pivot * size, child.Rect.Min);
    }

    [Fact]
    public void RotationAndScaleOfAncestorsCarryToDescendants()
    {
        var root = new Node { SizeDelta = new Vector2(100, 100), LocalRotation = 90, LocalScale = new Vector2(2, 2) };
        var child = root.AddChild(new Node { AnchoredPosition = new Vector2(10, 0), SizeDelta = new Vector2(4, 2) });
        // 90° counter-clockwise: +x turns into +y; then scaled by 2.
        Approx.Equal(new Vector2(0, 20), child.WorldPosition);
        // Corner 0 is the local bottom-left and corner 2 the local top-right. Scaling (-2, -1) by
        // 2 gives (-4, -2), turning it by 90° gives (2, -4), and adding the centre (0, 20) gives
        // (2, 16).
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        Approx.Equal(new Vector2(2, 16), corners[0]); // local (-2,-1)
        Approx.Equal(new Vector2(-2, 24), corners[2]); // local (2,1)
        // In world space the 4 x 2 rectangle covers x -2 to 2 and y 16 to 24, since the turn swaps
        // its sides.
        Assert.True(child.ContainsWorldPoint(new Vector2(-1, 20)));
        Assert.False(child.ContainsWorldPoint(new Vector2(3, 20)));
        Approx.Equal(90, child.WorldRotation);
        Approx.Equal(new Vector2(2, 2), child.LossyScale);
    }

    [Fact]
    public void CachedMatricesFollowChangesAnywhereAbove()
    {
        var root = Parent();
        var mid = root.AddChild(new Node());
        mid.Stretch();
        var leaf = mid.AddChild(new Node { AnchorMin = Vector2.One, AnchorMax = Vector2.One, SizeDelta = new Vector2(10, 10) });
        // Reading the position before each change matters: it gives the nodes a computed value
        // that would be stale if a change above did not reach them.
        Approx.Equal(new Vector2(200, 100), leaf.WorldPosition);

        root.SizeDelta = new Vector2(600, 200); // the stretched middle grows, the corner leaf follows
        Approx.Equal(new Vector2(600, 200), mid.Size);
        Approx.Equal(new Vector2(300, 100), leaf.WorldPosition);

        root.AnchoredPosition = new Vector2(1, 2);
        // A move of the root shifts the leaf by the same (1, 2), from (300, 100) to (301, 102),
        // through a middle node that was not touched itself.
        Approx.Equal(new Vector2(301, 102), leaf.WorldPosition);

        mid.SetParent(null);
        Approx.Equal(Vector2.Zero, mid.Size); // a root's size is its size delta
    }

    /// <summary>
    /// The setter has to undo the parent's rotation, uneven scale and offset to find a local
    /// position, and reading back must give the requested point.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(30f, 2f, 0.5f)]
    [InlineData(-135f, 0.5f, 3f)]
    public void WorldPositionSetterLandsThePivotThereUnderAnyParentTransform(float rotation, float sx, float sy)
    {
        var root = new Node { LocalRotation = rotation, LocalScale = new Vector2(sx, sy), AnchoredPosition = new Vector2(7, -3) };
        var child = root.AddChild(new Node { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        child.WorldPosition = new Vector2(40, 25);
        Approx.Equal(new Vector2(40, 25), child.WorldPosition);
    }

    [Fact]
    public void SetParentKeepsLocalValuesOrTheWorldPlacement()
    {
        var a = new Node { AnchoredPosition = new Vector2(100, 0) };
        var b = new Node { AnchoredPosition = new Vector2(0, 50), LocalRotation = 90, LocalScale = new Vector2(2, 2) };
        var child = a.AddChild(new Node { AnchoredPosition = new Vector2(10, 10), LocalRotation = 15 });
        Approx.Equal(new Vector2(110, 10), child.WorldPosition);

        // Keeping the world placement rewrites the local values. Relative to the new parent the
        // offset is (110, -40); turned back by 90° and halved it becomes (-20, -55). Local
        // rotation becomes 15 - 90 = -75 and local scale 0.5.
        child.SetParent(b, keepWorld: true);
        Approx.Equal(new Vector2(110, 10), child.WorldPosition);
        Approx.Equal(15, child.WorldRotation);
        Approx.Equal(new Vector2(1, 1), child.LossyScale);

        var local = child.AnchoredPosition;
        // Without keepWorld the local values stay and the world position changes: (100, 0) + (-20,
        // -55) = (80, -55).
        child.SetParent(a);
        Assert.Equal(local, child.AnchoredPosition);
        Approx.Equal(new Vector2(100, 0) + local, child.WorldPosition);
        Assert.Same(a, child.Parent);
        Assert.DoesNotContain(child, b.Children);
    }

    [Fact]
    public void ZeroScaleMakesTheNodeUnhittableInsteadOfThrowing()
    {
        var n = new Node { SizeDelta = new Vector2(10, 10), LocalScale = Vector2.Zero };
        Assert.False(n.IsInvertible);
        // The point is exactly where the node sits, but a zero scale leaves no inverse to map it
        // into local space, so the hit test answers false.
        Assert.False(n.ContainsWorldPoint(Vector2.Zero));
        var child = n.AddChild(new Node());
        child.WorldPosition = new Vector2(5, 5); // ignored: no local point maps there
        // The child still has a world position: everything below a zero scale collapses onto the
        // parent's own point.
        Approx.Equal(Vector2.Zero, child.WorldPosition);
    }

    [Fact]
    public void NonFiniteValuesAreIgnoredInsteadOfPoisoningTheTree()
    {
        var n = new Node { AnchoredPosition = new Vector2(3, 4) };
        // One bad component rejects the whole vector; the valid 1 for Y is not taken, and (3, 4)
        // stays.
        n.AnchoredPosition = new Vector2(float.NaN, 1);
        n.LocalScale = new Vector2(float.PositiveInfinity, 1);
        n.LocalRotation = float.NaN;
        Assert.Equal(new Vector2(3, 4), n.WorldPosition);
        Assert.True(n.IsInvertible);
        var dead = new Node();
        dead.Destroy();
        var child = new Node();
        // Attaching to a destroyed node is ignored without an exception, and the child stays a
        // root.
        child.SetParent(dead);
        Assert.Null(child.Parent);
    }
}
