using System.Numerics;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>
    /// Before the search: strikes every pairing under which striking pairings by the looser game
    /// already leaves some face with none, again and again until nothing changes. Costs a pass
    /// of <see cref="Propagate"/> per pairing, so it runs once per board, where it turns many
    /// long proofs that a deal is lost into none. False when the board is already proven lost.
    /// </summary>
    private bool ProbePairings(in TileBits present)
    {
        var changed = true;
        while (changed)
        {
            changed = false;
            if (!Propagate(present)) return false;
            for (var c = 0; c < board.ClassCount; c++)
            {
                if (!Whole(c)) continue;
                var mask = allowed[c];
                if (BitOperations.PopCount((uint)mask) < 2) continue;
                var keep = 0;
                for (var p = 0; p < 3; p++)
                {
                    if ((mask & (1 << p)) == 0) continue;
                    allowed[c] = 1 << p;
                    var mark = strikes.Count;
                    if (Propagate(present)) keep |= 1 << p;
                    for (var i = strikes.Count - 1; i >= mark; i--) allowed[strikes[i].C] = strikes[i].Mask;
                    strikes.RemoveRange(mark, strikes.Count - mark);
                }
                allowed[c] = keep;
                if (keep == 0) return false;
                if (keep != mask) changed = true;
            }
        }
        strikes.Clear();
        return true;
    }
}
