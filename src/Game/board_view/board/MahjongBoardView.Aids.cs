/*
 * Animates undo and shuffle on the board with tween sequences, holding back controls until they
 * finish. PlayUndo grows the restored tiles at their own Pos, and the counter undoCnt lets
 * overlapping undos share one button lock. PlayShuffle sends the tiles to the parent's centre,
 * refreshes their pictures there and brings them back, with isShuffle set meanwhile.
 */
using System.Numerics;
using Data;
using Mahjong.UI;
using Mahjong.Utils;
using Tessel.Engine.Tweening;

namespace Mahjong;

// Undo and shuffle.
public sealed partial class MahjongBoardView
{
    public override void PlayUndo(List<MahjongStoneController> undoList)
    {
        var tm = Tweens;
        Seams.Audio.PlaySound("undo");
        screen.bottomPanelController.SetBtnActive(Constants.ItemType.Shuffle, false);
        screen.bottomPanelController.SetBtnActive(Constants.ItemType.Hint, false);
        // Counts undos still animating: after two quick ones it is 2, the first completion leaves
        // 1, and the buttons stay off until the second.
        undoCnt++;
        // Copied now because the completion callback reindexes later, when mahjongList may have
        // changed.
        var order = mahjongList.ToList();
        var restored = undoList.OfType<MahjongStoneView>().ToList();
        var seq = tm.Sequence();
        foreach (var t in restored)
        {
            t.SetShadowActive(true, false);
            // A leftover tween would fight the position and scale set below, so it goes before the
            // new one starts.
            tm.KillTweensOf(t.node);
            t.node.AnchoredPosition = t.Pos;
            t.node.LocalScale = Vector2.Zero;
            t.node.SetActive(true);
            seq.Join(tm.DOScale(t.node, 1f, BoardTimings.UndoGrow));
        }
        seq.OnComplete(() =>
        {
            undoCnt--;
            foreach (var t in restored)
            {
                if (!t.isRemoved && !t.isInPool) t.SetShadowActive(false, false);
            }
            UpdateMahjongIndex(order);
            if (undoCnt <= 0)
            {
                undoCnt = 0;
                screen.bottomPanelController.SetBtnActive(Constants.ItemType.Shuffle, true);
                screen.bottomPanelController.SetBtnActive(Constants.ItemType.Hint, true);
            }
        });
    }

    public override void PlayShuffle()
    {
        var tm = Tweens;
        SetInteractive(false);
        isShuffle = true;
        var effect = ShuffleEffect.Create(node.Parent!);
        var centre = node.Parent!.WorldPosition;
        var tiles = Tiles.ToList();
        // Shared by all the callbacks, so only the first tile home destroys the effect.
        var done = false;
        foreach (var t in tiles)
        {
            t.CompleteTweens();
            t.SetShadowActive(false, true);
            t.ResetColor();
            var seq = tm.Sequence().SetTarget(t.node);
            seq.Append(tm.DOMove(t.node, centre, BoardTimings.ShuffleOut).SetEase(Ease.InBack));
            // Runs between the way out and the way back; each sequence lasts 0.7 + 0.2 + 0.7 = 1.6
            // seconds.
            seq.AppendCallback(t.UpdateSprite);
            seq.AppendInterval(BoardTimings.ShuffleWait);
            seq.Append(tm.DOAnchorPos(t.node, t.Pos, BoardTimings.ShuffleBack).SetEase(Ease.OutBack));
            seq.OnComplete(() =>
            {
                if (!done)
                {
                    done = true;
                    effect.Destroy();
                }
                if (!t.isRemoved && !t.isInPool)
                {
                    t.SetShadowActive(false, false);
                    t.UpdateColor(true);
                }
                isShuffle = false;
                SetInteractive(true);
                Seams.Scene.SetCanBack(true);
            });
        }
        // Without tiles no sequence completes, so the lock is released here.
        if (tiles.Count == 0)
        {
            effect.Destroy();
            isShuffle = false;
            SetInteractive(true);
        }
    }
}
