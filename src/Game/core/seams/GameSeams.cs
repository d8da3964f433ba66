using Features.Strategy;
using Level;

namespace Managers;

/// <summary>
/// The doors from the game core to the managers that other parts of the game build. Each seam
/// starts as the smallest real behaviour the core needs (most record what they were asked, for
/// tests and for a host without that feature) and is replaced by the feature once it exists:
/// <c>GameSeams.Instance.LevelLibrary = …</c> at start-up.
/// </summary>
public sealed class GameSeams
{
    public static GameSeams Instance => GameContext.Current.Get<GameSeams>();

    /// <summary>Layouts by level and their decorations.</summary>
    public ILevelLibrarySeam LevelLibrary { get; set; } = new LevelLibraryLink();

    /// <summary>The difficulty strategy's failure counter and win bookkeeping.</summary>
    public IStrategySeam Strategy { get; set; } = StrategyManager.Instance;

    /// <summary>Mission counters.</summary>
    public IMissionSeam Missions { get; set; } = new MissionSeam();

    /// <summary>The daily challenge's completions.</summary>
    public IDailySeam Daily { get; set; } = new DailySeam();

    /// <summary>The Journey event and its board targets.</summary>
    public IJourneySeam Journey { get; set; } = new JourneySeam();

    /// <summary>The Rank competition.</summary>
    public IRankSeam Rank { get; set; } = new RankSeam();

    /// <summary>The native platform bridge: analytics, advertisements, device facts, crash reports.</summary>
    public IPlatformSeam Platform { get; set; } = new PlatformSeam();

    /// <summary>Install days and experiment groups.</summary>
    public IPlayerLifecycleSeam Player { get; set; } = new PlayerLifecycleSeam();

    /// <summary>The current scene, the Back key gate, popups and multi-touch.</summary>
    public ISceneSeam Scene { get; set; } = new SceneSeam();

    /// <summary>Sounds.</summary>
    public IAudioSeam Audio { get; set; } = new AudioSeam();

    /// <summary>Short messages to the player.</summary>
    public IToastSeam Toasts { get; set; } = new ToastSeam();

    /// <summary>The game screen's top panel (score, pairs, combo, level).</summary>
    public ITopPanelSeam TopPanel { get; set; } = new TopPanelSeam();

    /// <summary>The game screen's bottom panel (item buttons).</summary>
    public IBottomPanelSeam BottomPanel { get; set; } = new BottomPanelSeam();

    /// <summary>What a won or lost game records beyond the saved game.</summary>
    public IGameEndSeam GameEnd { get; set; } = new GameEndSeam();



}
