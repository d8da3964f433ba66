namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>
    /// Tests every pairing of every undecided class of four against the looser game. A class
    /// left with one pairing gets it at once (noted in <paramref name="forced"/> for undoing),
    /// and the test runs again, since each choice narrows the others; a class left with none
    /// ends the state (-2). Then picks the class to branch on: among those with two free tiles
    /// or more, the one with the fewest pairings left; -1 when there is none.
    /// </summary>
    private int ClassToDecide(in TileBits present, in TileBits free, List<int> forced)
    {
        while (true)
        {
            var best = -1;
            var bestScore = int.MaxValue;
            var narrowed = false;
            for (var c = 0; c < board.ClassCount; c++)
            {
                if (pairing[c] != 0 || remaining[c] != 4 || board.classSize[c] != 4) continue;
                var q = board.quads[c];
                var options = 0;
                var only = 0;
                for (var p = 1; p <= 3; p++)
                {
                    var (a, b, d, e) = Pairs(q, p);
                    if (!PairingWorks(a, b, d, e)) continue;
                    pairing[c] = p;
                    if (!LooseGameClears(present)) continue;
                    options++;
                    only = p;
                }
                pairing[c] = 0;
                if (options == 0) return -2;
                if (options == 1)
                {
                    pairing[c] = only;
                    forced.Add(c);
                    narrowed = true;
                    continue;
                }
                var f = free.CountAnd(board.classMembers[c]);
                if (f < 2) continue;
                var score = 8 * options - f;
                if (score < bestScore)
                {
                    bestScore = score;
                    best = c;
                }
            }
            if (!narrowed) return best;
        }
    }

    /// <summary>Tries each workable pairing of class <paramref name="c"/>, those that free a pair now first.</summary>
    private bool TryPairings(int c, in TileBits present, in TileBits free)
    {
        var q = board.quads[c];
        Span<int> order = stackalloc int[3];
        Span<int> weight = stackalloc int[3];
        var n = 0;
        for (var p = 1; p <= 3; p++)
        {
            var (a, b, d, e) = Pairs(q, p);
            if (!PairingWorks(a, b, d, e)) continue;
            var w = 0;
            if (free.Has(a) && free.Has(b)) w = 1000 + Weight(a, present) + Weight(b, present);
            if (free.Has(d) && free.Has(e)) w = Math.Max(w, 1000 + Weight(d, present) + Weight(e, present));
            var k = n++;
            while (k > 0 && weight[k - 1] < w)
            {
                order[k] = order[k - 1];
                weight[k] = weight[k - 1];
                k--;
            }
            order[k] = p;
            weight[k] = w;
        }
        for (var k = 0; k < n; k++)
        {
            pairing[c] = order[k];
            if (LooseGameClears(present) && Search(present)) return true;
        }
        pairing[c] = 0;
        return false;
    }

    /// <summary>
    /// Move by move for classes of more than four tiles: only reached when no class of four can
    /// be decided, so the next move of any winning line is one of these.
    /// </summary>
    private bool TryMoves(in TileBits present, in TileBits free)
    {
        Span<int> ids = stackalloc int[TileBits.CAPACITY];
        for (var c = 0; c < board.ClassCount; c++)
        {
            if (remaining[c] <= 4 && board.classSize[c] <= 4) continue;
            var n = free.And(board.classMembers[c]).CopyTo(ids);
            for (var i = 0; i < n; i++)
                for (var j = i + 1; j < n; j++)
                {
                    var next = present;
                    var mark = moves.Count;
                    Take(ref next, ids[i], ids[j]);
                    if (CanStillPair(c, next) && LooseGameClears(next) && Search(next)) return true;
                    Undo(mark);
                }
        }
        return false;
    }

    private int Weight(int tile, in TileBits present) =>
        4 * board.dependents[tile].CountAnd(present) + board.Tiles[tile].Layer;
}
