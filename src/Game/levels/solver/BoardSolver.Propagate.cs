using System.Numerics;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>
    /// Tries each pairing still allowed for every face of four on its own against the looser
    /// game and strikes those it refutes (recorded in <c>strikes</c> for undoing). A refuted
    /// pairing stays refuted in every later state, since the looser game only gets harder as
    /// choices are made. False when some face is left with no pairing, or the looser game is
    /// stuck already.
    /// </summary>
    private bool Propagate(in TileBits present)
    {
        Span<int> partner = stackalloc int[board.Count];
        Span<int> order = stackalloc int[board.Count];
        Span<int> leftAt = stackalloc int[board.Count];
        Span<byte> freeMates = stackalloc byte[board.Count];
        var stale = true;
        for (var c = 0; c < board.ClassCount; c++)
        {
            if (!Whole(c)) continue;
            var mask = allowed[c];
            if (BitOperations.PopCount((uint)mask) < 2) continue;
            // A strike made earlier in this pass tightens the looser game: record a fresh run.
            if (stale)
            {
                BindPartners(present, partner);
                if (!LooseClosure(present, default, partner, order, leftAt, freeMates)) return false;
                stale = false;
            }
            var keep = 0;
            for (var p = 0; p < 3; p++)
            {
                if ((mask & (1 << p)) == 0) continue;
                if (ClearsWithPairing(c, p, present, partner, order, leftAt, freeMates)) keep |= 1 << p;
            }
            if (keep == mask) continue;
            strikes.Add((c, mask));
            allowed[c] = keep;
            stale = true;
            if (keep == 0) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the looser game clears with pairing <paramref name="p"/> fixed for face
    /// <paramref name="c"/>, starting from the recorded unrestricted run. Up to the first moment
    /// a tile of the face left while its partner under the pairing was not free, that run is also
    /// a run with the pairing fixed, once each partner is taken together with the first of its
    /// pair (leaving early only frees other tiles, and other faces' conditions do not look at
    /// this face). So the restricted game goes on from there; with no such moment it clears.
    /// </summary>
    private bool ClearsWithPairing(int c, int p, in TileBits present, Span<int> partner, ReadOnlySpan<int> order, ReadOnlySpan<int> leftAt, ReadOnlySpan<byte> freeMates)
    {
        var q = board.quads[c];
        var (i, j, k, l) = p switch { 0 => (0, 1, 2, 3), 1 => (0, 2, 1, 3), _ => (0, 3, 1, 2) };
        var firstA = leftAt[q[i]] < leftAt[q[j]] ? i : j;
        var firstB = leftAt[q[k]] < leftAt[q[l]] ? k : l;
        var breakA = (freeMates[q[firstA]] >> (i + j - firstA) & 1) == 0 ? leftAt[q[firstA]] : int.MaxValue;
        var breakB = (freeMates[q[firstB]] >> (k + l - firstB) & 1) == 0 ? leftAt[q[firstB]] : int.MaxValue;
        var cut = Math.Min(breakA, breakB);
        if (cut == int.MaxValue) return true;

        var now = present;
        var gone = default(TileBits);
        for (var s = 0; s < cut; s++)
        {
            now.Clear(order[s]);
            gone.Set(order[s]);
        }
        // The partners taken early, with the first of their pair.
        if (leftAt[q[firstA]] < cut)
        {
            now.Clear(q[i + j - firstA]);
            gone.Set(q[i + j - firstA]);
        }
        if (leftAt[q[firstB]] < cut)
        {
            now.Clear(q[k + l - firstB]);
            gone.Set(q[k + l - firstB]);
        }
        Bind(partner, q[i], q[j]);
        Bind(partner, q[k], q[l]);
        var clears = LooseClosure(now, gone, partner, [], [], []);
        foreach (var t in q) partner[t] = -1;
        return clears;
    }
}
