/*
 * Turns play progress into analytics events, all sent through the platform object. The LogDay
 * methods report milestones reached within a number of days after install. LogLevelLtv and
 * LogLevelVideo start from a level and check the value so far, while LogLtvLevel and LogVideoLevel
 * start from a changed value and check the level; both directions build the same form of event
 * name. BqLogEvent stands apart and sends one JSON record for a won game.
 */
using System.Globalization;
using Managers;
using Mahjong.Data;
using Utils;

namespace Data;

public sealed partial class DataManager
{
    /// <summary>
    /// There is no step at 110, so a rise from 100 to 115 crosses nothing.
    /// </summary>
    private static readonly int[] LtvSteps = [20, 30, 40, 50, 60, 70, 80, 90, 100, 120];

    /// <summary>Counts one minute on the game screen and sends the play-time thresholds crossed.</summary>
    public void AddGameTime()
    {
        // The old count is kept because LogDayTime needs both ends of the minute to see which
        // thresholds lie between them.
        var old = gameTime;
        gameTime++;
        LogDayTime(3, old, gameTime, durations3d);
        LogDayTime(5, old, gameTime, durations5d);
        LogDayTime(7, old, gameTime, durations7d);
        WriteInt("gametime", gameTime);
    }

    /// <summary>Sends the per-level warehouse record of a won game.</summary>
    public void BqLogEvent(MahjongGameData gameData)
    {
        var player = GameSeams.Instance.Player;
        // Streak and install days above 60 share the value 61: 60 is sent as 60, while 61 and 200
        // are both sent as 61.
        var record = new LevelBqData
        {
            time = gameData.Time,
            is_restart = gameData.IsRestart == 1,
            is_undo_used = gameData.UndoUseTimes,
            is_hint_used = gameData.HintUseTimes,
            is_shuffle_used = gameData.ShuffleUseTimes,
            play_streak_days = player.streakDays > 60 ? 61 : player.streakDays,
            install_days = player.installDays > 60 ? 61 : player.installDays,
        };
        switch (gameData.GameType)
        {
            case Constants.GameType.Journey:
                record.deal_level = "journey";
                record.level_id = Num(GameSeams.Instance.Journey.GetCurrentLevel() + 1);
                record.deal_type = "activity";
                break;
            case Constants.GameType.Daily:
                // Level is a day offset from 1 January 2023: 0 gives "1-1" and 31 gives "2-1". The
                // id has no year, so 365 gives "1-1" again.
                var date = new DateTime(2023, 1, 1).AddDays(gameData.Level);
                record.deal_level = "daily";
                record.level_id = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", date.Month, date.Day);
                record.deal_type = "daily";
                break;
            default:
                // Hard is tested first, so a game with both flags set is recorded as hard.
                if (gameData.IsHard == 1)
                {
                    record.deal_level = "hard";
                }
                else if (gameData.IsDynamic == 1)
                {
                    // The two indexes form the label: timeIdx 2 and winIdx 1 give "2_1".
                    var info = GameSeams.Instance.LevelLibrary.GetDynamicLevelInfo();
                    record.deal_level = Num(info.timeIdx) + "_" + Num(info.winIdx);
                }
                else
                {
                    record.deal_level = "normal";
                }
                record.level_id = Num(gameData.Level + 1);
                record.deal_type = "level";
                break;
        }
        GameSeams.Instance.Platform.BqLogEvent(0, JsonUtils.ToJson(record));
    }

    public void LogDayTime(int day, int last, int cur, IEnumerable<int> durations)
    {
        // For day 3 the events go out while installDays is 0, 1 or 2.
        if (GameSeams.Instance.Player.installDays >= day) return;
        foreach (var d in durations)
        {
            // The lower end is excluded and the upper included, so a threshold of 30 fires on the
            // step from 29 to 30 and not again from 30 to 31.
            if (last < d && d <= cur) Af(string.Format(CultureInfo.InvariantCulture, "grt_level_grt_{0}d_duration_{1}", day, d));
        }
    }

    public void LogDayLevel(int day, int level, IEnumerable<int> levels)
    {
        // The level must equal a listed one; a listed level that is jumped over sends nothing.
        if (GameSeams.Instance.Player.installDays >= day || !levels.Contains(level)) return;
        var name = string.Format(CultureInfo.InvariantCulture, "grt_{0}d_level_{1}", day, level);
        Af(name);
        GameSeams.Instance.Platform.FbLogEventWithKey(name, "mkt");
    }

    public void LogDayJourney(int day, int level, IEnumerable<int> levels)
    {
        if (GameSeams.Instance.Player.installDays >= day || !levels.Contains(level)) return;
        Af(string.Format(CultureInfo.InvariantCulture, "grt_{0}d_journey_{1}", day, level));
    }

    public void LogLevelLtv(int userlevel, int userLtv)
    {
        // Sends each threshold already reached, not just the highest: level 20 with a value of 45
        // sends 20, 30 and 40. Unlisted levels get an empty list and send nothing.
        int[] thresholds = userlevel switch
        {
            20 or 25 => [20, 30, 40, 50, 60, 70],
            30 or 35 or 40 => [40, 50, 60, 70, 80, 90, 100, 120],
            50 => [50, 60, 70, 80, 90, 100, 120],
            _ => [],
        };
        foreach (var t in thresholds)
        {
            if (userLtv >= t) Af(string.Format(CultureInfo.InvariantCulture, "grt_level_{0}_ltv_{1}", userlevel, t));
        }
    }

    public void LogLevelVideo(int userlevel, int userVideoTime)
    {
        // The pair is an inclusive range; (1, 0) is empty, so the loop does not run for other
        // levels. Level 35 with 4 videos sends 2, 3 and 4.
        var (from, to) = userlevel switch
        {
            20 or 25 => (1, 5),
            30 => (1, 6),
            35 => (2, 7),
            40 => (2, 8),
            50 => (2, 9),
            _ => (1, 0),
        };
        for (var t = from; t <= to; t++)
        {
            if (userVideoTime >= t) Af(string.Format(CultureInfo.InvariantCulture, "grt_level_{0}_video_{1}", userlevel, t));
        }
    }

    public void LogLtvLevel(int userLtv, int userLevel)
    {
        if (GameSeams.Instance.Player.installDays > 6) return;
        // Only the highest step crossed counts. From 15 to 45 the steps 20, 30 and 40 are crossed
        // and 40 is used; at user level 30 that sends events for levels 20, 25 and 30. With none
        // crossed the result is 0, which is no step.
        var crossed = LtvSteps.Where(c => lastLtv < c && c <= userLtv).DefaultIfEmpty(0).Max();
        if (crossed > 0)
        {
            int[] levels = crossed switch
            {
                20 or 30 => [20, 25],
                40 => [20, 25, 30, 35, 40],
                50 or 60 or 70 => [20, 25, 30, 35, 40, 50],
                _ => [30, 35, 40, 50],
            };
            foreach (var l in levels)
            {
                if (userLevel >= l) Af(string.Format(CultureInfo.InvariantCulture, "grt_level_{0}_ltv_{1}", l, crossed));
            }
        }
        // Moves on even when no step was crossed, so the next call compares with the latest value
        // and does not repeat a step.
        lastLtv = userLtv;
    }

    public void LogVideoLevel(int userVideoTime, int userLevel)
    {
        if (GameSeams.Instance.Player.installDays > 6 || userVideoTime < 1 || userVideoTime > 9) return;
        // The guard above limits the count to 1 to 9, so the last case is 9 alone. Only the exact
        // count is sent: the seventh video at level 42 gives events for levels 35 and 40.
        int[] levels = userVideoTime switch
        {
            1 => [20, 25, 30],
            2 => [20, 25, 30, 35, 40],
            3 or 4 or 5 => [20, 25, 30, 35, 40, 50],
            6 => [30, 35, 40, 50],
            7 => [35, 40, 50],
            8 => [40, 50],
            _ => [50],
        };
        foreach (var l in levels)
        {
            if (userLevel >= l) Af(string.Format(CultureInfo.InvariantCulture, "grt_level_{0}_video_{1}", l, userVideoTime));
        }
    }

    private static void Af(string name) => GameSeams.Instance.Platform.AfLogEvent(name);
}
