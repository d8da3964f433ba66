using System.Numerics;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>
    /// Plays one real game with the pairings still allowed: pairs that cannot be a wrong choice
    /// first, otherwise the free pair holding up the most. True, with the order in
    /// <c>moves</c>, when it clears the board; a game that gets stuck proves nothing.
    /// </summary>
    private bool PlayOut()
    {
        var n = board.ClassCount;
        Span<int> pairing = stackalloc int[n];
        for (var c = 0; c < n; c++) pairing[c] = allowed[c];
        Span<int> ids = stackalloc int[4];
        var present = start;
        var free = board.FreeTiles(present);
        moves.Clear();
        while (!present.IsEmpty)
        {
            int bestA = -1, bestB = -1, bestScore = int.MinValue;
            var forced = false;
            for (var c = 0; c < n && !forced; c++)
            {
                var inClass = free.And(board.classMembers[c]);
                var f = inClass.CopyTo(ids);
                if (f < 2) continue;
                var left = present.CountAnd(board.classMembers[c]);
                for (var i = 0; i < f && !forced; i++)
                    for (var j = i + 1; j < f; j++)
                    {
                        var a = ids[i];
                        var b = ids[j];
                        var whole = left == 4 && board.classSize[c] == 4;
                        if (whole && (pairing[c] & (1 << PairingOf(c, a, b))) == 0) continue;
                        // The last two of a face, a pair of a face with one pairing left, or one of a face all free.
                        if (!whole || f == 4 || BitOperations.PopCount((uint)pairing[c]) == 1)
                        {
                            (bestA, bestB, forced) = (a, b, true);
                            break;
                        }
                        var score = Weight(a, present) + Weight(b, present);
                        if (score > bestScore) (bestA, bestB, bestScore) = (a, b, score);
                    }
            }
            if (bestA < 0)
            {
                moves.Clear();
                return false;
            }
            var cls = board.classOf[bestA];
            if (present.CountAnd(board.classMembers[cls]) == 4) pairing[cls] = 1 << PairingOf(cls, bestA, bestB);
            present.Clear(bestA);
            present.Clear(bestB);
            moves.Add((bestA, bestB));
            free.Clear(bestA);
            free.Clear(bestB);
            var touched = board.influence[bestA].Or(board.influence[bestB]).And(present);
            for (var t = touched.First(); t >= 0; t = touched.First())
            {
                touched.Clear(t);
                if (board.IsFree(t, present)) free.Set(t);
            }
        }
        return true;
    }
}
