using System.Globalization;

namespace Tessel.LevelForge.Pools;

/// <summary>
/// The time-level thresholds the measured pools suggest. With one pair of thresholds for every
/// time level, a player settles where their win time falls between them: raising the time level
/// below the median model time of the time-level-3 pools keeps a player at the model's pace at
/// the starting level 3, and lowering it above the median of the time-level-4 pools.
/// </summary>
internal static class StrategyThresholds
{
    public static void Print(IReadOnlyDictionary<string, List<PoolEntry>> pools, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        var median = new double[6];
        for (var t = 1; t <= 5; t++)
        {
            var times = Enumerable.Range(0, 5).SelectMany(w => pools[$"game{t}_{w}"]).Select(e => e.ModelSeconds).Order().ToList();
            median[t] = times[times.Count / 2];
        }
        output.WriteLine("model seconds (median) by time level: " + string.Join(", ", Enumerable.Range(1, 5).Select(t => string.Create(c, $"{t}: {median[t]:0}"))));
        output.WriteLine(string.Create(c, $"suggested time thresholds for strategy entry 1: up below {median[3]:0} s, down above {median[4]:0} s"));
    }
}
