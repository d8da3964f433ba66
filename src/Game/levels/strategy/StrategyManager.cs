using Managers;

namespace Features.Strategy;

/// <summary>
/// The difficulty strategy: which pool a normal level is drawn from follows the player's speed
/// (time level) and recent failures (win level). It is the game core's strategy seam.
/// </summary>
public sealed class StrategyManager : IStrategySeam
{
    public StrategyDataManager strategyDataManager = null!;
    public ITimeWinStrategy timeWinStrategy = null!;
    public IStrategyTag strategyTag = null!;

    private bool initialized;

    public static StrategyManager Instance => GameContext.Current.Get<StrategyManager>();

    /// <summary>Stored values, tag and time/win strategy; after the player store has loaded (it reads the normal level).</summary>
    public void Init()
    {
        initialized = true;
        strategyDataManager = new StrategyDataManager();
        strategyTag = new StrategyTagV2();
        timeWinStrategy = TimeWinStrategyFactory.Create();
        timeWinStrategy.Init(strategyTag.GetStrategyData().TimeWinStrategy);
    }

    /// <summary>The stored values; a caller that comes before start-up gets them initialised first.</summary>
    public StrategyDataManager StrategyDataManager
    {
        get
        {
            EnsureInit();
            return strategyDataManager;
        }
    }

    /// <summary>The time/win strategy in use.</summary>
    public ITimeWinStrategy TimeWinStrategy
    {
        get
        {
            EnsureInit();
            return timeWinStrategy;
        }
    }

    /// <summary>Failures on the current normal level (restarts and shuffles).</summary>
    public int FailTimes
    {
        get => StrategyDataManager.FailTimes;
        set => StrategyDataManager.FailTimes = value;
    }

    /// <summary>True when normal level <paramref name="level"/> is drawn from a strategy pool.</summary>
    public bool IsDynamic(int level) => TimeWinStrategy.IsDynamic(level);

    /// <summary>The current time level, 1–5.</summary>
    public int GetTimeLevel() => TimeWinStrategy.GetTimeLevel();

    /// <summary>The current win level, 0–4.</summary>
    public int GetWinLevel() => TimeWinStrategy.GetWinLevel();

    /// <summary>
    /// After every normal win, once the next level, the game time and whether the level came
    /// from a strategy pool have been stored.
    /// </summary>
    public void OnGameFinish()
    {
        var timeLevel = GetTimeLevel();
        TimeWinStrategy.OnGameFinish();
        strategyTag.OnGameFinish(timeLevel);
        FailTimes = 0;
    }

    private void EnsureInit()
    {
        if (!initialized) Init();
    }
}
