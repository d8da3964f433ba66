using System.Numerics;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>
    /// Tries each pairing still allowed for every face of four on its own against the looser
    /// game and strikes those it refutes (recorded in <c>strikes</c> for undoing). A refuted
    /// pairing stays refuted in every later state, since the looser game only gets harder as
    /// choices are made. False when some face is left with no pairing.
    /// </summary>
    private bool Propagate(in TileBits present)
    {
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
                if (LooseGameClears(present)) keep |= 1 << p;
            }
            allowed[c] = mask;
            if (keep == mask) continue;
            strikes.Add((c, mask));
            allowed[c] = keep;
            if (keep == 0) return false;
        }
        return true;
    }
}
