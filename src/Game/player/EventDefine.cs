/*
 * Holds the fixed strings for analytics: event names as constants, and two lists that turn a theme
 * index into the text to report. It has no state and calls nothing. The lists are read by
 * position, so index 0 of backKeys is back_default and index 2 is back_blue; inserting or
 * reordering an entry changes what the later indexes report. Neither list checks its range, so an
 * index outside 0 to 6 throws.
 */
namespace Data;

/// <summary>Analytics event names and theme values.</summary>
public static class EventDefine
{
    public const string EventRewarded = "ad_rewarded";
    public const string EventInterstitial = "ad_interstitial";
    public const string EventPopupClick = "popup_click";
    public const string EventPopupShow = "popup_show";
    /// <summary>
    /// The text is what gets reported, and it can differ from the constant's name: here Start
    /// stands for level_again.
    /// </summary>
    public const string EventGameStart = "level_again";
    public const string EventGameFail = "level_fail";
    public const string EventGameWin = "level_win";
    public const string EventFailShuffle = "fail_shuffle";
    public const string EventGameHint = "level_hint";
    public const string EventGameShuffle = "level_shuffle";
    public const string EventGameUndo = "level_undo";
    public const string EventGameTheme = "theme";
    public const string EventGameLandscape = "interface";
    public const string EventGamePull = "game";
    public const string EventGameMission = "mission";
    public const string EventGameTime = "game_time";
    public const string EventGameLevel = "activity2_level";
    public const string EventRank = "activity_1";
    /// <summary>
    /// From here to the undo event the names mirror the level_ set with activity_ in front, so
    /// level_hint pairs with activity_hint.
    /// </summary>
    public const string EventJourneyGameStart = "activity_again";
    public const string EventJourneyGameFail = "activity_fail";
    public const string EventJourneyGameWin = "activity_win";
    public const string EventJourneyHint = "activity_hint";
    public const string EventJourneyShuffle = "activity_shuffle";
    public const string EventJourneyUndo = "activity_undo";
    public const string EventJourneyReward = "activity_2";
    public const string EventRateStar = "rate_star";
    public const string EventFullCombo = "perfect_combo";

    /// <summary>Background index to its theme analytics value.</summary>
    public static readonly IReadOnlyList<string> backKeys =
        ["back_default", "back_red", "back_blue", "back_purple", "back_white", "back_brown", "back_green"];

    /// <summary>Tile-face theme index to its theme analytics value.</summary>
    public static readonly IReadOnlyList<string> frontKeys =
        ["the_simple", "the_calassic", "the_weapons", "the_food", "the_cat", "the_poker", "the_antique"];
}
