using Level;
using Mahjong.Data;

namespace Mahjong;

public sealed partial class MahjongGameController
{
    /// <summary>Writes the board, the undo history and the points into the record and saves it.</summary>
    public void SaveData(bool isRestart)
    {
        mahjongList.Sort();
        GameData.LevelStructure = TileListText.Write(mahjongList.Select(t => t.mahjongStoneData));
        if (isRestart) GameData.RestartStructure = GameData.LevelStructure;
        GameData.RemoveStructure = TileListText.Write(removeStack.Reverse().Select(t => t.mahjongStoneData));
        GameData.ScoreStructure = MahjongGameData.WriteScoreStructure(scoreStack.Reverse());
        GameData.Save();
    }
}
