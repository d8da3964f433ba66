using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
        if (log.Order == null || log.LeftAt.Length < board.Count) log = new LooseRunLog(TileBits.CAPACITY);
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
                if (!LooseClosure(present, default, present, partner, log)) return false;
                stale = false;
            }
            var keep = 0;
            for (var p = 0; p < 3; p++)
            {
                if ((mask & (1 << p)) == 0) continue;
                if (ClearsWithPairing(c, p, present, partner, log)) keep |= 1 << p;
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
    private bool ClearsWithPairing(int c, int p, in TileBits present, Span<int> partner, LooseRunLog log)
    {
        var leftAt = log.LeftAt;
        var q = board.quads[c];
        var (i, j, k, l) = Places(p);
        var (firstA, firstB, breakA, breakB) = Parting(c, p, log);
        var cut = Math.Min(breakA, breakB);
        if (cut == int.MaxValue) return true;

        // The state the unrestricted run was in just before the cut; what it had still to look at.
        var now = log.PresentAt[cut];
        var gone = present.Without(now);
        var pending = log.PendingAt[cut];
        pending.Set(log.Order![cut]);
        // The partners taken early, with the first of their pair.
        if (leftAt[q[firstA]] < cut) TakeEarly(q[i + j - firstA], ref now, ref gone, ref pending);
        if (leftAt[q[firstB]] < cut) TakeEarly(q[k + l - firstB], ref now, ref gone, ref pending);
        Bind(partner, q[i], q[j]);
        Bind(partner, q[k], q[l]);
        // Once the pairs that parted in the unrestricted run have gone, the rest of that run plays
        // on unchanged: every tile still here leaves there later, finding no more in its way than
        // it did, and the pairs that left together there still can. So the run has cleared then.
        var parted = default(TileBits);
        if (breakA != int.MaxValue)
        {
            parted.Set(q[i]);
            parted.Set(q[j]);
        }
        if (breakB != int.MaxValue)
        {
            parted.Set(q[k]);
            parted.Set(q[l]);
        }
        var clears = LooseClosure(now, gone, pending.Or(board.classMembers[c].And(now)), partner, default, parted);
        foreach (var t in q) partner[t] = -1;
        return clears;
    }

    /// <summary>
    /// Where the recorded run parts from pairing <paramref name="p"/> of face <paramref name="c"/>:
    /// for each of its two pairs, the place of the tile that left first, and the step at which
    /// it left while its partner was not free (int.MaxValue when it was). The earlier such step
    /// is kept in <see cref="lastCut"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int FirstA, int FirstB, int BreakA, int BreakB) Parting(int c, int p, in LooseRunLog log)
    {
        // Read through references: a face of four has four tiles, each with its step and mates.
        ref var leftAt = ref MemoryMarshal.GetArrayDataReference(log.LeftAt);
        ref var freeMates = ref MemoryMarshal.GetArrayDataReference(log.FreeMates);
        ref var q = ref MemoryMarshal.GetArrayDataReference(board.quads[c]);
        var (i, j, k, l) = Places(p);
        var firstA = Unsafe.Add(ref leftAt, Unsafe.Add(ref q, i)) < Unsafe.Add(ref leftAt, Unsafe.Add(ref q, j)) ? i : j;
        var firstB = Unsafe.Add(ref leftAt, Unsafe.Add(ref q, k)) < Unsafe.Add(ref leftAt, Unsafe.Add(ref q, l)) ? k : l;
        var breakA = (Unsafe.Add(ref freeMates, Unsafe.Add(ref q, firstA)) >> (i + j - firstA) & 1) == 0 ? Unsafe.Add(ref leftAt, Unsafe.Add(ref q, firstA)) : int.MaxValue;
        var breakB = (Unsafe.Add(ref freeMates, Unsafe.Add(ref q, firstB)) >> (k + l - firstB) & 1) == 0 ? Unsafe.Add(ref leftAt, Unsafe.Add(ref q, firstB)) : int.MaxValue;
        lastCut[3 * c + p] = Math.Min(breakA, breakB);
        return (firstA, firstB, breakA, breakB);
    }

    private void TakeEarly(int t, ref TileBits now, ref TileBits gone, ref TileBits pending)
    {
        if (!now.Has(t)) return;
        now.Clear(t);
        gone.Set(t);
        pending = pending.Or(board.influence[t].And(now));
    }
}
