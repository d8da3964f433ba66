/*
 * Ends a board on screen. Die greys the tiles out and then restarts or opens the loss popup, with
 * failSeq guarding against a second run. Victory leaves normal games to the base class, while in
 * the first tutorial it loads the next board and shows it through ShowNextGuideBoard once the old
 * text has faded.
 */
using Data;
using Mahjong.UI;
using Mahjong.Utils;
using Managers;
using Tessel.Engine.Tweening;

namespace Mahjong;

// The end of a board: the grey-out of a lost board, the victory and the tutorial's next board.
public sealed partial class MahjongBoardView
{
    public override void Die(Constants.GameStatus status)
    {
        // A grey-out is already running, so a repeated call must not stack a second popup or
        // restart.
        if (failSeq != null) return;
        var tm = Tweens;
        SetInteractive(false);
        Seams.Audio.PlaySound("game_fail");
        Seams.BottomPanel.RotateButton(Constants.ItemType.Shuffle, true);
        var seq = tm.Sequence();
        foreach (var t in Tiles) seq.Join(t.FadeToGrey(BoardTimings.FailGrey));
        // Without tiles the sequence would be empty; the interval keeps the same wait before the
        // result.
        if (seq.Children.Count == 0) seq.AppendInterval(BoardTimings.FailGrey);
        seq.OnComplete(() =>
        {
            // Cleared first, so the next loss is not swallowed by the guard above.
            failSeq = null;
            SetInteractive(true);
            if (status == Constants.GameStatus.Dead) MahjongGameManager.Instance.Restart();
            else Seams.Scene.ShowPopup(Constants.PopUpType.Die);
        });
        failSeq = seq;
    }

    public override void Victory(bool isRank)
    {
        if (!GuideManager.FirstGuide)
        {
            base.Victory(isRank);
            return;
        }
        // The tutorial moves from board to board: its text fades while the next board is built.
        gameController.ClearMahjong();
        var group = guideGroup;
        gameController.LoadLevel(false);
        if (group == null)
        {
            ShowNextGuideBoard();
            return;
        }
        group.FadeLabel(BoardTimings.GuideFade, ShowNextGuideBoard);
    }

    private void ShowNextGuideBoard()
    {
        // OnWin raises guideLevel by one per tutorial win, so counting from 0 the third win gives
        // 3 and ends the tutorial; the panels then return to their normal state.
        var ended = gameController.guideLevel > 2;
        gameController.ShowMahjong();
        if (!ended) return;
        Seams.TopPanel.SetNavigationVisible(true);
        Seams.BottomPanel.SetBehindBoard(false);
        guideGroup?.Hide();
        guideGroup = null;
    }

    /// <summary>The victory popup (also on the message that asks for the result).</summary>
    public void ShowResult()
    {
        Seams.Audio.PlaySound("game_finish");
        Seams.Scene.ShowPopup(Constants.PopUpType.Victory);
    }

    protected override void PlayJourneyVictory() => Victory(false);

    protected override void ShowRankResult() => ShowResult();

    public override void PlayUnlockAnim(List<MahjongStoneController>? unlockList, Constants.GameStatus gameStatus)
    {
        if (unlockList == null) return;
        foreach (var t in unlockList)
        {
            // Unlocked tiles are simply hidden, with no animation.
            if (t is MahjongStoneView v) v.node.SetActive(false);
        }
    }

    public override void PlayRankDouble()
    {
    }

    public override void PlayBeatTarget() => BeatScoreTarget.Show(screen);

    public override void PlayJourneyTargetAnim()
    {
    }
}
