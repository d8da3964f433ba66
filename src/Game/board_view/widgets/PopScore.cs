/*
 * Builds a short-lived pop-up at the given point, plays it and destroys it, returning the
 * sequence. Points and penalties share the pop-in and part ways only in the text and the ending.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The points of a match rising over the pair; a penalty shows a cross instead.</summary>
public static class PopScore
{
    public static Sequence Show(Node effects, Vector2 pos, int score)
    {
        var node = Ui.Child(effects, "PopScore", new Vector2(360f, 140f), pos);
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // Zero counts as a penalty here and shows the cross too.
        if (score > 0)
        {
            var label = Ui.Text(node, "scoreText", HudTexts.PopScore(score), 96f, Ui.Gold, new Vector2(360f, 140f), default, "Lato-Black");
            label.OutlineWidth = 5f;
            label.OutlineColor = Ui.Ink;
        }
        else
        {
            var cross = Ui.Text(node, "wrongScore", "x", 110f, Color.FromHex("#d8453b"), new Vector2(140f, 140f), default, "Lato-Black");
            cross.OutlineWidth = 5f;
            cross.OutlineColor = Ui.Ink;
        }
        var tm = UIRuntime.Tweens;
        node.LocalScale = new Vector2(0.3f, 0.3f);
        group.Alpha = 0.5f;
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOFade(group, 1f, 1f / 6f).SetEase(Ease.InSine));
        s.Join(tm.DOScale(node, 1.1f, 1f / 6f).SetEase(Ease.InSine));
        s.Append(tm.DOScale(node, 1f, 0.2f));
        s.AppendInterval(0.1f);
        if (score > 0)
        {
            // Points shrink away and end after 0.6 s (1/6 + 0.2 + 0.1 + 2/15).
            s.Append(tm.DOScale(node, 0.3f, 2f / 15f).SetEase(Ease.OutSine));
        }
        else
        {
            // The cross fades in 2/15 s, before its 1/3 s rise is over, so it is invisible for the
            // last 0.2 s until the node is destroyed.
            s.Append(tm.DOAnchorPosY(node, pos.Y + 50f, 1f / 3f));
            s.Join(tm.DOFade(group, 0f, 2f / 15f));
        }
        s.OnComplete(node.Destroy);
        return s;
    }
}
