/*
 * Draws a hollow gold ring that spins and pulses; both tweens loop without end, so the ring stays
 * until the caller that received the node removes it.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The swirl in the middle of the board while the tiles are shuffled.</summary>
public static class ShuffleEffect
{
    public static Node Create(Node parent)
    {
        var ring = Ui.Box(parent, "Eff_Shuffle", new Vector2(360f, 360f), Color.Clear);
        ring.Kind = ShapeKind.Ellipse;
        ring.Fill = false;
        ring.BorderWidth = 18f;
        ring.BorderColor = Ui.Gold with { A = 0.8f };
        var tm = UIRuntime.Tweens;
        tm.DORotate(ring.Node, -360f, 0.8f).SetEase(Ease.Linear).SetLoops(-1);
        // One swell and return takes two full turns, 1.6 s.
        tm.DOScale(ring.Node, 1.3f, 0.8f).SetLoops(-1, LoopType.Yoyo);
        return ring.Node;
    }
}
