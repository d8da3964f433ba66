/*
 * Tests the tween shortcuts that animate a scene node or one of its components. Each shortcut
 * makes the node the tween's target, and that ownership is what lets DOKill find its tweens and
 * lets Destroy end them. Time moves only when a test calls Update on the shared manager, so
 * halfway values and callback times are exact. The remaining tests cover nested tweens of a
 * destroyed node, shakes and punches that return to their start, and a path in local space.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tests.Tweening;

public class NodeTweensTests
{
    private readonly TweenManager tweens = new();
    private readonly Node node = new("tile");

    // A fresh node is 100 × 100 at the origin with scale 1.
    public static TheoryData<string, Func<TweenManager, Node, Tween>, Func<Node, object>, object> Shortcuts => new()
    {
        { "anchor", (t, n) => t.DOAnchorPos(n, new(100, 50), 1), n => n.AnchoredPosition, new Vector2(50, 25) },
        { "anchorX", (t, n) => t.DOAnchorPosX(n, 100, 1), n => n.AnchoredPosition, new Vector2(50, 0) },
        { "local", (t, n) => t.DOLocalMove(n, new(10, 10), 1), n => n.LocalPosition, new Vector2(5, 5) },
        { "world", (t, n) => t.DOMove(n, new(10, 10), 1), n => n.WorldPosition, new Vector2(5, 5) },
        { "scale", (t, n) => t.DOScale(n, 3f, 1), n => n.LocalScale, new Vector2(2, 2) },
        { "rotate", (t, n) => t.DORotate(n, 90, 1), n => n.LocalRotation, 45f },
        { "sizeDelta", (t, n) => t.DOSizeDelta(n, new(200, 100), 1), n => n.SizeDelta, new Vector2(150, 100) },
        { "size", (t, n) => t.DOSize(n, new(200, 100), 1), n => n.Size, new Vector2(150, 100) },
        { "color", (t, n) => t.DOColor(n.GetOrAddComponent<Image>(), Color.Black, 1), n => n.GetComponent<Image>()!.Color, new Color(0.5f, 0.5f, 0.5f) },
        { "fade", (t, n) => t.DOFade(n.GetOrAddComponent<Label>(), 0f, 1), n => n.GetComponent<Label>()!.Alpha, 0.5f },
        { "group", (t, n) => t.DOFade(n.GetOrAddComponent<CanvasGroup>(), 0f, 1), n => n.GetComponent<CanvasGroup>()!.Alpha, 0.5f },
    };

    /// <summary>
    /// Each row gives a starter, a reader and the value expected after half of a one-second tween.
    /// Linear easing makes that the plain midpoint: scale goes from 1 to 3, so 2 is expected.
    /// Component tweens must also report the node as target, not the component.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Shortcuts_tween_their_property_and_are_owned_by_the_node(string name, Func<TweenManager, Node, Tween> start, Func<Node, object> read, object halfway)
    {
        var tween = start(tweens, node).SetEase(Ease.Linear);
        tweens.Update(0.5f);
        Assert.Equal(halfway, read(node));
        Assert.Same(node, tween.Target);
        Assert.True(tweens.IsTweening(node), name);
    }

    [Fact]
    public void Destroying_the_node_kills_its_tweens_and_detaches_it_from_sequences()
    {
        var other = new Node("other");
        var a = tweens.DOScale(node, 2f, 1);
        var b = tweens.DORotate(node, 90, 1);
        var done = false;
        // The sequence holds one tween of the doomed node and one of another node, so the test can
        // show that losing the first neither stops the second nor blocks completion.
        tweens.Sequence().Append(tweens.DOAnchorPos(node, new(10, 0), 1)).Join(tweens.DOAnchorPos(other, new(10, 0), 1).SetEase(Ease.Linear))
            .OnComplete(() => done = true);
        tweens.Update(0.5f);
        node.Destroy();
        // Taken after Destroy, at half time, so movement in the next update would show up as a
        // difference.
        var frozen = node.AnchoredPosition;
        tweens.Update(1f);
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
        Assert.Equal(frozen, node.AnchoredPosition);
        Assert.Equal(new Vector2(10, 0), other.AnchoredPosition);
        Assert.True(done);
        Assert.False(tweens.DOScale(node, 1f, 1).IsActive); // tweens of a dead node die at once

        // ... but keep their place in a sequence, so what follows keeps its timing.
        var calledAt = -1f;
        var elapsed = 0f;
        var scale = node.LocalScale;
        // The tween is dead on creation, yet its 0.5 seconds still count in the sequence, so the
        // callback is due at 0.5 and not at once.
        tweens.Sequence().Append(tweens.DOScale(node, 3f, 0.5f)).AppendCallback(() => calledAt = elapsed);
        for (var i = 0; i < 10; i++)
        {
            // Raised before Update so that a callback fired inside the step sees the time at the
            // end of that step.
            elapsed += 0.1f;
            tweens.Update(0.1f);
        }

        Assert.Equal(0.5f, calledAt, 3);
        Assert.Equal(scale, node.LocalScale);
    }

    [Fact]
    public void Kill_of_a_node_completes_when_asked()
    {
        tweens.DOScale(node, 2f, 1);
        tweens.Update(0.1f);
        // The return value counts the tweens killed. Completing first moves the scale to its end
        // value of 2, although only a tenth of the time has passed.
        Assert.Equal(1, tweens.DOKill(node, complete: true));
        Assert.Equal(new Vector2(2, 2), node.LocalScale);
    }

    [Fact]
    public void Node_shakes_and_punches_return_home()
    {
        node.AnchoredPosition = new(3, 4);
        tweens.DOShakePosition(node, 0.5f, 10f);
        tweens.DOShakeRotation(node, 0.5f, 15f);
        tweens.DOPunchScale(node, new(0.2f, 0.2f), 0.5f);
        // 40 frames of 1/60 second make about 0.67 seconds, enough to pass the 0.5-second effects
        // and reach their final values.
        for (var i = 0; i < 40; i++) tweens.Update(1f / 60f);
        Assert.Equal(new Vector2(3, 4), node.AnchoredPosition);
        Assert.Equal(0f, node.LocalRotation);
        Assert.Equal(Vector2.One, node.LocalScale);
    }

    [Fact]
    public void Local_bezier_path_follows_the_parent_space()
    {
        var parent = new Node("board");
        parent.AddChild(node);
        // The points are the end, then the two controls. Halfway, the curve weights start,
        // controls and end by 1/8, 3/8, 3/8 and 1/8, which gives x = (300 + 100) / 8 = 50 and y =
        // 600 / 8 = 75.
        tweens.DOLocalPath(node, [new(100, 0), new(0, 100), new(100, 100)], 1, PathType.CubicBezier).SetEase(Ease.Linear);
        tweens.Update(0.5f);
        Assert.True(Vector2.Distance(new(50, 75), node.LocalPosition) < 0.5f, node.LocalPosition.ToString());
    }
}
