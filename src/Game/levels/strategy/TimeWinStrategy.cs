using Data;

namespace Features.Strategy;

/// <summary>
/// The time level (1–5) follows how fast normal levels are won; the win level (0–4) follows how
/// many restarts and shuffles the recent wins needed.
/// </summary>
public sealed class TimeWinStrategy : ITimeWinStrategy
{
    public const int MinTimeLevel = 1;
    public const int MaxTimeLevel = 5;
    public const int MinWinLevel = 0;
    public const int MaxWinLevel = 4;

    /// <summary>The configuration entry in use.</summary>
    public TimeWinStratetyData stratetyData = ConfigDataManager.DefaultStrategyEntry();

    public TimeWinUpdateConfig updateConfig = null!;

    public TimeWinStrategy()
    {
        updateConfig = TimeWinUpdateConfig.From(stratetyData, stratetyData);
    }

    /// <summary>
    /// Takes the entry at list position <paramref name="TimeWinStratetyId"/>; a position the
    /// configuration lacks is reported and the built-in entry is used, so the strategy always runs.
    /// </summary>
    public void Init(int TimeWinStratetyId)
    {
        var entries = ConfigDataManager.Instance.TimeWinStrategyData.stratetyDatas;
        var fallback = ConfigDataManager.DefaultStrategyEntry();
        if (TimeWinStratetyId >= 0 && TimeWinStratetyId < entries.Count)
        {
            stratetyData = entries[TimeWinStratetyId];
        }
        else
        {
            ConfigDataManager.Instance.Report("strategy entry " + TimeWinStratetyId + " is missing");
            stratetyData = fallback;
        }
        updateConfig = TimeWinUpdateConfig.From(stratetyData, fallback);
    }

    /// <summary>Every normal level but the two built-in tutorial layouts.</summary>
    public bool IsDynamic(int level) => level != 3 && level != 5;

    public int GetMinTimeLevel() => MinTimeLevel;

    public int GetMaxTimeLevel() => MaxTimeLevel;

    public int GetMaxWinLevel() => MaxWinLevel;

    public int GetMinWinLevel() => MinWinLevel;

    public int GetTimeLevel()
    {
        var data = Data;
        var clamped = Math.Clamp(data.TimeLevel, MinTimeLevel, MaxTimeLevel);
        data.TimeLevel = clamped;
        return clamped;
    }

    public int GetWinLevel()
    {
        var data = Data;
        var clamped = Math.Clamp(data.WinLevel, MinWinLevel, MaxWinLevel);
        data.WinLevel = clamped;
        return clamped;
    }

    public TimeWinUpdateConfig GetTimeWinUpdateConfig() => updateConfig;

    public void OnGameFinish()
    {
        var player = DataManager.Instance;
        if (!player.IsDynamic) return;
        var data = Data;
        var config = updateConfig;
        if (player.GameTime < config.TimeUpgrade) data.TimeLevel = Math.Min(GetTimeLevel() + 1, MaxTimeLevel);
        else if (player.GameTime > config.TimeDowngrade) data.TimeLevel = Math.Max(GetTimeLevel() - 1, MinTimeLevel);

        if (player.normalLevel < 7) return;
        var recent = new List<int>(data.RecentFail) { data.FailTimes };
        if (recent.Count > config.MaxWinBorder) recent.RemoveRange(0, recent.Count - config.MaxWinBorder);
        data.RecentFail = recent;

        // A list shorter than a border is summed over the entries it has.
        var win = GetWinLevel();
        if (SumLast(recent, config.WinUpgradeBorder) <= config.WinUpgradeCount) win = Math.Min(win + 1, MaxWinLevel);
        if (SumLast(recent, config.WinDowngradeBorder) >= config.WinDowngradeBorder) win = Math.Max(win - 1, MinWinLevel);
        data.WinLevel = win;
    }

    private static long SumLast(List<int> list, int count)
    {
        long sum = 0;
        for (var i = Math.Max(0, list.Count - count); i < list.Count; i++) sum += list[i];
        return sum;
    }

    private static StrategyDataManager Data => StrategyManager.Instance.StrategyDataManager;
}
