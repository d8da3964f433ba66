using Data;
using Features.Journey;
using Mahjong.Data;
using Utils;

namespace Mahjong;

public sealed partial class MahjongGameController
{
    public const string HintLitText = "Please match the tiles that light up first.";
    public const string NoHintText = "No more matches right now.";
    public const string UndoEmptyText = "It's the final step now.";

    /// <summary>Lights every free tile of one randomly chosen matchable value; false when nothing was lit.</summary>
    public bool Hint()
    {
        ResetShiny();
        if (mahjongList.Count == 0) return false;
        if (hintList.Count > 0)
        {
            Seams.Toasts.Show(HintLitText);
            return false;
        }
        if (activeList.Count == 0) RefreshMatchedPairs();
        activeList.Shuffle();
        for (var i = 0; i < activeList.Count; i++)
        {
            var value = activeList[i].GetRealSuit();
            for (var j = i; j < activeList.Count; j++)
            {
                if (activeList[j].GetRealSuit() == value) hintList.Add(activeList[j]);
            }
            if (hintList.Count > 1) break;
            hintList.Clear();
        }
        if (hintList.Count == 0)
        {
            if (GameStatus is Constants.GameStatus.Dead or Constants.GameStatus.Fail) mahjongBoardController.Die(GameStatus);
            Seams.Toasts.Show(NoHintText);
            return false;
        }
        foreach (var tile in hintList) tile.Hint(true);
        GameData.AddHintUseTimes();
        return true;
    }

    /// <summary>Turns the hint off when forced, or when one of its tiles was matched or blocked.</summary>
    public void ResetHint(bool force)
    {
        if (hintList.Count == 0) return;
        if (!force && hintList.All(t => t.Active && !t.isRemoved)) return;
        foreach (var tile in hintList) tile.Hint(false);
        hintList.Clear();
    }

    /// <summary>Takes the last match back: its pair and the unlock targets it freed.</summary>
    public void Undo()
    {
        ResetShiny();
        GameStatus = Constants.GameStatus.Playing;
        if (removeStack.Count == 0)
        {
            Seams.Toasts.Show(UndoEmptyText);
            return;
        }
        var undoList = new List<MahjongStoneController>();
        var pairTiles = 0;
        while (pairTiles < 2 && removeStack.Count > 0)
        {
            var tile = removeStack.Pop();
            if (tile.JourneyTargetType != JourneyDefine.JourneyTargetType.UnlockTarget) pairTiles++;
            undoList.Add(tile);
            mahjongList.Add(tile);
            tile.Remove(false);
            if (tile.JourneyTargetType != JourneyDefine.JourneyTargetType.None && GameData is JourneyGameData journey)
                journey.progressList?.Remove(tile.Suit);
            if (tile.IsRankTarget && GameData is NormalGameData normal) normal.rankProgress -= 1;
        }
        if (scoreStack.Count > 0) GameData.AddScore(-scoreStack.Pop());
        if (GameType == Constants.GameType.Journey) Seams.TopPanel.SetJourneyProgress(GameData);
        GameData.AddUndoUseTimes();
        // The combo is broken before the save so a resumed game shows the combo that was left.
        GameData.fc = GameData.Score < 1 ? 1 : 0;
        GameData.comboCnt = 0;
        UpdateInfo(true);
        SaveData(false);
        ResetHint(false);
        mahjongBoardController.PlayUndo(undoList);
    }

    /// <summary>Re-deals the faces on the board; the undo history is gone. False on an empty board.</summary>
    public bool Shuffle()
    {
        ResetShiny();
        if (mahjongList.Count == 0) return false;
        if (GameType == Constants.GameType.Normal) Seams.Strategy.FailTimes += 1;
        ResetMahjongStatus();
        GameStatus = Constants.GameStatus.Playing;
        Seams.Scene.SetCanBack(false);
        Seams.BottomPanel.RotateButton(Constants.ItemType.Shuffle, false);
        scoreStack.Clear();
        foreach (var tile in removeStack) mahjongBoardController.ReleaseStone(tile);
        removeStack.Clear();
        foreach (var tile in mahjongList) tile.UpdateAdjacentMahjong();
        foreach (var tile in autoList) tile.UpdateAdjacentMahjong();
        mahjongShuffleUtils.Shuffle(mahjongList, false);
        foreach (var tile in mahjongList) tile.UpdateSprite();
        GameData.AddShuffleUseTimes();
        UpdateInfo(false);
        SaveData(false);
        mahjongBoardController.PlayShuffle();
        return true;
    }

    /// <summary>One step of the automatic finish: the first free pair, or the last tile with its partner wherever it lies.</summary>
    public void AutoMatch()
    {
        Seams.Scene.SetCanBack(false);
        if (matchablePairs >= 1)
        {
            for (var i = 0; i < activeList.Count; i++)
            {
                for (var j = i + 1; j < activeList.Count; j++)
                {
                    if (activeList[i].GetRealSuit() != activeList[j].GetRealSuit()) continue;
                    MergeMahjong(activeList[i], activeList[j]);
                    return;
                }
            }
        }
        if (mahjongList.Count == 0) return;
        var last = mahjongList[^1];
        foreach (var tile in mahjongList.Take(mahjongList.Count - 1).Where(t => t.GetRealSuit() == last.GetRealSuit()).ToList())
            MergeMahjong(last, tile);
    }
}
