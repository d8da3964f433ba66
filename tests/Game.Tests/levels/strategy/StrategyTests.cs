/*
 * Checks how won levels move the player's time level and win level, and how both survive in the
 * key-value store. Begin prepares the stored values and the strategy text before the managers load
 * them, Win replays the end of a won level, and Levels reads the outcome. Speed moves the time
 * level, while the failures of recent wins move the win level. The remaining tests cover damaged
 * settings, damaged stored lists and the levels on which the strategy does not count.
 */
using Data;
using Features.Strategy;
using Managers;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Levels.Strategy;

public class StrategyTests
{
    /// <summary>Entry 1: quicker than 100 s raises the time level, slower than 300 s lowers it; win rules 3-1 and 4-0.</summary>
    private const string Config =
        "{\"stratetyDatas\":[{\"ID\":0,\"TimeLevelUpgrade\":1,\"TimeLevelDowngrade\":2,\"WinLevelUpgrade\":\"9-9\",\"WinLevelDowngrade\":\"9-0\"}," +
        "{\"ID\":1,\"LimitLevel\":0,\"TimeLevel\":3,\"WinLevel\":0,\"TimeLevelUpgrade\":100,\"TimeLevelDowngrade\":300,\"WinLevelUpgrade\":\"3-1\",\"WinLevelDowngrade\":\"4-0\"}]}";

    /// <summary>
    /// Starts at level 20 by default, well past the first levels where the win level reads as 0. A
    /// null config leaves the strategy text out altogether.
    /// </summary>
    private static GameContext Begin(string? config = Config, Action<IKeyValueStore>? stored = null, int normalLevel = 20)
    {
        var texts = new MapTextAssets();
        if (config != null) texts.Add(ConfigDataManager.StrategyConfigPath, config);
        var store = new MemoryKeyValueStore();
        store.SetInt("normal_last", normalLevel);
        // Runs before the game begins and the managers initialise, because they take their
        // starting values from this store.
        stored?.Invoke(store);
        var game = TestGame.Begin(texts: texts, store: store);
        DataManager.Instance.Init();
        ConfigDataManager.Instance.Init();
        StrategyManager.Instance.Init();
        return game;
    }

    /// <summary>A won normal level as the game end records it: next level stored, time and pool set, then the strategy.</summary>
    private static void Win(int seconds, int fails = 0, bool dynamic = true)
    {
        var data = DataManager.Instance;
        var strategy = StrategyManager.Instance;
        strategy.FailTimes = fails;
        // Raised before OnGameFinish, so the strategy already sees the next level: a first win
        // from level 20 is judged at 21.
        data.NormalLevel = data.normalLevel + 1;
        data.GameTime = seconds;
        data.IsDynamic = dynamic;
        strategy.OnGameFinish();
    }

    private static (int time, int win) Levels() => (StrategyManager.Instance.GetTimeLevel(), StrategyManager.Instance.GetWinLevel());

    private static IKeyValueStore Store => GameContext.Current.Services.Store;

    [Fact]
    public void AFreshPlayerStartsAtTimeLevelThreeAndWinLevelZero()
    {
        using var game = Begin(normalLevel: 0);
        Assert.Equal((3, 0), Levels());
        Assert.Equal(0, StrategyManager.Instance.FailTimes);
        // The list starts with one 0, not empty, so the first counted win makes it two entries
        // long.
        Assert.Equal([0], StrategyManager.Instance.StrategyDataManager.RecentFail);
        // 100 belongs to the entry with ID 1; the entry with ID 0 would give 1.
        Assert.Equal(100, StrategyManager.Instance.TimeWinStrategy.GetTimeWinUpdateConfig().TimeUpgrade);
    }

    /// <summary>
    /// Both limits are exclusive: 99 s raises the level, 100 s and 300 s leave it, and 301 s lowers
    /// it. The last two rows show that it stops at 5 and at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 99, 4)]
    [InlineData(3, 100, 3)]
    [InlineData(3, 300, 3)]
    [InlineData(3, 301, 2)]
    [InlineData(5, 10, 5)]
    [InlineData(1, 1000, 1)]
    public void TheTimeLevelFollowsTheWinsSpeedWithinItsBounds(int start, int seconds, int expected)
    {
        using var game = Begin(stored: s => s.SetInt("timeLevel", start));
        Win(seconds);
        Assert.Equal(expected, Levels().time);
        Assert.Equal(expected, Store.GetInt("timeLevel"));
    }

    /// <summary>
    /// A value outside 1 to 5 moves to the nearest bound, and the corrected number replaces the
    /// damaged one in the store.
    /// </summary>
    [Theory]
    [InlineData(9, 5)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    public void AStoredTimeLevelOutOfBoundsIsClampedAndStoredBack(int stored, int expected)
    {
        using var game = Begin(stored: s => s.SetInt("timeLevel", stored));
        Assert.Equal(expected, Levels().time);
        Assert.Equal(expected, Store.GetInt("timeLevel"));
    }

    /// <summary>
    /// The win level runs from 0 to 4, so a stored 7 becomes 4. At level 6 even a valid stored 3
    /// reads as 0.
    /// </summary>
    [Fact]
    public void AStoredWinLevelIsClampedAndCountsAsZeroOnTheFirstLevels()
    {
        using (Begin(stored: s => s.SetInt("winLevel", 7)))
        {
            Assert.Equal(4, Levels().win);
            Assert.Equal(4, Store.GetInt("winLevel"));
        }
        using (Begin(stored: s => s.SetInt("winLevel", 3), normalLevel: 6))
        {
            Assert.Equal(0, Levels().win);
        }
    }

    /// <summary>
    /// Rule 3-1 raises the level when the last three wins hold at most one failure: 0, 1, 0 rises,
    /// while 1, 1, 0 does not. Four wins totalling 4 failures (1, 0, 2, 1) lower it, but a total of
    /// 3 does not. In the last row the latest three total 0 while all four total 4, and the level
    /// is expected to stay at 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0 }, 3)]
    [InlineData(new[] { 1, 1, 0 }, 2)]
    [InlineData(new[] { 1, 0, 2, 1 }, 1)]
    [InlineData(new[] { 1, 0, 2, 0 }, 2)]
    [InlineData(new[] { 4, 0, 0, 0 }, 2)]
    public void TheWinLevelFollowsTheFailuresOfTheRecentWins(int[] fails, int expected)
    {
        // Every win but the last is recorded through a stored list; the last win decides.
        var history = string.Join(",", fails[..^1]);
        using var game = Begin(stored: s =>
        {
            s.SetInt("winLevel", 2);
            s.SetString("recentFail", history);
        });
        // 200 s lies between the two time limits, so only the failures can move a level.
        Win(200, fails[^1]);
        Assert.Equal(expected, Levels().win);
        Assert.Equal(0, StrategyManager.Instance.FailTimes);
    }

    /// <summary>
    /// The borders are 3 and 4, so four entries stay: after six wins the starting 0 and the
    /// failures 3 and 0 have dropped off the front.
    /// </summary>
    [Fact]
    public void TheRecentFailuresKeepOnlyTheLongestBorderAndSurviveARestart()
    {
        var store = new MemoryKeyValueStore();
        using (var game = TestGame.Begin(store: store, texts: new MapTextAssets().Add(ConfigDataManager.StrategyConfigPath, Config)))
        {
            store.SetInt("normal_last", 10);
            DataManager.Instance.Init();
            foreach (var fails in new[] { 3, 0, 2, 5, 1, 4 }) Win(200, fails);
            Assert.Equal([2, 5, 1, 4], StrategyManager.Instance.StrategyDataManager.RecentFail);
            Assert.Equal("2,5,1,4", store.GetString("recentFail"));
        }
        // The second game gets only the old store, with no strategy text and no Init calls, so the
        // list must come from recentFail alone.
        using (TestGame.Begin(store: store))
        {
            Assert.Equal([2, 5, 1, 4], StrategyManager.Instance.StrategyDataManager.RecentFail);
        }
    }

    /// <summary>
    /// Six wins at 50 s lift the time level from 3 to its limit of 5. Their three failures each are
    /// cleared but never enter the list, so they cannot weigh on the win level later.
    /// </summary>
    [Fact]
    public void WinsOnTheFirstSixLevelsMoveOnlyTheTimeLevel()
    {
        using var game = Begin(normalLevel: 0);
        for (var level = 0; level < 6; level++) Win(50, 3);
        Assert.Equal((5, 0), Levels());
        Assert.Equal([0], StrategyManager.Instance.StrategyDataManager.RecentFail);
        Assert.Equal(0, StrategyManager.Instance.FailTimes);
        // The seventh level (index 6) counts for the win level.
        Win(200, 0);
        Assert.Equal([0, 0], StrategyManager.Instance.StrategyDataManager.RecentFail);
        Assert.Equal(1, Levels().win);
    }

    /// <summary>
    /// A 10 s win would raise the time level and six failures would count against the win level,
    /// but a board that is not dynamic moves neither. The failures are still cleared, in memory and
    /// in the store, so they do not pass to the next level.
    /// </summary>
    [Fact]
    public void AWinFromAHardOrTutorialLayoutChangesNoLevelButClearsTheFailures()
    {
        using var game = Begin(stored: s => s.SetInt("winLevel", 2));
        Win(10, 6, dynamic: false);
        Assert.Equal((3, 2), Levels());
        Assert.Equal(0, StrategyManager.Instance.FailTimes);
        Assert.Equal(0, Store.GetInt("failTimes"));
        Assert.Equal([0], StrategyManager.Instance.StrategyDataManager.RecentFail);
    }

    /// <summary>
    /// The seam returns the StrategyManager itself, so a count added by game code lands in the same
    /// property and is stored on each write.
    /// </summary>
    [Fact]
    public void RestartsAndShufflesCountThroughTheGameSeamAndAreStored()
    {
        using var game = Begin();
        GameSeams.Instance.Strategy.FailTimes += 1;
        GameSeams.Instance.Strategy.FailTimes += 1;
        Assert.Equal(2, Store.GetInt("failTimes"));
        Assert.Same(StrategyManager.Instance, GameSeams.Instance.Strategy);
    }

    /// <summary>
    /// Only 3 and 5 are excluded. Level 9 counts as dynamic here although the library deals it from
    /// the hard pool; the flag on the dealt board is what a win goes by.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(6, true)]
    public void EveryNormalLevelButTheTwoTutorialLayoutsIsDynamic(int level, bool dynamic) =>
        Assert.Equal(dynamic, new TimeWinStrategy().IsDynamic(level));

    /// <summary>
    /// Valid JSON is not enough: a list holding only the entry with ID 0 is as unusable as broken
    /// text, because the entry with ID 1 is the one that runs.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"stratetyDatas\":null}")]
    [InlineData("{\"stratetyDatas\":[{\"ID\":0}]}")]
    [InlineData("[1,2]")]
    public void WithoutAUsableEntryOneTheBuiltInEntryRunsAndTheFaultIsReportedOnce(string? config)
    {
        using var game = Begin(config);
        var update = StrategyManager.Instance.TimeWinStrategy.GetTimeWinUpdateConfig();
        var builtIn = ConfigDataManager.DefaultStrategyEntry();
        Assert.Equal((builtIn.TimeLevelUpgrade, builtIn.TimeLevelDowngrade), (update.TimeUpgrade, update.TimeDowngrade));
        Win(10);
        Assert.Equal(4, Levels().time);
        // A second Init meets the same bad text again and must not add another report.
        StrategyManager.Instance.Init();
        Assert.Single(((PlatformSeam)GameSeams.Instance.Platform).crashReports, e => e.Message.Contains("trateg", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each half of a rule is read by itself: "x-1" keeps the built-in border 4 but takes the count
    /// 1, and "4" without a count falls back to the built-in 3. Borders are held within 1 to 100,
    /// so 0 becomes 1 and 500 becomes 100. The last number is the larger border, which sets how
    /// many wins are remembered.
    /// </summary>
    [Theory]
    [InlineData("3-1", "4-0", 3, 1, 4, 4)]
    [InlineData("5-2", "2-7", 5, 2, 2, 5)]
    [InlineData("x-1", "4", 4, 1, 3, 4)]
    [InlineData("0-0", "-3-1", 1, 0, 3, 3)]
    [InlineData("500-1", null, 100, 1, 3, 100)]
    public void WinRulesReadAsBordersAndDamagedOnesKeepTheBuiltInValue(string? up, string? down, int upBorder, int upCount, int downBorder, int maxBorder)
    {
        var config = TimeWinUpdateConfig.From(
            new TimeWinStratetyData { WinLevelUpgrade = up, WinLevelDowngrade = down },
            ConfigDataManager.DefaultStrategyEntry());
        Assert.Equal((upBorder, upCount, downBorder, maxBorder), (config.WinUpgradeBorder, config.WinUpgradeCount, config.WinDowngradeBorder, config.MaxWinBorder));
    }

    /// <summary>
    /// Unreadable pieces are dropped, not turned into 0, since a 0 would count as a win without
    /// failures: "1,x,,2" gives 1 and 2.
    /// </summary>
    [Theory]
    [InlineData("0", new[] { 0 })]
    [InlineData("1,x,,2", new[] { 1, 2 })]
    [InlineData("", new int[0])]
    public void TheStoredFailureListSkipsPiecesThatAreNoNumbers(string text, int[] expected) =>
        Assert.Equal(expected, StrategyDataManager.ParseList(text));
}
