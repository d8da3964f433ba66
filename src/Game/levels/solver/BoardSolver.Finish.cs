using System.Numerics;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>At most this many faces left with a choice of pairing, a settled state is first tried by plain play.</summary>
    private const int FINISH_OPEN = 12;

    /// <summary>
    /// Near the end of the decision search, with few faces left to decide, a settled state is
    /// most often won by simply playing it out, and each decision would cost a settling round of
    /// its own. So before deciding, this plays greedily from <see cref="start"/> within the
    /// pairings allowed: every pair that cannot be a wrong choice first (the tiles left of a face
    /// all free, or a face with one pairing left), and otherwise the free pair that holds up the
    /// most. A line that clears is a winning order (in <see cref="moves"/>); one that sticks
    /// proves nothing and the search goes on as before.
    /// </summary>
    private bool FinishByPlay()
    {
        var n = board.ClassCount;
        var open = 0;
        for (var c = 0; c < n; c++)
            if (Whole(c) && BitOperations.PopCount((uint)allowed[c]) > 1) open++;
        if (open > FINISH_OPEN) return false;
        // Per face in this play: the pairings it still allows (0 for a face that is not a whole
        // four), its tiles left, and how many of those are free.
        Span<int> finishAllowed = stackalloc int[n];
        Span<int> finishRemaining = stackalloc int[n];
        Span<int> finishFree = stackalloc int[n];
        var present = start;
        var free = board.FreeTiles(present);
        for (var c = 0; c < n; c++)
        {
            finishAllowed[c] = Whole(c) ? allowed[c] : 0;
            finishRemaining[c] = remaining[c];
            finishFree[c] = free.CountAnd(board.classMembers[c]);
        }
        // The decision search keeps its own list of pairs taken; this one is free to use.
        moves.Clear();
        Span<int> ids = stackalloc int[4];
        while (!present.IsEmpty)
        {
            int bestA = -1, bestB = -1, bestScore = int.MinValue;
            for (var c = 0; c < n && bestScore != int.MaxValue; c++)
            {
                var count = finishFree[c];
                if (count < 2) continue;
                var left = finishRemaining[c];
                free.And(board.classMembers[c]).CopyTo(ids);
                var ways = finishAllowed[c];
                var whole = left == 4 && ways != 0;
                // Every tile left of the face free: the same tiles go whichever way they pair.
                var safe = count == left || BitOperations.PopCount((uint)ways) == 1;
                for (var i = 0; i < count; i++)
                    for (var j = i + 1; j < count; j++)
                    {
                        var a = ids[i];
                        var b = ids[j];
                        if (whole && (ways & (1 << PairingOf(c, a, b))) == 0) continue;
                        var score = safe ? int.MaxValue : Weight(a, present) + Weight(b, present);
                        if (score <= bestScore) continue;
                        (bestA, bestB, bestScore) = (a, b, score);
                    }
            }
            if (bestA < 0)
            {
                moves.Clear();
                return false;
            }
            var face = board.classOf[bestA];
            if (finishRemaining[face] == 4 && finishAllowed[face] != 0) finishAllowed[face] = 1 << PairingOf(face, bestA, bestB);
            finishRemaining[face] -= 2;
            finishFree[face] -= 2;
            present.Clear(bestA);
            present.Clear(bestB);
            free.Clear(bestA);
            free.Clear(bestB);
            // Taking tiles away only frees others: look again only at those the pair held.
            var freed = board.FreeAmong(board.influence[bestA].Or(board.influence[bestB]).And(present).Without(free), present);
            free = free.Or(freed);
            for (var t = freed.First(); t >= 0; t = freed.First())
            {
                freed.Clear(t);
                finishFree[board.classOf[t]]++;
            }
            moves.Add((bestA, bestB));
        }
        return true;
    }
}
