/*
 * Plays short games to their end and checks what the bookkeeping then records: analytics events,
 * saved levels, mission reports and calls to the strategy, rank and daily features. Run starts a
 * game on a small layout, puts Features and a GameEndBookkeeping into the shared GameSeams, and
 * Finish matches pairs until the game is decided. The tests then read the counters and the event
 * list. Because the seams are reached through a static instance, each Run is disposed before the
 * next one begins.
 */
using Data;
using Level;
using Managers;
using Mahjong;
using Mahjong.Data;
using Tessel.Game.Tests.Core;

namespace Tessel.Game.Tests.board_view;

public class GameEndBookkeepingTests
{
    // Two pairs on separate rows: two matches win. A row whose free ends never match, next to one
    // pair, loses after one match.
    private static readonly string Win = LayoutText.Write([new(0, 0, 0, 1), new(2, 0, 0, 1), new(0, 2, 0, 2), new(2, 2, 0, 2)]);
    /// <summary>
    /// The upper row reads 2 3 2 3, so its free ends are 2 and 3. Once the pair of 1s is gone, no
    /// match is left and the game is lost with four tiles standing.
    /// </summary>
    private static readonly string Lose = LayoutText.Write([new(0, 2, 0, 2), new(2, 2, 0, 3), new(4, 2, 0, 2), new(6, 2, 0, 3), new(0, 0, 0, 1), new(2, 0, 0, 1)]);

    /// <summary>
    /// One object stands in for three features, so a test can read every call from one place. Calls
    /// that no test checks do nothing or return a neutral value.
    /// </summary>
    private sealed class Features : IStrategySeam, IRankSeam, IDailySeam
    {
        public int FailTimes { get; set; }
        public int strategyFinished;
        public int rankUpdates;
        public int UnlockLevel { get; init; } = 9;
        public readonly List<int> dailyCompleted = [];

        public void OnGameFinish() => strategyFinished++;
        public bool InRank() => false;
        public int GetDoubleCount() => 0;
        public void UpdateRankData() => rankUpdates++;
        public void OnGameFinish(int value) { }
        public void RandomTargetMahjong(List<MahjongStoneData> tiles, NormalGameData gameData, bool isRestart) { }
        public void SetDailyComplete(int level) => dailyCompleted.Add(level);
    }

    /// <summary>
    /// Owns one game from setup to disposal. The layout decides whether it is won or lost, while
    /// installDays and unlockLevel set the conditions the bookkeeping looks at.
    /// </summary>
    private sealed class Run : IDisposable
    {
        public readonly Play play;
        public readonly Features features = new();
        public readonly GameEndBookkeeping end = new();
        public int rewardsDue;

        public Run(string layout, int installDays = 0, int unlockLevel = 9)
        {
            // Play.Begin comes first, and the seams are replaced afterwards but before Finish
            // starts a level, so the game that ends reports to these objects.
            play = Play.Begin(layout);
            features = new Features { UnlockLevel = unlockLevel };
            var seams = GameSeams.Instance;
            seams.Strategy = features;
            seams.Rank = features;
            seams.Daily = features;
            ((PlayerLifecycleSeam)seams.Player).installDays = installDays;
            // Counts how often the bookkeeping asks for a reward to be shown.
            end.needShowReward = () => rewardsDue++;
            seams.GameEnd = end;
        }

        /// <summary>
        /// Plays the level through and returns the same Run, so creation and play can be chained.
        /// The clock is moved before the first match, which makes the play time equal to seconds:
        /// 31 gives a saved GameTime of 31. The loop stops when no free pair is left or the status
        /// is no longer Playing.
        /// </summary>
        public Run Finish(Constants.GameType type, int level, int seconds = 60)
        {
            play.Start(type, level);
            DataManager.Instance.autoSetting.Set(false);
            play.Clock.Advance(seconds);
            while (play.FreePair() is var (a, b) && play.Controller.GameStatus == Constants.GameStatus.Playing) play.Match(a, b);
            return this;
        }

        /// <summary>The analytics events of the finished game, from the first of its own.</summary>
        public List<string> Events(string channel = "fb") => play.Platform.events
            .Where(e => e.channel == channel)
            .Select(e => string.Join(" ", new[] { e.name, e.key, e.value }.Where(s => s.Length > 0)))
            .ToList();

        public JourneySeam Journey => (JourneySeam)GameSeams.Instance.Journey;
        public MissionSeam Missions => (MissionSeam)GameSeams.Instance.Missions;

        public void Dispose() => play.Dispose();
    }

    [Fact]
    public void NormalWinOfATwentiethLevelSendsEveryEventInOrder()
    {
        using var run = new Run(Win);
        var data = DataManager.Instance;
        // Both values must be set before the game ends, since the ltv_20 and video_1 events below
        // are derived from them.
        run.play.Platform.userLtv = 20;
        data.VideoTimes = 1;
        run.Finish(Constants.GameType.Normal, 19, seconds: 31);
        Assert.Equal(Constants.GameStatus.Victory, run.play.Controller.GameStatus);
        // Whether the combo was full is read from the game itself, so the expected event follows
        // the play and is not fixed here.
        var full = run.play.Controller.GameData.IsFullCombo() ? "on" : "off";
        Assert.Equal(
        [
            "interface vertical", "highlight on", "game_time 31-45", "theme back_default", "theme the_simple",
            "perfect_combo " + full, "automatch on", "level_win win win_20", "level_20 20", "fb_level level20",
            "grt_3d_level_20 mkt",
        ], run.Events().SkipWhile(e => e != "interface vertical"));
        Assert.Equal(["grt_level_20_ltv_20", "grt_level_20_video_1", "grt_3d_level_20"], run.Events("af"));
        Assert.Single(run.Events("bq"));
        // Levels are counted from zero: winning index 19 is reported as win_20 and moves the saved
        // level on to 20.
        Assert.Equal(20, data.NormalLevel);
        Assert.Equal(31, data.GameTime);
        Assert.Equal([(3, 0), (0, 0)], run.Missions.reports.TakeLast(2));
        Assert.Equal(1, run.rewardsDue);
        Assert.Equal(1, run.features.strategyFinished);
    }

    /// <summary>
    /// The first row wins at the unlock level and updates the rank. The second is past it, so the
    /// journey return is set. In the third, level 29 is itself the unlock level, and the rank
    /// update takes the place of the return.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 1, false)]
    [InlineData(29, 9, 0, true)]
    [InlineData(29, 29, 1, false)]
    public void RankUnlockComesBeforeTheJourneyReturn(int level, int unlock, int rankUpdates, bool journeyBack)
    {
        using var run = new Run(Win, installDays: 10, unlockLevel: unlock).Finish(Constants.GameType.Normal, level);
        Assert.Equal(rankUpdates, run.features.rankUpdates);
        Assert.Equal(journeyBack, run.Journey.needJourneyBack);
        // An older player gets neither the first-days events nor the per-day records.
        Assert.DoesNotContain(run.Events(), e => e.StartsWith("fb_level") || e.StartsWith("grt_"));
        Assert.Empty(run.Events("af"));
    }

    /// <summary>
    /// Level index 5 is reported as fail_6, while index 100 sends the popup event alone. A daily
    /// loss has its own popup name and no level_fail event.
    /// </summary>
    [Theory]
    [InlineData(Constants.GameType.Normal, 5, new[] { "popup_show fail", "level_fail fail fail_6" })]
    [InlineData(Constants.GameType.Normal, 100, new[] { "popup_show fail" })]
    [InlineData(Constants.GameType.Daily, 3, new[] { "popup_show daily_fail" })]
    public void LossEvents(Constants.GameType type, int level, string[] events)
    {
        using var run = new Run(Lose);
        DataManager.Instance.DailyLevel = level;
        run.Finish(type, level);
        Assert.Equal(Constants.GameStatus.Fail, run.play.Controller.GameStatus);
        Assert.Equal(events, run.Events().SkipWhile(e => !e.StartsWith("popup_show")));
        // A finished daily game clears the stored daily level to -1, even when it was lost.
        if (type == Constants.GameType.Daily) Assert.Equal(-1, DataManager.Instance.DailyLevel);
        Assert.Equal(0, run.features.strategyFinished);
    }

    [Fact]
    public void DailyAndJourneyWinsReportToTheirFeatures()
    {
        using (var run = new Run(Win).Finish(Constants.GameType.Daily, 12))
        {
            Assert.Equal([12], run.features.dailyCompleted);
            Assert.Equal(-1, DataManager.Instance.DailyLevel);
            Assert.Equal((1, 0), run.Missions.reports[^1]);
            Assert.DoesNotContain(run.Events(), e => e.StartsWith("level_win") || e.StartsWith("perfect_combo"));
        }
        // Created without a chained Finish, because the journey's current level has to be set
        // before the game starts.
        using (var run = new Run(Win))
        {
            run.Journey.currentLevel = 6;
            run.Finish(Constants.GameType.Journey, 6);
            Assert.Contains("activity_win win_7", run.Events());
            Assert.Equal(7, DataManager.Instance.JourneyLevel);
            Assert.Equal(1, run.Journey.finished);
            Assert.Equal(0, run.features.strategyFinished);
        }
    }
}
