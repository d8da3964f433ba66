using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The spark that carries a match's points to the score; the count-up starts when it arrives.</summary>
public static class ScoreEffect
{
    /// <summary>Time from the start until the spark reaches the score.</summary>
    public const float Arrival = 16f / 15f;

    public static Sequence Show(Node effects, Vector2 pos, Vector2 targetWorld, Action callback)
    {
        var node = Ui.Child(effects, "ScoreEffect", new Vector2(60f, 60f), pos);
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var fx = Ui.Child(node, "fxGroup", new Vector2(60f, 60f));
        var spark = Ui.Fill(fx, Ui.Gold, 30f);
        spark.Kind = ShapeKind.Ellipse;
        fx.LocalScale = new Vector2(0.2f, 0.2f);
        var target = effects.WorldToLocalPoint(targetWorld);
        var tm = UIRuntime.Tweens;
        var s = tm.Sequence().SetTarget(node);
        s.AppendInterval(7f / 15f);
        s.Append(tm.DOScale(fx, 1f, 0.1f));
        s.Append(tm.DOAnchorPos(node, target, 0.5f).SetEase(Ease.InOutSine));
        s.Join(tm.DOScale(fx, 0.5f, 0.5f));
        s.InsertCallback(Arrival, callback);
        s.Append(tm.DOFade(group, 0f, 0.2f));
        s.OnComplete(node.Destroy);
        return s;
    }
}
