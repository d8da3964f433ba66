/*
 * Checks which board the level library deals for a given game type and level, using small
 * in-memory pool files whose entries carry their own number. Each test begins a TestGame with
 * chosen texts, sets the current level on DataManager, asks LevelDataManager for a board and reads
 * the number back through Pools.Number. Managers, store and platform are reached through the
 * running game, so the level has to be set before each request. Daily and journey pools follow
 * file order, the normal pools are shuffled, and damaged files must still give a playable board.
 */
using Data;
using Features.Strategy;
using Level;
using Managers;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Levels.Library;

public class LevelLoaderTests
{
    private static PlatformSeam Platform => (PlatformSeam)GameSeams.Instance.Platform;

    /// <summary>
    /// Keeps only crash reports that start with "level pool", so a report about anything else
    /// cannot upset the counts.
    /// </summary>
    private static List<string> PoolFaults() =>
        Platform.crashReports.Select(e => e.Message).Where(m => m.StartsWith("level pool", StringComparison.Ordinal)).ToList();

    private static LevelStructure Get(Constants.GameType type, int level) => LevelDataManager.Instance.GetLevelData(type, level);

    /// <summary>
    /// The rows circle the length of 30: day 29 is the last entry, 30 wraps to 0, 45 gives 15 and
    /// 3001 gives 1. The id stays the day asked for, not the wrapped index.
    /// </summary>
    [Theory]
    [InlineData(45, 15)]
    [InlineData(30, 0)]
    [InlineData(29, 29)]
    [InlineData(0, 0)]
    [InlineData(3001, 1)]
    public void AFileOrderPoolHandsOutTheLevelIndexModuloItsLength(int day, int entry)
    {
        using var game = TestGame.Begin(texts: new MapTextAssets().With("daily", 30));
        // The day goes both here and into the request, so the two cannot disagree.
        DataManager.Instance.CurrentPlayLevel = day;
        var structure = Get(Constants.GameType.Daily, day);
        Assert.Equal(entry, Pools.Number(structure.data));
        Assert.Equal(day.ToString(), structure.id);
        Assert.Equal((0, 0), (structure.isHard, structure.isDynamic));
    }

    [Fact]
    public void EveryDayOfAFileOrderPoolGetsItsOwnEntryAcrossWindowsAndWraps()
    {
        using var game = TestGame.Begin(texts: new MapTextAssets().With("daily", 130));
        // The days step over the end of the file (129, 130, 131), fall back to 7 and then jump to
        // 400, which is 400 - 3 * 130 = 10. An answer must therefore not depend on days being
        // asked for in rising order.
        foreach (var day in new[] { 5, 6, 104, 105, 129, 130, 131, 7, 400 })
        {
            DataManager.Instance.CurrentPlayLevel = day;
            Assert.Equal(day % 130, Pools.Number(Get(Constants.GameType.Daily, day).data));
        }
    }

    /// <summary>
    /// Level 130 in a pool of 100 deals entry 30, and that 30 replaces the player's level both in
    /// memory and under journey_last. Without the write back, the following level would be counted
    /// from 130 again.
    /// </summary>
    [Fact]
    public void AJourneyRefillStoresTheWrappedIndexBack()
    {
        using var game = TestGame.Begin(texts: new MapTextAssets().With("journey", 100));
        var data = DataManager.Instance;
        data.Init();
        data.JourneyLevel = 130;
        Assert.Equal(30, Pools.Number(Get(Constants.GameType.Journey, 130).data));
        Assert.Equal(30, data.journeyLevel);
        Assert.Equal(30, GameContext.Current.Services.Store.GetInt("journey_last"));
        // Inside the window nothing is stored; the next level takes the next entry.
        data.JourneyLevel = 31;
        Assert.Equal(31, Pools.Number(Get(Constants.GameType.Journey, 31).data));
        Assert.Equal(31, data.journeyLevel);
    }

    /// <summary>
    /// Each group of 12 deals, once sorted, must be exactly 0 to 11, which rules out a repeat or a
    /// gap inside a round. The fixed seed keeps the later check, that two rounds differ in order,
    /// repeatable.
    /// </summary>
    [Fact]
    public void ARandomPoolHandsOutEveryEntryOnceBeforeAnyRepeats()
    {
        using var game = TestGame.Begin(seed: 7, texts: new MapTextAssets().With("game3_0", 12));
        // Level 11 is neither a tutorial level nor a tenth level, so it is dealt from the strategy
        // pool; a fresh player's time level 3 and win level 0 select game3_0.
        DataManager.Instance.normalLevel = 11;
        var handed = Enumerable.Range(0, 36).Select(_ => Pools.Number(Get(Constants.GameType.Normal, 11).data)).ToList();
        for (var round = 0; round < 3; round++)
            Assert.Equal(Enumerable.Range(0, 12), handed.Skip(round * 12).Take(12).Order());
        Assert.NotEqual(handed.Take(12), handed.Skip(12).Take(12));
        var loader = (DynamicLevelLoader)LevelDataManager.Instance.levelLoaderDict!["Dynamic3_0"];
        Assert.Equal((12, 12), (loader.levelCount, loader.configLevelCount));
    }

    [Fact]
    public void AFreshPlayerIsDealtFromTheMiddleTimePoolAndTheLowestWinPool()
    {
        using var game = TestGame.Begin(texts: new MapTextAssets().With("game3_0", 5).With("game4_2", 5));
        DataManager.Instance.normalLevel = 7;
        var structure = Get(Constants.GameType.Normal, 7);
        Assert.Equal((0, 1), (structure.isHard, structure.isDynamic));
        Assert.Contains(("fb", "activity2_level", "", "3_0"), Platform.events);
        var store = GameContext.Current.Services.Store;
        store.SetInt("timeLevel", 4);
        store.SetInt("winLevel", 2);
        // A new StrategyManager replaces the running one so that the levels just stored are picked
        // up. Level 7 matters too: at level 6 a stored win level still reads as 0, which would
        // select game4_0.
        GameContext.Current.Set(new StrategyManager());
        Get(Constants.GameType.Normal, 7);
        // Both pools number their entries alike, so the dealt board cannot tell them apart; the
        // loader's key can.
        Assert.Contains("Dynamic4_2", LevelDataManager.Instance.levelLoaderDict!.Keys);
        // Only the two game pools were supplied, so only faults that name a game pool count
        // against the test.
        Assert.DoesNotContain(PoolFaults(), m => m.Contains("game", StringComparison.Ordinal));
    }

    /// <summary>
    /// The hard index is (level + 1) / 10: level 9 gives 1, level 19 gives 2, and level 29 gives 3,
    /// which is one past the end of a sample of three.
    /// </summary>
    [Fact]
    public void EveryTenthLevelTakesTheHardSampleEntryOfItsHardIndex()
    {
        using var game = TestGame.Begin(texts: new MapTextAssets().With("hard", 3).With("game3_0", 4));
        var data = DataManager.Instance;
        var levels = LevelDataManager.Instance;
        levels.Init();
        // Copied into a list of numbers up front, because the request for level 29 replaces the
        // sample the loader holds.
        var sample = levels.levelLoaderDict!["Hard"].levelStructures.Select(s => Pools.Number(s.data)).ToList();
        Assert.Equal(3, sample.Count);

        data.normalLevel = 9;
        var first = Get(Constants.GameType.Normal, 9);
        Assert.Equal((1, 0), (first.isHard, first.isDynamic));
        Assert.Equal(sample[1], Pools.Number(first.data));
        data.normalLevel = 19;
        Assert.Equal(sample[2], Pools.Number(Get(Constants.GameType.Normal, 19).data));

        // Past the sample every request draws a new one and takes its first entry.
        data.normalLevel = 29;
        var beyond = Get(Constants.GameType.Normal, 29);
        // Read after the request, since the entry has to match the newly drawn sample and not the
        // list copied above.
        Assert.Equal(Pools.Number(levels.levelLoaderDict["Hard"].levelStructures[0].data), Pools.Number(beyond.data));

        data.normalLevel = 10;
        Assert.False(levels.GetDynamicLevelInfo().isHard);
        Assert.Equal((0, 1), (Get(Constants.GameType.Normal, 10).isHard, Get(Constants.GameType.Normal, 10).isDynamic));
    }

    /// <summary>
    /// Both a strategy pool and a hard pool are on offer here, so a built-in layout can only come
    /// from the level number itself. Neither flag is set, which later keeps such a win from moving
    /// the strategy levels.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void TheTwoTutorialLevelsAlwaysGetTheirBuiltInLayouts(int level)
    {
        using var game = TestGame.Begin(texts: new MapTextAssets().With("game3_0", 4).With("hard", 4));
        var store = GameContext.Current.Services.Store;
        store.SetInt("timeLevel", 3);
        DataManager.Instance.normalLevel = level;
        var structure = Get(Constants.GameType.Normal, level);
        Assert.Equal(level == 3 ? LevelDataManager.levelFlower : LevelDataManager.levelMask, structure.data);
        Assert.Equal((0, 0), (structure.isHard, structure.isDynamic));
    }

    /// <summary>
    /// The cases are a missing file, empty text, an empty array, an object where an array belongs,
    /// cut-off JSON, and an array whose elements all fail: not an entry, one place for two faces,
    /// data that is no text, or three tiles that cannot pair off.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"data\":\"000.2*AA\"}")]
    [InlineData("[{\"data\":")]
    [InlineData("[null, 3, {\"data\":\"000*AA\"}, {\"data\":7}, {\"data\":\"000.2.4*AAA\"}]")]
    public void AnUnusablePoolGivesABuiltInBoardAndIsReportedOnce(string? file)
    {
        var texts = new MapTextAssets();
        if (file != null)
        {
            foreach (var pool in new[] { "daily", "journey", "hard", "game3_0" }) texts.Add(LevelDataManager.levelPath + pool, file);
        }
        using var game = TestGame.Begin(texts: texts);
        DataManager.Instance.Init();
        for (var round = 0; round < 3; round++)
        {
            // Level 9 reaches the hard pool and level 12 the strategy pool, so the four requests
            // touch four different pools.
            foreach (var (type, level) in new[] { (Constants.GameType.Daily, 40), (Constants.GameType.Journey, 7), (Constants.GameType.Normal, 9), (Constants.GameType.Normal, 12) })
            {
                DataManager.Instance.normalLevel = level;
                DataManager.Instance.CurrentPlayLevel = level;
                var structure = LevelDataManager.Instance.GetLevelStructure(type, level);
                Assert.True(LevelDataManager.IsPlayable(structure.data));
                // Level 12 would normally be marked dynamic; the cleared flag shows that the board
                // did not come from the strategy pool.
                Assert.Equal((0, 0), (structure.isHard, structure.isDynamic));
            }
        }
        // Twelve requests over three rounds may leave only one report for each of the four pools.
        Assert.Equal(4, PoolFaults().Count);
    }

    [Fact]
    public void EntriesThatAreNoBoardAreDroppedFromRandomPoolsAndReplacedInFileOrderPools()
    {
        var file = "[{\"data\":\"" + Pools.Layout(0) + "\"},{\"data\":\"00*\"},{\"data\":\"" + Pools.Layout(2) + "\"},null]";
        using var game = TestGame.Begin(texts: new MapTextAssets()
            .Add(LevelDataManager.levelPath + "daily", file)
            .Add(LevelDataManager.levelPath + "game3_0", file));
        var data = DataManager.Instance;
        // The query is lazy: nothing is requested until the assertion below walks through it, and
        // walking it again would repeat the requests.
        var daily = Enumerable.Range(0, 8).Select(d =>
        {
            data.CurrentPlayLevel = d;
            return Pools.Number(Get(Constants.GameType.Daily, d).data);
        });
        // Day 1 takes the next good entry and day 3 wraps to the first, so every later day keeps its own.
        Assert.Equal([0, 2, 2, 0, 0, 2, 2, 0], daily);
        data.normalLevel = 12;
        var dealt = Enumerable.Range(0, 4).Select(_ => Pools.Number(Get(Constants.GameType.Normal, 12).data)).ToList();
        // Two of the four entries are good, so four deals are two full rounds of 0 and 2; sorting
        // removes the shuffle from the comparison.
        Assert.Equal([0, 0, 2, 2], dealt.Order());
        // The two bad entries are "00*" and null. No hard pool was supplied, so a report naming it
        // is filtered out, and the rest must come with daily first.
        Assert.Equal(["level pool Data/LevelStructure/daily: 2 entries do not read as a board", "level pool Data/LevelStructure/game3_0: 2 entries do not read as a board"], PoolFaults().Where(m => !m.Contains("hard", StringComparison.Ordinal)));
    }

    /// <summary>
    /// If the loader handed out its own object, the second request for day 1 would read "changed"
    /// instead of entry 1.
    /// </summary>
    [Fact]
    public void AHandedOutLayoutIsACopySoItsMarksNeverReachTheWindow()
    {
        using var game = TestGame.Begin(texts: new MapTextAssets().With("daily", 3));
        DataManager.Instance.CurrentPlayLevel = 1;
        var structure = Get(Constants.GameType.Daily, 1);
        structure.data = "changed";
        Assert.Equal(1, Pools.Number(Get(Constants.GameType.Daily, 1).data));
    }

    /// <summary>
    /// Follows a board from the pool into a running game: the four tiles are the row built by
    /// Pools.Layout, and the flags on the game data must match the structure remembered under
    /// "Normal".
    /// </summary>
    [Fact]
    public void TheGameControllerPlaysTheLibrarysLayoutsThroughItsSeam()
    {
        using var game = TestGame.Begin(texts: new MapTextAssets().With("game3_0", 6).With("hard", 6));
        var data = DataManager.Instance;
        data.Init();
        data.NeedGuide = false;
        data.IsMatchGuide = false;
        data.NormalLevel = 12;
        var manager = Mahjong.MahjongGameManager.Instance;
        manager.NewGame(Constants.GameType.Normal, 12);
        var controller = manager.GameController;
        Assert.Equal((0, 1), (controller.GameData.IsHard, controller.GameData.IsDynamic));
        Assert.Equal(4, controller.MahjongList.Count);
        var remembered = LevelDataManager.Instance.levelDictionary["Normal"];
        Assert.Equal("12", remembered.id);
        Assert.Equal(1, remembered.isDynamic);
    }
}
