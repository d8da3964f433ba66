using Data;
using Managers;
using Mahjong.Data;
using Tessel.Engine.Services;

namespace Mahjong;

/// <summary>
/// A board without pictures whose every animation completes at once. Completions are posted to
/// the engine's main-thread queue, so they arrive after the state change that caused them, as
/// drawn animations do; a headless host drains the queue each frame (<see cref="Settle"/> drains
/// it to the end).
/// </summary>
public sealed class InstantBoardController : MahjongBoardController
{
    private bool failing;

    /// <summary>True while touches reach the board.</summary>
    public bool interactive = true;

    public int undoPlays;
    public int shufflePlays;
    public int rankResults;

    private static IMainThreadDispatcher Dispatcher => GameContext.Current.Services.Dispatcher;

    /// <summary>Runs queued completions until none is left.</summary>
    public static void Settle()
    {
        var dispatcher = Dispatcher;
        if (dispatcher is QueueDispatcher queue)
        {
            while (queue.PendingCount > 0) queue.RunPending();
        }
        else
        {
            dispatcher.RunPending();
        }
    }

    /// <summary>A tap on a tile as the touch layer makes it: blocked tiles break the combo, free ones toggle and select.</summary>
    public void Tap(MahjongStoneController tile)
    {
        if (!interactive || tile.isRemoved) return;
        if (!tile.Active)
        {
            tile.Shake();
            gameController.BreakCombo();
            return;
        }
        var current = gameController.currentMahjong;
        if (current != null && !ReferenceEquals(current, tile) && current.GetRealSuit() == tile.GetRealSuit())
        {
            gameController.SelectMahjong(tile);
            return;
        }
        tile.Select(!tile.IsSelected);
        gameController.SelectMahjong(tile);
    }

    protected override MahjongStoneController TakeStone() => new();

    public override void ReleaseStone(MahjongStoneController tile) => tile.Reset();

    public override void ShowMahjong(Action callback)
    {
        interactive = false;
        Dispatcher.Post(() =>
        {
            if (!GuideManager.FirstGuide) GameSeams.Instance.Scene.SetCanBack(true);
            interactive = true;
            callback();
        });
    }

    public override void ShowHardAnim(Action callback) => Dispatcher.Post(callback);

    public override void HideMahjong() => interactive = false;

    public override void MergeMahjong(MatchData matchData)
    {
        interactive = matchData.gameStatus == Constants.GameStatus.Playing && matchData.autoList is not { Count: > 0 };
        Dispatcher.Post(() => Play(matchData));
    }

    private void Play(MatchData matchData)
    {
        // The bonus pair flies in and is scored before the match's own completion.
        if (matchData.autoList is { Count: > 0 } bonus && !bonus.Any(t => t.isInPool))
        {
            var (next, _) = gameController.AutoMerge([.. bonus]);
            MergeMahjong(next);
        }
        if (gameController.GameStatus == Constants.GameStatus.Auto && matchData.gameStatus == Constants.GameStatus.Auto
            && gameController.mahjongList.Count > 0)
            Dispatcher.Post(gameController.AutoMatch);
        AfterMerge(matchData);
    }

    public override void PlayUnlockAnim(List<MahjongStoneController>? unlockList, Constants.GameStatus gameStatus)
    {
    }

    public override void PlayUndo(List<MahjongStoneController> undoList) => undoPlays++;

    public override void PlayShuffle()
    {
        shufflePlays++;
        foreach (var tile in mahjongList) tile.UpdateColor(true);
        interactive = true;
        GameSeams.Instance.Scene.SetCanBack(true);
    }

    public override void PlayRankDouble()
    {
    }

    public override void PlayBeatTarget()
    {
    }

    public override void PlayJourneyTargetAnim()
    {
    }

    public override void SetInteractive(bool value) => interactive = value;

    public override void CompleteAll()
    {
    }

    protected override void PlayJourneyVictory() => Victory(false);

    protected override void ShowRankResult() => rankResults++;

    public override void Die(Constants.GameStatus status)
    {
        if (failing) return;
        failing = true;
        interactive = false;
        GameSeams.Instance.Audio.PlaySound("game_fail");
        GameSeams.Instance.BottomPanel.RotateButton(Constants.ItemType.Shuffle, true);
        Dispatcher.Post(() =>
        {
            failing = false;
            interactive = true;
            if (status == Constants.GameStatus.Dead) MahjongGameManager.Instance.Restart();
            else GameSeams.Instance.Scene.ShowPopup(Constants.PopUpType.Die);
        });
    }
}
