/*
 * Gives each game the same layout whatever type or level it asks for, and counts the requests.
 * Guide boards come from the real library, and of the three decoration hooks only the spam one
 * does anything, running decorate when it is set.
 */
using Data;
using Level;
using Managers;
using Mahjong.Data;

namespace Tessel.Game.Tests.Core;

/// <summary>A level library that hands out one fixed layout, optionally decorating normal boards.</summary>
internal sealed class FixedLevelLibrary(string layout) : ILevelLibrarySeam
{
    private readonly LevelLibraryLink fallback = new();

    /// <summary>
    /// GetLevelData reads this field, not the constructor parameter, so assigning it changes the
    /// next board.
    /// </summary>
    public string layout = layout;
    public Action<List<MahjongStoneData>>? decorate;
    public int requests;

    public LevelStructure GetLevelData(Constants.GameType gametype, int level)
    {
        requests++;
        return new LevelStructure(null, layout, 0, 0);
    }

    public LevelInfo GetDynamicLevelInfo() => fallback.GetDynamicLevelInfo();

    public List<MahjongStoneData> CreateFirstGuideLevel(int guideLevel) => fallback.CreateFirstGuideLevel(guideLevel);

    public void ReplaceMaskFlower(int level, List<MahjongStoneData> tiles)
    {
    }

    public void RandomSpamMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart) => decorate?.Invoke(tiles);

    public void RandomBackMahjong(NormalGameData normalGameData, List<MahjongStoneData> tiles, bool isRestart)
    {
    }
}
