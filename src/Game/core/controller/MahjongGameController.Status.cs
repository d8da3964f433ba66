using Data;
using Features.Journey;
using Managers;

namespace Mahjong;

public sealed partial class MahjongGameController
{
    /// <summary>The free tiles of the board, in list order.</summary>
    public void RefreshActiveStone()
    {
        activeList.Clear();
        foreach (var tile in mahjongList)
        {
            if (tile.Active) activeList.Add(tile);
        }
    }

    /// <summary>Counts the pairs that can be matched now: two or three free tiles of a value make one, four make two.</summary>
    public void RefreshMatchedPairs()
    {
        RefreshActiveStone();
        var open = new HashSet<int>();
        matchablePairs = 0;
        foreach (var tile in activeList)
        {
            var value = tile.GetRealSuit();
            if (!open.Add(value))
            {
                open.Remove(value);
                matchablePairs++;
            }
        }
    }

    public void UpdateInfo(bool updateScore)
    {
        RefreshMatchedPairs();
        if (GameType != Constants.GameType.Journey)
            Seams.TopPanel.ShowInfo(matchablePairs, GameData.comboCnt, GameData.Score, updateScore);
        Seams.BottomPanel.SetBtnActive(Constants.ItemType.Undo, removeStack.Count > 0);
    }

    /// <summary>The status rule.</summary>
    public void UpdateGameStatus()
    {
        if (mahjongList.Count == 0 && autoList.Count == 0)
        {
            GameStatus = Constants.GameStatus.Victory;
            return;
        }
        if (GameStatus == Constants.GameStatus.Auto) return;
        if (GameType == Constants.GameType.Journey
            && mahjongList.All(t => t.JourneyTargetType == JourneyDefine.JourneyTargetType.None))
        {
            GameStatus = Constants.GameStatus.Victory;
            return;
        }
        if (matchablePairs > 0 || autoList.Count > 0) GameStatus = Constants.GameStatus.Playing;
        // Two tiles left finish by themselves only when they match; two that do not (a damaged
        // board) would leave the automatic finish with nothing to match and the board shut.
        else if (mahjongList.Count == 2 && mahjongList[0].GetRealSuit() == mahjongList[1].GetRealSuit())
            GameStatus = Constants.GameStatus.Auto;
        else if (mahjongList.Count(t => t.Active) == 1) GameStatus = Constants.GameStatus.Dead;
        else GameStatus = Constants.GameStatus.Fail;
    }

    /// <summary>
    /// After every match: the status, then the save while the game goes on, the loss or win
    /// bookkeeping, and the clear of a won game.
    /// </summary>
    public void UpdateGameData()
    {
        var scene = Seams.Scene;
        scene.SetCanBack(false);
        UpdateGameStatus();
        switch (GameStatus)
        {
            case Constants.GameStatus.Playing:
                SaveData(false);
                scene.SetCanBack(true);
                break;
            case Constants.GameStatus.Auto:
                break;
            case Constants.GameStatus.Fail:
            case Constants.GameStatus.Dead:
                Seams.GameEnd.OnLoss(this);
                SaveData(false);
                scene.SetCanBack(true);
                break;
            case Constants.GameStatus.Victory:
                Seams.GameEnd.OnWin(this);
                GameData.Clear();
                break;
        }
    }
}
