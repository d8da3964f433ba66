using Features.Mission;
using Features.Strategy;
using Managers;
using Utils;

namespace Data;

/// <summary>
/// The built-in configuration tables: the strategy's time/win entries and the daily missions.
/// Read at start-up and again on first use while absent. A table that is missing or does not
/// read is reported once and stands in as a built-in strategy entry or an empty mission list.
/// </summary>
public sealed class ConfigDataManager
{
    public const string StrategyConfigPath = "Data/Strategy/TimeWinStrategyConfig";
    public const string MissionConfigPath = "Data/MissionConfig/MissionConfigData";

    private TimeWinStrategyConfigData? timeWinStrategyData;
    private MissionConfigData? missionData;

    public static ConfigDataManager Instance => GameContext.Current.Get<ConfigDataManager>();

    public void Init()
    {
        timeWinStrategyData = LoadStrategy();
        missionData = LoadMissions();
    }

    /// <summary>The time/win entries; never null.</summary>
    public TimeWinStrategyConfigData TimeWinStrategyData => timeWinStrategyData ??= LoadStrategy() ?? DefaultStrategyConfig();

    /// <summary>The missions in slot order; never null, empty when the table is unusable.</summary>
    public MissionConfigData MissionData => missionData ??= LoadMissions() ?? new MissionConfigData();

    /// <summary>Reports a fault in the configuration once.</summary>
    public void Report(string message) => ContentFaults.Instance.Report("configuration: " + message);

    /// <summary>
    /// The entry the strategy runs on when the table lacks one, the same as the shipped entry 1:
    /// a normal level won in under 175 s is quick, one of over 270 s slow; four wins with at most
    /// one failure raise the win level, three failures over three wins lower it.
    /// </summary>
    public static TimeWinStratetyData DefaultStrategyEntry() => new()
    {
        ID = 1,
        LimitLevel = 0,
        TimeLevel = 3,
        WinLevel = 0,
        TimeLevelUpgrade = 175,
        TimeLevelDowngrade = 270,
        WinLevelUpgrade = "4-1",
        WinLevelDowngrade = "3-0",
    };

    private static TimeWinStrategyConfigData DefaultStrategyConfig()
    {
        var first = DefaultStrategyEntry();
        first.ID = 0;
        return new TimeWinStrategyConfigData { stratetyDatas = [first, DefaultStrategyEntry()] };
    }

    private TimeWinStrategyConfigData? LoadStrategy()
    {
        var read = Read<TimeWinStrategyConfigData>(StrategyConfigPath);
        if (read == null) return null;
        read.stratetyDatas ??= [];
        for (var i = 0; i < read.stratetyDatas.Count; i++)
        {
            if (read.stratetyDatas[i] != null) continue;
            // Entries are found by position, so an empty slot is filled rather than dropped.
            Report(StrategyConfigPath + ": entry " + i + " is empty");
            read.stratetyDatas[i] = DefaultStrategyEntry();
        }
        return read;
    }

    private MissionConfigData? LoadMissions()
    {
        var read = Read<MissionConfigData>(MissionConfigPath);
        if (read == null) return null;
        var missions = (read.missions ?? []).Where(m => m != null).OrderBy(m => m.index).ToList();
        if (missions.Count != MissionDefine.MissionCnt || missions.Select((m, i) => m.index != i + 1).Any(b => b))
            Report(MissionConfigPath + ": the missions are not numbered 1 to " + MissionDefine.MissionCnt);
        read.missions = missions;
        return read;
    }

    private T? Read<T>(string path) where T : class
    {
        var text = GameContext.Current.Services.TextAssets.LoadText(path);
        if (text == null)
        {
            Report(path + " is missing");
            return null;
        }
        var read = JsonUtils.FromJson<T>(text);
        if (read == null) Report(path + " does not read");
        return read;
    }
}
