/*
 * Writes down the result of a finished game in saved data, missions, features and analytics.
 * OnLoss only sends events and resets the daily level. OnWin first handles the tutorial, which
 * returns early, then does the steps shared by the game types, and branches to the daily,
 * WinJourney or WinNormal part before missions are refreshed. Levels are stored counting from 0
 * but mostly reported counting from 1, so the order of reading and raising them matters.
 */
using System.Globalization;
using Data;
using Mahjong.Data;
using Managers;

namespace Mahjong;

/// <summary>
/// What a finished game records: the loss or the win steps, in their fixed order, with the
/// counters, the feature calls and the analytics events they send.
/// </summary>
public sealed class GameEndBookkeeping : IGameEndSeam
{
    /// <summary>Hides the first tutorial board's pointing hand (the drawn board sets it).</summary>
    public Action? hideGuideHand;

    /// <summary>Sets the game screen's flag that a reward panel follows this victory.</summary>
    public Action? needShowReward;

    private static GameSeams Seams => GameSeams.Instance;

    /// <summary>
    /// The invariant culture keeps event names the same whatever the device's language.
    /// </summary>
    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void OnLoss(MahjongGameController controller)
    {
        var platform = Seams.Platform;
        var type = controller.GameType;
        // Types other than Normal report daily_fail here, the journey included; the journey then
        // sends its own event as well.
        platform.FbLogEvent(EventDefine.EventPopupShow, type == Constants.GameType.Normal ? "fail" : "daily_fail");
        if (type == Constants.GameType.Journey)
            platform.FbLogEvent(EventDefine.EventJourneyGameFail, "fail_" + Num(Seams.Journey.GetCurrentLevel() + 1));
        // The same value a daily win writes.
        if (type == Constants.GameType.Daily) DataManager.Instance.DailyLevel = -1;
        // Level 0 is sent as fail_1 and level 99 as fail_100; later levels send nothing.
        if (type == Constants.GameType.Normal && controller.Level <= 99)
            platform.FbLogEvent(EventDefine.EventGameFail, "fail", "fail_" + Num(controller.Level + 1));
    }

    public void OnWin(MahjongGameController controller)
    {
        var seams = Seams;
        var platform = seams.Platform;
        var data = DataManager.Instance;
        seams.Scene.SetMultiTouch(false);
        seams.Scene.ResetButtons();
        platform.FbLogEvent(EventDefine.EventGameLandscape, seams.Scene.IsLandscape ? "across" : "vertical");
        if (GuideManager.FirstGuide)
        {
            // Tested before the counter is raised, so the hand is hidden after the first tutorial
            // board only.
            if (controller.guideLevel == 0) hideGuideHand?.Invoke();
            controller.guideLevel += 1;
            // Uses the raised counter: the first board sends 1-1. The return below keeps tutorial
            // boards out of the completed levels, missions and feature calls.
            platform.FbLogEvent("new_user", "1-" + Num(controller.guideLevel));
            return;
        }
        var gameData = controller.GameData;
        data.AddCompleteLevels(controller.GameType);
        data.BqLogEvent(gameData);
        platform.FbLogEvent("highlight", GameEndEvents.OnOff(data.highlightSetting.Enabled));
        var bracket = GameEndEvents.TimeBracket(gameData.Time);
        // A time without a bracket sends no event.
        if (bracket != null) platform.FbLogEvent(EventDefine.EventGameTime, bracket);
        platform.FbLogEvent(EventDefine.EventGameTheme, GameEndEvents.BackTheme(data.CurrentBackIndex));
        var fronts = EventDefine.frontKeys;
        // An index outside the list is pulled to its nearest end, so a stored -1 reports the first
        // key.
        platform.FbLogEvent(EventDefine.EventGameTheme, fronts[Math.Clamp(data.CurrentFrontIndex, 0, fronts.Count - 1)]);
        switch (controller.GameType)
        {
            case Constants.GameType.Daily:
                seams.Missions.CheckMissionProgress(1, 0);
                data.DailyLevel = -1;
                seams.Daily.SetDailyComplete(controller.Level);
                break;
            case Constants.GameType.Journey:
                WinJourney(data);
                break;
            default:
                WinNormal(controller, data, gameData);
                break;
        }
        // Runs after the switch, so progress made there is already counted.
        seams.Missions.CheckMissionRefresh(1, false);
    }

    private void WinJourney(DataManager data)
    {
        var journey = Seams.Journey;
        // The won level is reported and its reward looked up before JourneyLevel is raised; the
        // day logs below read the level again after the advance.
        Seams.Platform.FbLogEvent(EventDefine.EventJourneyGameWin, "win_" + Num(journey.GetCurrentLevel() + 1));
        if (journey.RewardLevel() != -1) needShowReward?.Invoke();
        data.JourneyLevel += 1;
        journey.OnGameFinish();
        var level = journey.GetCurrentLevel();
        data.LogDayJourney(3, level, GameEndEvents.DayJourney3);
        data.LogDayJourney(5, level, GameEndEvents.DayJourney5);
        data.LogDayJourney(7, level, GameEndEvents.DayJourney7);
        data.LogDayJourney(14, level, GameEndEvents.DayJourney14);
    }

    private void WinNormal(MahjongGameController controller, DataManager data, MahjongGameData gameData)
    {
        var seams = Seams;
        var platform = seams.Platform;
        var level = controller.Level;
        // Both countings are used below, so check which one a call expects: level 9 is the
        // player's level 10.
        var oneBased = level + 1;
        data.GameTime = gameData.Time;
        data.IsDynamic = gameData.IsDynamic == 1;
        seams.Missions.CheckMissionProgress(3, 0);
        seams.Missions.CheckMissionProgress(0, 0);
        data.NormalLevel = level + 1;
        platform.FbLogEvent(EventDefine.EventFullCombo, GameEndEvents.OnOff(gameData.IsFullCombo()));
        platform.FbLogEvent("automatch", GameEndEvents.OnOff(data.autoMatchSetting.Enabled));
        // True for levels 10, 20 and so on as the player counts them, that is for level 9, 19 and
        // so on.
        if (oneBased % 10 == 0) needShowReward?.Invoke();
        // Carries on the new_user steps that OnWin sends for the tutorial boards.
        if (level == 0) platform.FbLogEvent("new_user", "1-4");
        if (level <= 99) platform.FbLogEvent(EventDefine.EventGameWin, "win", "win_" + Num(oneBased));
        // The journey flag is set only if level 29 is not also the rank's unlock level, since the
        // rank branch comes first.
        if (level == seams.Rank.UnlockLevel) seams.Rank.UpdateRankData();
        else if (level == 29) seams.Journey.needJourneyBack = true;
        if (GameEndEvents.IsMilestone(oneBased)) platform.FbLogEvent("level_" + Num(oneBased), Num(oneBased));
        // Sent only while installDays is at most 6. IsFbLevel takes the level counted from 0,
        // IsLtvLevel the one counted from 1.
        if (seams.Player.installDays <= 6)
        {
            if (GameEndEvents.IsFbLevel(level)) platform.FbLogEvent("fb_level", "level" + Num(oneBased));
            if (GameEndEvents.IsLtvLevel(oneBased))
            {
                data.LogLevelLtv(oneBased, platform.GetUserLtv());
                data.LogLevelVideo(oneBased, data.VideoTimes);
            }
        }
        data.LogDayLevel(3, oneBased, GameEndEvents.DayLevels3);
        data.LogDayLevel(5, oneBased, GameEndEvents.DayLevels5);
        data.LogDayLevel(7, oneBased, GameEndEvents.DayLevels7);
        seams.Strategy.OnGameFinish();
        // The rank count exists only on NormalGameData, so a rank game with other data is not
        // passed on.
        if (controller.IsRank && gameData is NormalGameData normal) seams.Rank.OnGameFinish(normal.rankCnt);
    }
}
