using Mahjong.Data;

namespace Managers;

/// <summary>Stands in for the Rank competition: no competition runs, so no game is a rank game.</summary>
public sealed class RankSeam : IRankSeam
{
    public int UnlockLevel => 9;

    public bool InRank() => false;

    public int GetDoubleCount() => 0;

    public void UpdateRankData()
    {
    }

    public void OnGameFinish(int value)
    {
    }

    public void RandomTargetMahjong(List<MahjongStoneData> tiles, NormalGameData gameData, bool isRestart)
    {
    }
}
