using Mahjong.Data;

namespace Managers;

/// <summary>The Rank competition as the game core calls it.</summary>
public interface IRankSeam
{
    /// <summary>The competition opens once the normal level counter is above this.</summary>
    int UnlockLevel { get; }

    /// <summary>A competition is running and the player takes part.</summary>
    bool InRank();

    /// <summary>How often the double-points offer has been shown.</summary>
    int GetDoubleCount();

    void UpdateRankData();

    /// <summary>A rank game was won with <paramref name="value"/> rank tiles on its board.</summary>
    void OnGameFinish(int value);

    /// <summary>Marks the rank-target tiles of a rank game's board.</summary>
    void RandomTargetMahjong(List<MahjongStoneData> tiles, NormalGameData gameData, bool isRestart);
}
