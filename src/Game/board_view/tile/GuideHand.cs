/*
 * Create builds the hand under a parent and Loop sets it tapping; the caller owns the node in
 * between and decides when to start.
 */
using System.Numerics;
using Mahjong.UI;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong;

/// <summary>The pointing hand of the tutorials.</summary>
public static class GuideHand
{
    public static Node Create(Node parent)
    {
        var hand = new Node("MatchGuideSpine");
        parent.AddChild(hand);
        hand.SizeDelta = new Vector2(180f, 220f);
        // Loop scales around this pivot, so this point stays still while the rest of the hand
        // shrinks.
        hand.Pivot = new Vector2(0.3f, 0.9f);
        var image = hand.AddComponent<Image>();
        image.Sprite = UIRuntime.Assets.LoadAtlas("Atlas/Game")?.GetSprite("guide_hand");
        image.RaycastTarget = false;
        // Without the sprite the image turns transparent and a bordered ellipse stands in for the
        // hand.
        if (image.Sprite == null)
        {
            image.Color = Color.Clear;
            var tip = Ui.Box(hand, "tip", new Vector2(80f, 80f), new Color(1f, 0.84f, 0.62f, 1f), 40f);
            tip.Kind = ShapeKind.Ellipse;
            tip.BorderWidth = 6f;
            tip.BorderColor = new Color(0.35f, 0.22f, 0.12f, 1f);
        }
        return hand;
    }

    /// <summary>Loops the hand's tap ("animation").</summary>
    public static void Loop(Node hand)
    {
        var tm = UIRuntime.Tweens;
        // Clearing old tweens and the scale lets Loop be called again without two loops fighting
        // over the size.
        tm.KillTweensOf(hand);
        hand.LocalScale = Vector2.One;
        tm.DOScale(hand, 0.85f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
