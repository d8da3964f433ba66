using Data;
using Managers;
using Mahjong.Data;

namespace Mahjong;

/// <summary>
/// The board view as the game controller drives it: it creates the tile objects, plays every
/// visible change, and decides when play goes on after an animation. The controller changes the
/// game state first and then asks the board to show it. A drawn board derives from this class;
/// <see cref="InstantBoardController"/> completes every animation at once for headless play.
/// </summary>
public abstract class MahjongBoardController
{
    protected MahjongGameController gameController = null!;

    /// <summary>The controller's list of tiles on the board (the same object).</summary>
    public List<MahjongStoneController> mahjongList = [];

    /// <summary>The controller's undo stack (the same object).</summary>
    public Stack<MahjongStoneController> removeStack = new();

    public MahjongGameController GameController => gameController;

    /// <summary>Keeps the controller and takes its lists as its own.</summary>
    public virtual void Init(MahjongGameController controller)
    {
        gameController = controller;
        mahjongList = controller.mahjongList;
        removeStack = controller.removeStack;
    }

    /// <summary>
    /// Creates one tile per board record into the board list, and one per removed record, taken
    /// off at once and pushed on the undo stack in order, so the latest removal ends on top.
    /// </summary>
    public virtual void GenerateMahjong(List<MahjongStoneData> mahjongStoneDataList, List<MahjongStoneData> removeDataList)
    {
        foreach (var data in mahjongStoneDataList)
        {
            var tile = TakeStone();
            tile.Init(data, gameController);
            mahjongList.Add(tile);
        }
        foreach (var data in removeDataList)
        {
            var tile = TakeStone();
            tile.Init(data, gameController);
            tile.Remove(true);
            removeStack.Push(tile);
        }
    }

    /// <summary>A tile object from the pool "mahjongStone".</summary>
    protected abstract MahjongStoneController TakeStone();

    /// <summary>Returns a tile object to the pool "mahjongStone".</summary>
    public abstract void ReleaseStone(MahjongStoneController tile);

    /// <summary>Plays the board in; <paramref name="callback"/> runs when it is in place.</summary>
    public abstract void ShowMahjong(Action callback);

    /// <summary>Plays the hard-level intro; <paramref name="callback"/> runs when it ends.</summary>
    public abstract void ShowHardAnim(Action callback);

    /// <summary>Hides the board when the game screen is left.</summary>
    public abstract void HideMahjong();

    /// <summary>Plays one match; ends in <see cref="AfterMerge"/>.</summary>
    public abstract void MergeMahjong(MatchData matchData);

    /// <summary>Plays the unlocking of Journey targets freed by a match.</summary>
    public abstract void PlayUnlockAnim(List<MahjongStoneController>? unlockList, Constants.GameStatus gameStatus);

    /// <summary>Plays the tiles an Undo put back.</summary>
    public abstract void PlayUndo(List<MahjongStoneController> undoList);

    /// <summary>Plays a shuffle after new faces were dealt.</summary>
    public abstract void PlayShuffle();

    public abstract void PlayRankDouble();

    public abstract void PlayBeatTarget();

    /// <summary>The Journey target panel's entrance after the play-in.</summary>
    public abstract void PlayJourneyTargetAnim();

    /// <summary>Opens (true) or closes the board's input gate.</summary>
    public abstract void SetInteractive(bool value);

    /// <summary>Completes every running animation at once.</summary>
    public abstract void CompleteAll();

    /// <summary>True while a shuffle animation runs.</summary>
    public virtual bool IsShuffling => false;

    /// <summary>Moves the first-game tutorial's pointing hand to <paramref name="target"/>.</summary>
    public virtual void ShowGuideHand(MahjongStoneController target)
    {
    }

    /// <summary>What happens once a match animation has ended, by the status the match left.</summary>
    public virtual void AfterMerge(MatchData matchData)
    {
        var status = gameController.GameStatus;
        switch (matchData.gameStatus)
        {
            case Constants.GameStatus.Playing:
                if (status != Constants.GameStatus.Victory && status != Constants.GameStatus.Auto && !IsShuffling) SetInteractive(true);
                break;
            case Constants.GameStatus.Fail:
            case Constants.GameStatus.Dead:
                // The game may have been left or restarted while the animation ran.
                if (GameSeams.Instance.Scene.CurrentScene == Constants.SceneType.Game
                    && status is Constants.GameStatus.Fail or Constants.GameStatus.Dead)
                    Die(matchData.gameStatus);
                break;
            case Constants.GameStatus.Victory:
                if (gameController.GameType == Constants.GameType.Journey) PlayJourneyVictory();
                else Victory(gameController.IsRank);
                break;
            case Constants.GameStatus.Auto:
                break;
        }
    }

    /// <summary>The Journey clear sequence, which ends in <see cref="Victory"/>.</summary>
    protected abstract void PlayJourneyVictory();

    /// <summary>The failure sequence: a Dead game restarts, a failed one offers the Die popup.</summary>
    public abstract void Die(Constants.GameStatus status);

    /// <summary>
    /// Clears the board; a tutorial board leads to the next, a rank game to its result screen,
    /// any other game to the Victory popup.
    /// </summary>
    public virtual void Victory(bool isRank)
    {
        gameController.ClearMahjong();
        if (GuideManager.FirstGuide)
        {
            gameController.LoadLevel(false);
            gameController.ShowMahjong();
            if (gameController.guideLevel > 2)
            {
                GameSeams.Instance.TopPanel.SetNavigationVisible(true);
                GameSeams.Instance.BottomPanel.SetBehindBoard(false);
            }
            return;
        }
        if (isRank)
        {
            ShowRankResult();
            return;
        }
        GameSeams.Instance.Audio.PlaySound("game_finish");
        GameSeams.Instance.Scene.ShowPopup(Constants.PopUpType.Victory);
    }

    /// <summary>Opens the rank result screen.</summary>
    protected abstract void ShowRankResult();
}
