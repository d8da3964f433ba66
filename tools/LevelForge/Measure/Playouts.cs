using Level.Solver;

namespace Tessel.LevelForge.Measure;

/// <summary>How forgiving a dealt board is, measured by play rather than assumed.</summary>
internal static class Playouts
{
    /// <summary>
    /// How a player who takes a uniformly random free pair each turn fares over
    /// <paramref name="games"/> games: the share of games won, and the mean share of the tiles
    /// cleared before getting stuck (which still tells boards apart where nearly every game is lost).
    /// </summary>
    public static (double Won, double Cleared) RandomPlay(SolverBoard board, int games, ForgeRandom random)
    {
        Span<int> ids = stackalloc int[TileBits.CAPACITY];
        Span<int> pairA = stackalloc int[TileBits.CAPACITY * 4];
        Span<int> pairB = stackalloc int[TileBits.CAPACITY * 4];
        var won = 0;
        double cleared = 0;
        for (var g = 0; g < games; g++)
        {
            var present = board.AllTiles;
            while (!present.IsEmpty)
            {
                var n = board.FreeTiles(present).CopyTo(ids);
                var pairs = 0;
                for (var i = 0; i < n; i++)
                    for (var j = i + 1; j < n; j++)
                        if (board.Matches(ids[i], ids[j]) && pairs < pairA.Length)
                        {
                            pairA[pairs] = ids[i];
                            pairB[pairs] = ids[j];
                            pairs++;
                        }
                if (pairs == 0) break;
                var k = random.Next(pairs);
                present.Clear(pairA[k]);
                present.Clear(pairB[k]);
            }
            if (present.IsEmpty) won++;
            cleared += 1.0 - (double)present.Count / board.Count;
        }
        return ((double)won / games, cleared / games);
    }

    /// <summary>The mean number of matching free pairs on the board before each move of a winning order.</summary>
    public static double MeanFreePairs(SolverBoard board, IReadOnlyList<(int A, int B)> order)
    {
        var present = board.AllTiles;
        double sum = 0;
        foreach (var (a, b) in order)
        {
            sum += board.FreePairs(present);
            present.Clear(a);
            present.Clear(b);
        }
        return order.Count == 0 ? 0 : sum / order.Count;
    }

    /// <summary>
    /// A model of an unhurried player's seconds for a board: about 2.5 s to see and tap a pair,
    /// plus a search that grows as the choice narrows (8 s divided by one more than the free
    /// pairs at that moment), summed along the winning order.
    /// </summary>
    public static double ModelSeconds(SolverBoard board, IReadOnlyList<(int A, int B)> order)
    {
        var present = board.AllTiles;
        double seconds = 0;
        foreach (var (a, b) in order)
        {
            seconds += 2.5 + 8.0 / (1 + board.FreePairs(present));
            present.Clear(a);
            present.Clear(b);
        }
        return seconds;
    }
}
