using Data;
using Level;
using Mahjong.Data;
using Managers;

namespace Tessel.Game.Tests.screens;

/// <summary>The level library with chosen boards for chosen levels; every other call goes to the usual one.</summary>
internal sealed class FixedLevels(ILevelLibrarySeam inner, Dictionary<int, List<MahjongStoneData>> boards, int[] hard) : ILevelLibrarySeam
{
    /// <summary>Puts the fixed boards in place (those of <paramref name="hard"/> from the hard pool) and skips the first-game tutorial.</summary>
    public static void Use(Dictionary<int, List<MahjongStoneData>> boards, bool skipTutorial = true, int[]? hard = null)
    {
        var seams = GameSeams.Instance;
        seams.LevelLibrary = new FixedLevels(seams.LevelLibrary, boards, hard ?? []);
        if (skipTutorial) GameContext.Current.Services.Store.SetInt("isshowhtp", 1);
    }

    /// <summary>A row of tiles at layer 0 on row <paramref name="y"/>, side by side, with the given faces.</summary>
    public static IEnumerable<MahjongStoneData> Row(int y, params int[] suits) =>
        suits.Select((s, i) => new MahjongStoneData(i * 2, y, 0, s));

    public LevelStructure GetLevelData(Constants.GameType gametype, int level) =>
        boards.TryGetValue(level, out var tiles)
            ? new LevelStructure(level.ToString(), LayoutText.Write(tiles), hard.Contains(level) ? 1 : 0, 0)
            : inner.GetLevelData(gametype, level);

    public LevelInfo GetDynamicLevelInfo() => inner.GetDynamicLevelInfo();

    public List<MahjongStoneData> CreateFirstGuideLevel(int guideLevel) => inner.CreateFirstGuideLevel(guideLevel);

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
