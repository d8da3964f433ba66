using Data;
using Features.Strategy;
using Level;
using Managers;

namespace UI;

/// <summary>
/// The start-up calls into managers that other parts of the game own, in the order the scene
/// manager makes them. Each slot starts as what exists today; a manager that is built later puts
/// its own call in its slot when the run is composed.
/// </summary>
public sealed class StartupSteps
{
    public static StartupSteps Instance => GameContext.Current.Get<StartupSteps>();

    /// <summary>First-launch and upgrade check of the player lifecycle (before anything else).</summary>
    public Action CheckNewPlayer { get; set; } = () => { };

    /// <summary>The player lifecycle; it also starts the platform bridge.</summary>
    public Action PlayDataInit { get; set; } = () => Platform.Instance?.InitAds(Constants.VersionName);

    public Action ConfigDataInit { get; set; } = () => ConfigDataManager.Instance.Init();

    public Action DataInit { get; set; } = () => DataManager.Instance.Init();

    public Action RankInit { get; set; } = () => { };

    public Action MissionInit { get; set; } = () => { };

    public Action JourneyInit { get; set; } = () => { };

    public Action StrategyInit { get; set; } = () => StrategyManager.Instance.Init();

    public Action LevelDataInit { get; set; } = () => LevelDataManager.Instance.Init();

    /// <summary>Install-attribution events, sent when the first screen after loading opens.</summary>
    public Action SendAfEvent { get; set; } = () => { };

    /// <summary>True once missions are unlocked (their timer then hangs on the frame event).</summary>
    public Func<bool> MissionsUnlocked { get; set; } = () => false;

    /// <summary>The missions' one-second timer.</summary>
    public Action UpdateMissionTime { get; set; } = () => { };

    /// <summary>A finished Rank contest's reward is waiting.</summary>
    public Func<bool> RankNeedsReward { get; set; } = () => false;

    /// <summary>The daily screen should check its saved game when it opens.</summary>
    public Action<bool> SetDailyNeedCheckSave { get; set; } = _ => { };

    /// <summary>The current Journey event's id, for its screen assets.</summary>
    public Func<string> CurrentJourneyId { get; set; } = () => "-1";

    /// <summary>Records the app going to the background.</summary>
    public Action UpdateLastLogOutDate { get; set; } = () => { };
}
