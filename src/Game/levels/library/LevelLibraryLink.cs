/*
 * Forwards each call unchanged to LevelDataManager: layout and level queries go to its shared
 * instance, which holds the loaders, while the board changes are static and edit the caller's
 * tiles in place.
 */
using Data;
using Mahjong.Data;
using Managers;

namespace Level;

/// <summary>The level library behind the game core's seam.</summary>
public sealed class LevelLibraryLink : ILevelLibrarySeam
{
    /// <summary>
    /// Not a pure read: a strategy pool's counter moves on with each call.
    /// </summary>
    public LevelStructure GetLevelData(Constants.GameType gametype, int level) => LevelDataManager.Instance.GetLevelData(gametype, level);

    public LevelInfo GetDynamicLevelInfo() => LevelDataManager.Instance.GetDynamicLevelInfo();

    public List<MahjongStoneData> CreateFirstGuideLevel(int guideLevel) => LevelDataManager.CreateFirstGuideLevel(guideLevel);

    public void ReplaceMaskFlower(int level, List<MahjongStoneData> tiles) => LevelDataManager.ReplaceMaskFlower(level, tiles);

    public void RandomSpamMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart) =>
        LevelDataManager.RandomSpamMahjong(normalGameData, tiles, isRestart);

    /// <summary>
    /// Belongs after RandomSpamMahjong, which would overwrite Back on its chosen faces; this step
    /// turns only undecorated tiles.
    /// </summary>
    public void RandomBackMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart) =>
        LevelDataManager.RandomBackMahjong(normalGameData, tiles, isRestart);
}
