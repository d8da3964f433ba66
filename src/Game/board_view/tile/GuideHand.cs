using System.Numerics;
using Mahjong.UI;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong;

/// <summary>The pointing hand of the tutorials, drawn without art: a finger tip that taps.</summary>
public static class GuideHand
{
    public static Node Create(Node parent)
    {
        var hand = new Node("MatchGuideSpine");
        parent.AddChild(hand);
        hand.SizeDelta = new Vector2(120f, 120f);
        var ring = new Node("ring");
        hand.AddChild(ring);
        ring.Stretch();
        var ringShape = ring.AddComponent<Shape>();
        ringShape.Kind = ShapeKind.Ellipse;
        ringShape.Fill = false;
        ringShape.BorderWidth = 10f;
        ringShape.BorderColor = new Color(1f, 1f, 1f, 0.9f);
        ringShape.RaycastTarget = false;
        var tip = new Node("tip");
        hand.AddChild(tip);
        tip.SizeDelta = new Vector2(70f, 70f);
        var tipShape = tip.AddComponent<Shape>();
        tipShape.Kind = ShapeKind.Ellipse;
        tipShape.Color = new Color(1f, 0.84f, 0.62f, 1f);
        tipShape.BorderWidth = 6f;
        tipShape.BorderColor = new Color(0.35f, 0.22f, 0.12f, 1f);
        tipShape.RaycastTarget = false;
        return hand;
    }

    /// <summary>Loops the hand's tap ("animation").</summary>
    public static void Loop(Node hand)
    {
        var tm = UIRuntime.Tweens;
        tm.KillTweensOf(hand);
        hand.LocalScale = Vector2.One;
        tm.Scale(hand, 0.8f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
