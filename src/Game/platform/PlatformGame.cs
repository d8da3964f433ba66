using Data;

namespace Managers;

/// <summary>
/// Everything the bridge asks of the rest of the game: counters, item grants, closing the popups a
/// rewarded video was shown from. Members whose owners are not built yet are hooks with the
/// smallest real default; their owners set them when they start.
/// </summary>
public sealed class PlatformGame
{
    public static PlatformGame Instance => GameContext.Current.Get<PlatformGame>();

    private static DataManager Data => DataManager.Instance;

    /// <summary>Normal plus daily wins.</summary>
    public Func<int> TotalCompleteLevels { get; set; } = () => Data.GetTotalCompleteLevels();

    /// <summary>Whole days since the install.</summary>
    public Func<int> InstallDays { get; set; } = () => GameSeams.Instance.Player.installDays;

    /// <summary>The beat-target group: −1 none, else the remote value.</summary>
    public Func<int> BeatTest { get; set; } = () => GameContext.Current.Services.Store.GetInt("beattest", -1);

    /// <summary>The version text with its experiment suffix.</summary>
    public Func<string> VersionName { get; set; } = () => Constants.VersionName;

    /// <summary>The player's normal level index.</summary>
    public Func<int> NormalLevel { get; set; } = () => Data.NormalLevel;

    /// <summary>True while the vibration setting is on.</summary>
    public Func<bool> VibrationOn { get; set; } = () => Data.vibrationSetting.Enabled;

    /// <summary>True while the screen is laid out in landscape.</summary>
    public Func<bool> IsLandscape { get; set; } = () => Adaptation.AdaptationManager.Instance.IsLandscape;

    public int InterTimes
    {
        get => Data.InterTimes;
        set => Data.InterTimes = value;
    }

    public int VideoTimes
    {
        get => Data.VideoTimes;
        set => Data.VideoTimes = value;
    }

    /// <summary>Threshold events after an advertisement closed.</summary>
    public Action<int, int> LogLtvLevel { get; set; } = (ltv, level) => Data.LogLtvLevel(ltv, level);

    /// <summary>Threshold events after a rewarded video closed.</summary>
    public Action<int, int> LogVideoLevel { get; set; } = (times, level) => Data.LogVideoLevel(times, level);

    /// <summary>Adds to an item count; the item buttons show the new count.</summary>
    public Action<Constants.ItemType, int> AddItemCnt { get; set; } = (type, n) =>
    {
        Data.AddItemCnt(type, n);
        Features.Message.MessageManager.Invoke(Features.Message.MessageDefine.MessageType.UpdateItem);
    };

    /// <summary>Adds advertisement revenue.</summary>
    public Action<float> AddRevenue { get; set; } = value => Data.AddRevenue(value);

    /// <summary>The mission reward box stage (0-based).</summary>
    public Func<int> MissionBoxStage { get; set; } = () => 0;

    /// <summary>The reward count of a mission box stage (the stage is already capped at 2).</summary>
    public Func<int, int> MissionBoxReward { get; set; } = _ => 0;

    /// <summary>Marks the current mission box claimed.</summary>
    public Action MarkMissionBoxClaimed { get; set; } = () => { };

    /// <summary>The player's place in the Rank competition (1-based).</summary>
    public Func<int> PlayerRank { get; set; } = () => 1;

    /// <summary>The Rank reward as (hints, shuffles).</summary>
    public Func<(int hints, int shuffles)> RankRewardPair { get; set; } = () => (0, 0);

    /// <summary>Marks the Rank reward received.</summary>
    public Action MarkRankRewardReceived { get; set; } = () => { };

    /// <summary>The Journey reward as (hints, shuffles).</summary>
    public Func<(int hints, int shuffles)> JourneyRewardPair { get; set; } = () => (0, 0);

    /// <summary>The game screen's revive shuffle.</summary>
    public Action ReviveShuffle { get; set; } = () => Mahjong.MahjongGameManager.Instance.ReviveShuffle();

    /// <summary>Closes a popup by type.</summary>
    public Action<Constants.PopUpType> ClosePopup { get; set; } = UI.PopupManager.ClosePopup;

    /// <summary>Closes the open reward panel.</summary>
    public Action CloseRewardPanel { get; set; } = UI.PopupManager.CloseRewardPanel;
}
