using System.Numerics;
using Mahjong.UI;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace UI;

/// <summary>The movements popup buttons share.</summary>
public static class PopupTweenUtils
{
    /// <summary>A popup button's entrance: from half size to full over a third of a second.</summary>
    public static Tween SetPopUpBtnSequence(Node trans)
    {
        trans.LocalScale = new Vector2(0.5f, 0.5f);
        return UIRuntime.Tweens.DOScale(trans, 1f, 1f / 3f).SetEase(Ease.OutBack);
    }

    /// <summary>The slow breathing of the button a popup wants pressed: to 1.1 and back, a second each way, until killed.</summary>
    public static Sequence Pulse(Node target)
    {
        var tm = UIRuntime.Tweens;
        var s = tm.Sequence().SetTarget(target);
        s.Append(tm.DOScale(target, 1.1f, 1f).SetEase(Ease.OutSine));
        s.Append(tm.DOScale(target, 1f, 1f).SetEase(Ease.InSine));
        s.SetLoops(-1);
        return s;
    }
}
