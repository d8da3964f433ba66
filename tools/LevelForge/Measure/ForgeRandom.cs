namespace Tessel.LevelForge.Measure;

/// <summary>
/// A small seeded generator (SplitMix64) of the tool's own, so the pools come out the same on
/// every machine and runtime.
/// </summary>
internal sealed class ForgeRandom(ulong seed)
{
    private ulong state = seed;

    /// <summary>A generator for one named piece of work, independent of all others.</summary>
    public static ForgeRandom For(ulong seed, string name, int index)
    {
        var h = seed ^ 0xCBF29CE484222325UL;
        foreach (var c in name) h = (h ^ c) * 0x100000001B3UL;
        return new ForgeRandom(h ^ ((ulong)index * 0x9E3779B97F4A7C15UL));
    }

    public ulong NextULong()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>An integer in [0, n).</summary>
    public int Next(int n) => n <= 1 ? 0 : (int)(NextULong() % (ulong)n);

    /// <summary>An integer in [min, max] (both included).</summary>
    public int Between(int min, int max) => min + Next(max - min + 1);

    /// <summary>True with probability <paramref name="p"/>.</summary>
    public bool Chance(double p) => (NextULong() >> 11) * (1.0 / (1UL << 53)) < p;

    public void Shuffle<T>(IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = Next(n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }
}
