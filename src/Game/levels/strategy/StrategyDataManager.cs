using System.Globalization;
using Data;
using Managers;
using Tessel.Engine.Services;

namespace Features.Strategy;

/// <summary>
/// The strategy's stored values: time level, win level, failures on the current normal level and
/// the failures of the recent wins. Each is written to the store when set.
/// </summary>
public sealed class StrategyDataManager
{
    public const string TimeLevelKey = "timeLevel";
    public const string WinLevelKey = "winLevel";
    public const string FailTimesKey = "failTimes";
    public const string RecentFailKey = "recentFail";

    public const int DefaultTimeLevel = 3;

    private int timeLevel;
    private int winLevel;
    private int failTimes;
    private List<int> recentFail;

    /// <summary>Reads every value; the win level counts as 0 while the player is on the first levels.</summary>
    public StrategyDataManager()
    {
        var store = Store;
        timeLevel = store.GetInt(TimeLevelKey, DefaultTimeLevel);
        winLevel = store.GetInt(WinLevelKey, 0);
        if (DataManager.Instance.normalLevel <= 6) winLevel = 0;
        failTimes = store.GetInt(FailTimesKey, 0);
        recentFail = ParseList(store.GetString(RecentFailKey, "0"));
    }

    public int TimeLevel
    {
        get => timeLevel;
        set
        {
            if (value == timeLevel) return;
            timeLevel = value;
            Write(TimeLevelKey, value);
        }
    }

    public int WinLevel
    {
        get => winLevel;
        set
        {
            if (value == winLevel) return;
            winLevel = value;
            Write(WinLevelKey, value);
        }
    }

    /// <summary>Restarts and shuffles on the current normal level.</summary>
    public int FailTimes
    {
        get => failTimes;
        set
        {
            failTimes = value;
            Write(FailTimesKey, value);
        }
    }

    /// <summary>Failures of the most recent won levels, oldest first.</summary>
    public List<int> RecentFail
    {
        get => recentFail;
        set
        {
            recentFail = value;
            // Saved by the store's next write, as the other values are written straight after.
            Store.SetString(RecentFailKey, string.Join(",", value.Select(v => v.ToString(CultureInfo.InvariantCulture))));
        }
    }

    /// <summary>The stored list: integers joined by ","; pieces that are not integers are skipped.</summary>
    public static List<int> ParseList(string? text)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var piece in text.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) list.Add(value);
        }
        return list;
    }

    private static IKeyValueStore Store => GameContext.Current.Services.Store;

    private static void Write(string key, int value)
    {
        var store = Store;
        store.SetInt(key, value);
        store.Save();
    }
}
