using Managers;

namespace Utils;

/// <summary>List helpers.</summary>
public static class ListExt
{
    /// <summary>Shuffles the whole list in place (Fisher–Yates) with the run's random source.</summary>
    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(list.Count);

    /// <summary>Shuffles only the first min(<paramref name="length"/>, count) elements.</summary>
    public static void Shuffle<T>(this IList<T> list, int length)
    {
        // The run's random source stands for the date-seeded generator so games repeat under a seed.
        var random = GameContext.Current.Services.Random;
        var n = Math.Min(length, list.Count);
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
