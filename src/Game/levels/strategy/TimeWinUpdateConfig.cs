using System.Globalization;

namespace Features.Strategy;

/// <summary>The thresholds of one configuration entry in the form the strategy uses them.</summary>
public sealed class TimeWinUpdateConfig
{
    /// <summary>Longest "B" a win rule may look back over; the stored failure list never grows past it.</summary>
    public const int MaxBorder = 100;

    public int TimeUpgrade;
    public int TimeDowngrade;
    public int WinUpgradeBorder;
    public int WinUpgradeCount;
    public int WinDowngradeBorder;
    public int MaxWinBorder;

    /// <summary>
    /// Builds the thresholds of <paramref name="data"/>. A "B-C" text that does not read keeps the
    /// value of <paramref name="fallback"/>, and borders stay within 1 … <see cref="MaxBorder"/>,
    /// so a damaged entry can neither fire on every win nor grow the stored list without end.
    /// </summary>
    public static TimeWinUpdateConfig From(TimeWinStratetyData data, TimeWinStratetyData fallback)
    {
        var (upBorder, upCount) = Pair(data.WinLevelUpgrade) ?? Pair(fallback.WinLevelUpgrade) ?? (4, 1);
        var (downBorder, _) = Pair(data.WinLevelDowngrade) ?? Pair(fallback.WinLevelDowngrade) ?? (3, 0);
        upBorder = Math.Clamp(upBorder, 1, MaxBorder);
        downBorder = Math.Clamp(downBorder, 1, MaxBorder);
        return new TimeWinUpdateConfig
        {
            TimeUpgrade = data.TimeLevelUpgrade,
            TimeDowngrade = data.TimeLevelDowngrade,
            WinUpgradeBorder = upBorder,
            WinUpgradeCount = upCount,
            WinDowngradeBorder = downBorder,
            MaxWinBorder = Math.Max(upBorder, downBorder),
        };
    }

    private static (int, int)? Pair(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split('-');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var first)) return null;
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var second)) return null;
        return (first, second);
    }
}
