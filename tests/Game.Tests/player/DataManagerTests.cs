/*
 * Tests the player's saved data: defaults, write-through to the key-value store, item counts and
 * the analytics events that progress sets off. Each test begins a game, often over a
 * MemoryKeyValueStore it has seeded, acts on DataManager.Instance and reads back the store or the
 * platform seam's event list. Install days and streak days are set on the player seam, since many
 * events depend on them. Most expected values are exact event names, so a changed threshold or
 * name shows up here.
 */
using Data;
using Features.Message;
using Managers;
using Tessel.Engine.Services;
using static Data.Constants;

namespace Tessel.Game.Tests.Player;

public class DataManagerTests
{
    /// <summary>
    /// Looked up on each use, so it gives the seam that GameSeams holds at that moment; read it
    /// after the game has begun.
    /// </summary>
    private static PlatformSeam Platform => (PlatformSeam)GameSeams.Instance.Platform;

    [Fact]
    public void AFreshInstallStartsWithTheDefaults()
    {
        var store = new MemoryKeyValueStore();
        using var game = TestGame.Begin(store: store);
        var data = DataManager.Instance;
        Assert.Equal((3, 3, -1, 0), (data.GetItemCnt(ItemType.Hint), data.GetItemCnt(ItemType.Shuffle), data.DailyLevel, data.NormalLevel));
        // The starting journey level is checked only as a range from 0 to 100, and the next line
        // shows that reading it does not save it.
        Assert.InRange(data.JourneyLevel, 0, 100);
        Assert.False(store.HasKey("journey_last"));
        Assert.Equal(99.99f, data.LastBeatRate);
        Assert.False(data.musicSetting.Enabled);
        Assert.All(new[] { data.soundSetting, data.voiceSetting, data.highlightSetting, data.vibrationSetting, data.effectSetting, data.autoSetting, data.autoMatchSetting },
            s => Assert.True(s.Enabled));
        Assert.True(data.NeedGuide && data.IsMatchGuide && data.IsMatchGuide_2);
        // The settings are written to the store on a first run. The fallback of -1 tells a stored
        // "off" (0) from a missing key.
        Assert.Equal(1, store.GetInt("sound", -1));
        Assert.Equal(0, store.GetInt("music", -1));
    }

    [Fact]
    public void ValuesWriteThroughAndReadBack()
    {
        var store = new MemoryKeyValueStore();
        // The first game is disposed before the second begins, so the values read back below must
        // have come through the store.
        using (var game = TestGame.Begin(store: store))
        {
            var data = DataManager.Instance;
            data.NormalLevel = 12;
            data.NeedGuide = false;
            data.LastPlayGameType = GameType.Journey;
            data.soundSetting.Toggle();
            data.LastBeatRate = 51.5f;
            data.AddCompleteLevels(GameType.Normal);
            data.AddCompleteLevels(GameType.Daily);
            data.AddCompleteLevels(GameType.Journey);
        }
        // The stored flag is the reverse of the property: NeedGuide = false is saved as 1.
        Assert.Equal(1, store.GetInt("isshowhtp"));
        using (var game = TestGame.Begin(store: store))
        {
            var data = DataManager.Instance;
            Assert.Equal(12, data.NormalLevel);
            Assert.False(data.NeedGuide);
            // Journey was assigned above, yet the next run reads Daily, so Journey is not carried
            // over as the last played type.
            Assert.Equal(GameType.Daily, data.LastPlayGameType);
            Assert.False(data.soundSetting.Enabled);
            Assert.Equal(51.5f, data.LastBeatRate);
            // Three completions were added but the total is 2, so one of the three game types
            // stays out of the total.
            Assert.Equal((2, 1), (data.GetTotalCompleteLevels(), data.GetDailyCompleteLevels()));
        }
    }

    /// <summary>
    /// The setting starts on, so Toggle turns it off and reports false once. Set(true) then changes
    /// and saves the value without calling the listener, which leaves one entry in the list and 1
    /// in the store.
    /// </summary>
    [Fact]
    public void ToggleCallsItsOneListenerAndSetDoesNot()
    {
        using var game = TestGame.Begin();
        var setting = DataManager.Instance.vibrationSetting;
        var calls = new List<bool>();
        setting.AddSwitchCallback(_ => calls.Add(false));
        setting.AddSwitchCallback(calls.Add);
        setting.Toggle();
        setting.Set(true);
        Assert.Equal([false], calls);
        Assert.Equal(1, game.Services.Store.GetInt("vibrate"));
    }

    /// <summary>
    /// A fresh player has 3 hints, so -1 leaves 2 and +2 gives 5. With 9 uses before, this is the
    /// 10th and is reported as "use_hint10"; with 10 before, the 11th is silent. On install day 7
    /// the first use is silent too.
    /// </summary>
    [Theory]
    // install days, starting used count, value, expected count, event expected
    [InlineData(0, 0, -1, 2, "fb_use_hint:use_hint1")]
    [InlineData(3, 9, -1, 2, "fb_use_hint:use_hint10")]
    [InlineData(3, 10, -1, 2, "")]
    [InlineData(7, 0, -1, 2, "")]
    [InlineData(0, 0, 2, 5, "fb_gain_hint:gain_hint2")]
    public void ItemUsesAndGainsAreCountedAndReportedInTheFirstWeek(int installDays, int used, int value, int count, string expected)
    {
        var store = new MemoryKeyValueStore();
        // Seeded before the game begins so that DataManager starts from this count.
        store.SetInt("totalhintuse", used);
        using var game = TestGame.Begin(store: store);
        ((PlayerLifecycleSeam)GameSeams.Instance.Player).installDays = installDays;
        var updates = 0;
        MessageManager.Add(MessageDefine.MessageType.UpdateItem, () => updates++);
        DataManager.Instance.AddItemCnt(ItemType.Hint, value);
        Assert.Equal(count, DataManager.Instance.GetItemCnt(ItemType.Hint));
        Assert.Equal(expected, string.Join(";", Platform.events.Select(e => e.name + ":" + e.value)));
        // One change of the count sends one UpdateItem message, whether items are used or gained.
        Assert.Equal(1, updates);
        Assert.Equal(count, store.GetInt("hint"));
    }

    [Fact]
    public void ItemCountsNeverGoBelowZeroAndUndoHasNone()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("hint", 0);
        using var game = TestGame.Begin(store: store);
        var updates = 0;
        MessageManager.Add(MessageDefine.MessageType.UpdateItem, () => updates++);
        DataManager.Instance.AddItemCnt(ItemType.Hint, -1);
        Assert.Equal(0, DataManager.Instance.GetItemCnt(ItemType.Hint));
        // The attempt still counts as a use although there was no hint to take.
        Assert.Equal(1, store.GetInt("totalhintuse"));
        DataManager.Instance.AddItemCnt(ItemType.Undo, 5);
        Assert.Equal(0, DataManager.Instance.GetItemCnt(ItemType.Undo));
        // Still 1 from the hint call: adding Undo changes nothing and sends no message.
        Assert.Equal(1, updates);
    }

    [Fact]
    public void PlayMinutesSendTheDurationThresholdsCrossed()
    {
        var store = new MemoryKeyValueStore();
        // One minute short of a threshold: AddGameTime brings 49 to 50, and install day 4 lies in
        // both the 5-day and the 7-day window, so two events go out.
        store.SetInt("gametime", 49);
        using var game = TestGame.Begin(store: store);
        ((PlayerLifecycleSeam)GameSeams.Instance.Player).installDays = 4;
        DataManager.Instance.AddGameTime();
        Assert.Equal(["grt_level_grt_5d_duration_50", "grt_level_grt_7d_duration_50"], Platform.events.Select(e => e.name));
        Assert.Equal(50, store.GetInt("gametime"));
    }

    /// <summary>
    /// Going from 25 to 65 passes several thresholds but only 60 is reported, once for each listed
    /// level the player has reached. Reaching a threshold exactly counts, as 65 to 70 shows, and 70
    /// to 75 crosses none. At 120 the levels start from 30, so level 35 gives just 30 and 35. Level
    /// 19 is below the lowest listed level and reports nothing.
    /// </summary>
    [Theory]
    // last value, new value, player's level, the threshold crossed, the levels reported
    [InlineData(25, 65, 30, 60, "20,25,30")]
    [InlineData(25, 65, 50, 60, "20,25,30,35,40,50")]
    [InlineData(65, 70, 50, 70, "20,25,30,35,40,50")]
    [InlineData(70, 75, 50, 0, "")]
    [InlineData(0, 120, 35, 120, "30,35")]
    [InlineData(0, 20, 19, 20, "")]
    public void LifetimeValueThresholdsUseTheLargestCrossed(int lastLtv, int ltv, int level, int c, string levels)
    {
        using var game = TestGame.Begin();
        var data = DataManager.Instance;
        data.lastLtv = lastLtv;
        data.LogLtvLevel(ltv, level);
        Assert.Equal(levels.Length == 0 ? [] : levels.Split(',').Select(l => $"grt_level_{l}_ltv_{c}"), Platform.events.Select(e => e.name));
        // The last value moves on even when no event was sent, so the same rise is not judged
        // twice.
        Assert.Equal(ltv, data.lastLtv);
    }

    [Fact]
    public void LevelThresholdEventsGoToBothChannels()
    {
        using var game = TestGame.Begin();
        var data = DataManager.Instance;
        data.LogDayLevel(3, 20, [20, 25, 30, 35]);
        // Level 21 is not in the list, so it sends nothing: the level must equal an entry, not
        // merely pass it.
        data.LogDayLevel(3, 21, [20, 25, 30, 35]);
        // A value of 45 at level 20 reports each threshold it has reached: 20, 30 and 40.
        data.LogLevelLtv(20, 45);
        // Four videos report the counts 2, 3 and 4; a single video has no event here.
        data.LogLevelVideo(35, 4);
        // Reversed roles: the video count stays at 6 and the listed levels up to 40 are reported,
        // namely 30, 35 and 40.
        data.LogVideoLevel(6, 40);
        data.LogDayJourney(5, 41, [5, 7, 10, 15, 20, 30, 40, 41]);
        data.LogDayJourney(5, 42, [5, 7, 10, 15, 20, 30, 40, 41]);
        ((PlayerLifecycleSeam)GameSeams.Instance.Player).installDays = 5;
        // The same call was reported before install days became 5. A 5-day window covers days 0 to
        // 4, so this one and the level call after it send nothing.
        data.LogDayJourney(5, 41, [5, 7, 10, 15, 20, 30, 40, 41]);
        data.LogDayLevel(5, 25, [25, 30, 35, 40]);
        // Of these calls only LogDayLevel reports on both channels; the others appear under "af"
        // alone.
        Assert.Equal(
        [
            "af:grt_3d_level_20", "fb:grt_3d_level_20:mkt",
            "af:grt_level_20_ltv_20", "af:grt_level_20_ltv_30", "af:grt_level_20_ltv_40",
            "af:grt_level_35_video_2", "af:grt_level_35_video_3", "af:grt_level_35_video_4",
            "af:grt_level_30_video_6", "af:grt_level_35_video_6", "af:grt_level_40_video_6",
            "af:grt_5d_journey_41",
        ], Platform.events.Select(e => e.channel + ":" + e.name + (e.key.Length > 0 ? ":" + e.key : "")));
    }

    /// <summary>
    /// Levels count from 0, so Normal 19 is sent as "20" and Daily 31 as "2-1", the 32nd day of the
    /// year. For a Normal game the hard flag changes the deal name to "hard", and the dynamic flag
    /// changes it to "3_0".
    /// </summary>
    [Theory]
    [InlineData(GameType.Normal, 19, 0, 0, "normal", "20", "level")]
    [InlineData(GameType.Normal, 19, 1, 0, "hard", "20", "level")]
    [InlineData(GameType.Normal, 19, 0, 1, "3_0", "20", "level")]
    [InlineData(GameType.Daily, 31, 0, 0, "daily", "2-1", "daily")]
    [InlineData(GameType.Journey, 4, 0, 0, "journey", "1", "activity")]
    public void TheWonLevelRecordDescribesTheGame(GameType type, int level, int hard, int dynamic, string deal, string id, string dealType)
    {
        using var game = TestGame.Begin();
        ((PlayerLifecycleSeam)GameSeams.Instance.Player).streakDays = 75;
        var record = DataManager.Instance.GetGameData(type)!;
        record.Init(level, true);
        // The flags and time are set after Init, so that nothing Init assigns can overwrite them.
        record.IsHard = hard;
        record.IsDynamic = dynamic;
        record.Time = 33;
        DataManager.Instance.BqLogEvent(record);
        var (_, name, _, json) = Assert.Single(Platform.events);
        Assert.Equal("0", name);
        // The whole text is compared, so field order and value types are part of the contract:
        // is_restart is a JSON boolean while the used counts are numbers. The streak of 75 set
        // above is sent as 61.
        Assert.Equal(
            $"{{\"deal_level\":\"{deal}\",\"level_id\":\"{id}\",\"time\":33,\"is_restart\":true,\"is_undo_used\":0,\"is_hint_used\":0," +
            $"\"is_shuffle_used\":0,\"deal_type\":\"{dealType}\",\"play_streak_days\":61,\"install_days\":0}}", json);
    }
}
