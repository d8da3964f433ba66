/*
 * Fades a banner in, holds it and fades it out, 2.5 seconds in all, then hands control back
 * through done.
 */
using System.Numerics;
using Mahjong.Data;
using Tessel.Engine.Tweening;

namespace Mahjong.UI;

/// <summary>The banner of a board that finishes itself: "Full Combo!" or the turning point.</summary>
public static class AutoWinAnim
{
    public static void Show(MahjongGameScreen screen, MahjongDefine.AutoWinType type, Action done)
    {
        var text = type == MahjongDefine.AutoWinType.FullCombo ? "Full Combo!" : "Well played!";
        var (node, group, _) = Banner.Create(screen.root, "AutoWinAnim", text);
        node.SetAsLastSibling();
        var tm = UIRuntime.Tweens;
        // Adaptation stays off while the banner plays; the completion callback turns it on again.
        screen.SetAdaptation(false);
        group.Alpha = 0f;
        node.LocalScale = screen.IsLandscape ? new Vector2(0.75f, 0.75f) : Vector2.One;
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOFade(group, 1f, 0.2f));
        s.AppendInterval(1.8f);
        s.Append(tm.DOFade(group, 0f, 0.5f));
        s.OnComplete(() =>
        {
            screen.SetAdaptation(true);
            node.Destroy();
            // Called last, when the banner is gone and the screen is restored, so the caller may
            // start the next step at once.
            done();
        });
    }
}
