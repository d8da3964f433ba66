using Data;
using Level;
using Mahjong.Data;

namespace Managers;

/// <summary>The level library as the game core calls it.</summary>
public interface ILevelLibrarySeam
{
    /// <summary>A new layout for a level of a game type.</summary>
    LevelStructure GetLevelData(Constants.GameType gametype, int level);

    /// <summary>Whether the next normal level is hard, and the strategy's win and time levels.</summary>
    LevelInfo GetDynamicLevelInfo();

    /// <summary>The tutorial board of a first-game step (0, 1 or 2).</summary>
    List<MahjongStoneData> CreateFirstGuideLevel(int guideLevel);

    /// <summary>Adjusts mask and flower faces on the early normal levels.</summary>
    void ReplaceMaskFlower(int level, List<MahjongStoneData> tiles);

    /// <summary>Places spam tiles on a normal board.</summary>
    void RandomSpamMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart);

    /// <summary>Places face-down tiles on a normal board.</summary>
    void RandomBackMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart);
}
