using Data;
using Level;
using Mahjong.Data;

namespace Managers;

/// <summary>
/// Stands in for the level library until it is wired: every level plays one of the two built-in
/// layouts, tutorials are a two-pair row, and no decoration is placed.
/// </summary>
public sealed class LevelLibrarySeam : ILevelLibrarySeam
{
    public LevelStructure GetLevelData(Constants.GameType gametype, int level) =>
        new(null, level % 2 == 1 ? LevelDataManager.levelFlower : LevelDataManager.levelMask, 0, 0);

    public LevelInfo GetDynamicLevelInfo() => new() { isHard = (DataManager.Instance.normalLevel + 1) % 10 == 0 };

    public List<MahjongStoneData> CreateFirstGuideLevel(int guideLevel) =>
    [
        new MahjongStoneData(0, 0, 0, 1),
        new MahjongStoneData(2, 0, 0, 2),
        new MahjongStoneData(4, 0, 0, 2),
        new MahjongStoneData(6, 0, 0, 1),
    ];

    public void ReplaceMaskFlower(int level, List<MahjongStoneData> tiles)
    {
    }

    public void RandomSpamMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart)
    {
    }

    public void RandomBackMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart)
    {
    }
}
