/*
 * Pops up the score target, holds it briefly and shrinks it away, blocking the screen's input for
 * those 1.3 seconds.
 */
using Data;
using System.Numerics;
using Managers;
using Tessel.Engine.Tweening;

namespace Mahjong.UI;

/// <summary>The score target announced at the start of a level, for players who beat most others.</summary>
public static class BeatScoreTarget
{
    public static void Show(MahjongGameScreen screen)
    {
        // Below 80 it leaves before anything is built or blocked; exactly 80 still shows the
        // banner.
        if (DataManager.Instance.LastBeatRate < 80f) return;
        var (node, group, _) = Banner.Create(screen.root, "BeatScoreTarget", Mahjong.Data.MahjongGameData.GetBeatTargetText(), 220f);
        group.Alpha = 0.7f;
        node.LocalScale = new Vector2(0.5f, 0.5f);
        // Only the completion callback lifts this block, so the sequence has to reach its end.
        screen.BlockInput(true);
        var tm = UIRuntime.Tweens;
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOScale(node, 1.05f, 0.2f));
        s.Join(tm.DOFade(group, 1f, 0.2f));
        s.Append(tm.DOScale(node, 1f, 0.2f));
        s.AppendInterval(0.5f);
        s.Append(tm.DOScale(node, 1.05f, 0.2f));
        s.Append(tm.DOScale(node, 0.5f, 0.2f));
        s.Join(tm.DOFade(group, 0f, 0.2f));
        s.OnComplete(() =>
        {
            screen.BlockInput(false);
            node.Destroy();
        });
    }
}
