/*
 * Feeds LevelDataManager layouts that are no playable board, once from the level library and once
 * from the remembered layouts, and expects a built-in layout in return. The library is swapped
 * through GameSeams once the context has begun and before the level is requested.
 */
using Data;
using Level;
using Managers;

namespace Tessel.Game.Tests.Levels.Format;

public class UnplayableLayoutTests
{
    /// <summary>
    /// Gives the same layout for any level request, with a null id, so the "4" expected later has
    /// to come from the manager. The decoration methods do nothing.
    /// </summary>
    private sealed class BadLibrary(string? layout) : ILevelLibrarySeam
    {
        private readonly LevelLibraryLink fallback = new();
        public LevelStructure GetLevelData(Constants.GameType gametype, int level) => new(null, layout, 1, 0);
        public LevelInfo GetDynamicLevelInfo() => fallback.GetDynamicLevelInfo();
        public List<Mahjong.Data.MahjongStoneData> CreateFirstGuideLevel(int guideLevel) => [];
        public void ReplaceMaskFlower(int level, List<Mahjong.Data.MahjongStoneData> tiles) { }
        public void RandomSpamMahjong(Mahjong.Data.NormalGameData d, List<Mahjong.Data.MahjongStoneData> tiles, bool isRestart) { }
        public void RandomBackMahjong(Mahjong.Data.NormalGameData d, List<Mahjong.Data.MahjongStoneData> tiles, bool isRestart) { }
    }

    /// <summary>
    /// "000*A" parses, but as a single tile, which has no partner to match.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("000*A")]
    [InlineData("garbage")]
    public void ALayoutThatIsNoBoardIsReportedAndReplacedByABuiltInOne(string? layout)
    {
        using var game = TestGame.Begin();
        GameSeams.Instance.LevelLibrary = new BadLibrary(layout);
        var structure = LevelDataManager.Instance.GetLevelStructure(Constants.GameType.Normal, 4);
        Assert.Equal(LevelDataManager.levelMask, structure.data);
        Assert.Equal("4", structure.id);
        Assert.Single(((PlatformSeam)GameSeams.Instance.Platform).crashReports);
    }

    [Fact]
    public void ADamagedRememberedLayoutIsPassedOver()
    {
        using var game = TestGame.Begin();
        var levels = LevelDataManager.Instance;
        // The id matches level 9, so it is the row without items that rules the layout out.
        levels.SaveLevelStructure(Constants.GameType.Daily, new LevelStructure("9", "00*", 0, 0));
        Assert.Equal(LevelDataManager.levelFlower, levels.GetLevelStructure(Constants.GameType.Daily, 9).data);
    }
}
