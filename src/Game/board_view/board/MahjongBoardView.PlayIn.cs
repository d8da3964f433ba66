/*
 * Brings the board onto the screen and takes it away. ShowMahjong clears the state of the last
 * board, shuts the input gate, and lets PlayIn fly the tiles to their places; only when the last
 * one has landed does the gate open and the caller's callback run. ShowMatchGuide puts the
 * tutorial cover under the board and undoes this when called with false, which PrepareMerge does
 * at the next match. HideMahjong drops a held tile and leftover bursts.
 */
using System.Numerics;
using Data;
using Mahjong.Data;
using Mahjong.UI;
using Mahjong.Utils;
using Managers;
using Tessel.Engine.Tweening;

namespace Mahjong;

// Showing and hiding the board: the play-in, the hard-level intro and the match tutorial cover.
public sealed partial class MahjongBoardView
{
    public override void ShowMahjong(Action callback)
    {
        // State of the previous board; failSeq matters most, as Die does nothing while it is set.
        undoCnt = 0;
        rankMahjongAnims = 0;
        isShuffle = false;
        isSkipJourneyAnim = false;
        inAutoWin = false;
        inAutoWinAnim = false;
        failSeq = null;
        if (GuideManager.FirstGuide)
        {
            // The guide group is kept from one tutorial board to the next and built anew only if
            // missing or destroyed.
            if (guideGroup == null || guideGroup.node.IsDestroyed) guideGroup = GuideGroup.Create(screen);
            guideGroup.Show(gameController.guideLevel);
        }
        else
        {
            Seams.Audio.PlaySound("shift_in");
        }
        UpdateMahjongIndex(mahjongList);
        // Shut before the board becomes visible, so flying tiles cannot be picked.
        SetInteractive(false);
        node.SetActive(true);
        lastPlayInType = 0;
        PlayIn(() =>
        {
            // Leaving the screen is not enabled here during either tutorial; for the match
            // tutorial, ShowMatchGuide(false) does it.
            if (GuideManager.MatchGuide && gameController.GameType == Constants.GameType.Normal) ShowMatchGuide(true);
            else if (!GuideManager.FirstGuide) Seams.Scene.SetCanBack(true);
            // Opened before the callback, so the callback can still shut the gate again.
            SetInteractive(true);
            callback();
        });
    }

    /// <summary>Every tile flies in from outside the screen on its own side, one a little after another.</summary>
    private void PlayIn(Action callback)
    {
        var tm = Tweens;
        var tiles = Tiles.ToList();
        if (tiles.Count == 0)
        {
            // With no tiles no tween would ever complete, so the callback has to be called
            // directly.
            callback();
            return;
        }
        // Keeps a zero scale out of the start position's calculation.
        var k = Math.Max(0.0001f, Scale);
        var width = UIRuntime.Canvas.CanvasSize.X;
        var random = GameContext.Current.Services.Random;
        var delay = 0f;
        var arrived = 0;
        for (var i = 0; i < tiles.Count; i++)
        {
            var t = tiles[i];
            t.SetShadowActive(false, false);
            t.ResetColor();
            var start = MergeMath.PlayInStart(t.Pos, centerX, centerY, width, k);
            t.node.AnchoredPosition = start;
            if (t.layerShadow != null) t.layerShadow.AnchoredPosition = start;
            t.node.SetActive(true);
            // The random step is drawn anew per tile and multiplied by the index: tile 0 starts at
            // once, tile 10 after 10 times a value between the two bounds. A tile can therefore
            // overtake the one before it.
            delay = i * random.Range(BoardTimings.PlayInStepMin, BoardTimings.PlayInStepMax);
            var move = tm.DOAnchorPos(t.node, t.Pos, BoardTimings.PlayInMove).SetDelay(delay);
            // The layer shadow is moved separately, so it needs the same delay and duration to
            // stay with its tile.
            if (t.layerShadow != null) tm.DOAnchorPos(t.layerShadow, t.Pos, BoardTimings.PlayInMove).SetDelay(delay);
            move.OnComplete(() =>
            {
                arrived++;
                // Tiles may land out of order, so arrivals are counted instead of waiting for the
                // last index; with 3 tiles the first two landings return here.
                if (arrived < tiles.Count) return;
                foreach (var x in tiles)
                {
                    if (x.isRemoved || x.isInPool) continue;
                    x.SetShadowActive(false, false);
                    x.UpdateColor(true);
                }
                callback();
            });
        }
    }

    public override void ShowHardAnim(Action callback)
    {
        SetInteractive(false);
        HardLevelIntro.Play(screen, () =>
        {
            SetInteractive(true);
            callback();
        });
    }

    /// <summary>The first tutorial board: the hand moves to the other tile of the pair.</summary>
    public override void ShowGuideHand(MahjongStoneController target)
    {
        // Other targets are ignored, as is a call made while the hand is hidden.
        if (target is MahjongStoneView view && guideGroup != null && guideGroup.hand.ActiveSelf) guideGroup.PointAt(view);
    }

    public override void HideMahjong()
    {
        if (pressedMahjong != null)
        {
            var t = pressedMahjong;
            // Killed before the position is set, or a running tween would pull the tile away
            // again.
            Tweens.KillTweensOf(t.node);
            t.node.AnchoredPosition = t.Pos;
            t.IsDrag = false;
            t.SetShadowActive(false, false);
            isDrag = false;
            pressedMahjong = null;
        }
        foreach (var p in mergeParticleList)
        {
            if (!p.IsDestroyed) p.Destroy();
        }
        mergeParticleList.Clear();
        node.SetActive(false);
    }

    /// <summary>The match tutorial: the board comes to the front under a dark cover with four pointed tiles.</summary>
    public void ShowMatchGuide(bool isActive)
    {
        if (isActive)
        {
            // Order matters: the panel comes to the front, then the label above it, and at the end
            // of the method the combo effect above both.
            screen.mahjongPanelRect.SetAsLastSibling();
            if (matchGuideLabel != null)
            {
                matchGuideLabel.node.SetAsLastSibling();
                matchGuideLabel.Show(gameController.Level == 3 ? 2 : 3, true);
            }
            screen.cover.SetParent(node);
            CoverWholeScreen();
            screen.coverImage.Color = screen.coverImage.Color with { A = 0.7f };
            matchGuideList.Clear();
            var tiles = Tiles.ToList();
            // Takes the last four tiles of the list: of 10 tiles those at 6 to 9, of 3 tiles all
            // of them. SetToTop after the cover was moved under the board lifts them above it.
            for (var i = Math.Max(0, tiles.Count - 4); i < tiles.Count; i++)
            {
                var t = tiles[i];
                matchGuideList.Add(t);
                t.SetToTop();
                t.ShowMatchGuideSpine(true);
            }
        }
        else
        {
            screen.RestorePanelOrder();
            matchGuideLabel?.Destroy();
            matchGuideLabel = null;
            screen.cover.SetParent(screen.root);
            // CoverWholeScreen changed the cover's scale, anchors and size to fit under the board,
            // so they are reset once it is back under the root.
            screen.cover.LocalScale = Vector2.One;
            screen.cover.Stretch();
            screen.cover.SetSiblingIndex(screen.CoverIndex);
            foreach (var t in matchGuideList) t.ShowMatchGuideSpine(false);
            matchGuideList.Clear();
            // Undoes the SetToTop calls by sorting the tiles back into layer order.
            UpdateMahjongIndex(mahjongList);
            Seams.Scene.SetCanBack(true);
        }
        screen.cover.SetActive(isActive);
        screen.comboEffect.node.SetAsLastSibling();
    }
}
