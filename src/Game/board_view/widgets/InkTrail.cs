/*
 * Moves a drop along a quadratic Bezier curve inside the effects node and destroys it 0.1 s after
 * it lands; both end points are first converted from world to local coordinates.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The ink drop that flies along a curve from a spam pair to a bonus tile.</summary>
public static class InkTrail
{
    public static Tween Fly(Node effects, Vector2 fromWorld, Vector2 toWorld, float duration)
    {
        var from = effects.WorldToLocalPoint(fromWorld);
        var to = effects.WorldToLocalPoint(toWorld);
        var drop = Ui.Box(effects, "trailink", new Vector2(56f, 56f), Color.FromHex("#6a3fb5"), 28f);
        drop.Kind = ShapeKind.Ellipse;
        var node = drop.Node;
        node.AnchoredPosition = from;
        // The curve only reaches half this height: at t = 0.5 the control point weighs 0.5, so the
        // drop passes 150 above the midpoint.
        var control = (from + to) / 2f + new Vector2(0f, 300f);
        var tm = UIRuntime.Tweens;
        return tm.Virtual(0f, 1f, duration, t =>
        {
            var u = 1f - t;
            node.AnchoredPosition = u * u * from + 2f * u * t * control + t * t * to;
        }).SetEase(Ease.InSine).SetTarget(node).OnComplete(() => tm.DelayedCall(0.1f, node.Destroy));
    }
}
