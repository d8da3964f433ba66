using System.Runtime.CompilerServices;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>
    /// A necessary condition for winning: play a looser game in which a tile whose partner is
    /// already fixed (its face has two tiles left, or four with one pairing left) leaves when
    /// both are free, and every other tile leaves when it is free and some tile of its face that
    /// may still pair with it is free or already gone. Every real winning line is a line of the
    /// looser game, and because its conditions only ever become true as tiles go, clearing
    /// everything that may leave again and again settles it.
    /// If even the looser game gets stuck, the state is lost.
    /// </summary>
    private bool LooseGameClears(TileBits present)
    {
        Span<int> partner = stackalloc int[board.Count];
        BindPartners(present, partner);
        return LooseClosure(present, default, present, partner, default);
    }

    /// <summary>The partners already fixed in <paramref name="present"/> (−1 for none), as the looser game binds them.</summary>
    private void BindPartners(in TileBits present, Span<int> partner)
    {
        partner.Fill(-1);
        Span<int> t = stackalloc int[4];
        for (var c = 0; c < board.ClassCount; c++)
        {
            if (remaining[c] == 2)
            {
                TwoLeft(c, present, out var a, out var b);
                Bind(partner, a, b);
            }
            else if (Whole(c)) BindOnlyPairing(c, partner);
            else if (remaining[c] == 4)
            {
                present.And(board.classMembers[c]).CopyTo(t);
                var ab = board.PairingWorks(t[0], t[1], t[2], t[3]);
                var ac = board.PairingWorks(t[0], t[2], t[1], t[3]);
                var ad = board.PairingWorks(t[0], t[3], t[1], t[2]);
                if (ab && !ac && !ad) { Bind(partner, t[0], t[1]); Bind(partner, t[2], t[3]); }
                else if (ac && !ab && !ad) { Bind(partner, t[0], t[2]); Bind(partner, t[1], t[3]); }
                else if (ad && !ab && !ac) { Bind(partner, t[0], t[3]); Bind(partner, t[1], t[2]); }
            }
        }
    }

    /// <summary>
    /// Plays the looser game from <paramref name="present"/>, with <paramref name="gone"/> the
    /// tiles it has already taken and <paramref name="pending"/> the tiles whose chance to leave
    /// may have changed since they were last looked at. With a <paramref name="log"/>, also
    /// records how the run went. With <paramref name="enough"/>, the run counts as clearing as
    /// soon as those tiles have gone (for runs that part from one known to clear only in them).
    /// </summary>
    private bool LooseClosure(TileBits present, TileBits gone, TileBits pending, ReadOnlySpan<int> partner, LooseRunLog log, in TileBits enough = default)
    {
        var watch = !enough.IsEmpty;
        var step = 0;
        var record = log.Order != null;
        while (true)
        {
            var a = pending.First();
            if (a < 0) break;
            pending.Clear(a);
            if (!present.Has(a) || !board.IsFree(a, present)) continue;
            var p = partner[a];
            if (p >= 0)
            {
                if (!board.IsFree(p, present)) continue;
                if (record) LogPair(log.Order!, log.LeftAt, log.FreeMates, a, p, ref step);
                Leave(a, ref present, ref gone, ref pending);
                Leave(p, ref present, ref gone, ref pending);
                if (watch && !present.Intersects(enough)) return true;
            }
            else if (HasFreeMate(a, present, gone))
            {
                if (record)
                {
                    log.FreeMates[a] = FreeInQuad(a, present);
                    log.LeftAt[a] = step;
                    log.PresentAt[step] = present;
                    log.PendingAt[step] = pending;
                    log.Order![step++] = a;
                }
                Leave(a, ref present, ref gone, ref pending);
                if (watch && !present.Intersects(enough)) return true;
            }
        }
        trap = present;
        return present.IsEmpty;
    }

    /// <summary>
    /// Records partners <paramref name="a"/> and <paramref name="p"/> leaving together at
    /// <paramref name="step"/>, into a run log's order, steps and free mates (taken as arrays so
    /// that a hot loop can keep them at hand).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void LogPair(int[] order, int[] leftAt, byte[] freeMates, int a, int p, ref int step)
    {
        freeMates[a] = freeMates[p] = 0;
        leftAt[a] = step;
        order[step++] = a;
        leftAt[p] = step;
        order[step++] = p;
    }

    /// <summary>Bits by place in <paramref name="a"/>'s quadruple: which tiles of its face are on the board and free.</summary>
    private byte FreeInQuad(int a, in TileBits present)
    {
        var q = board.quads[board.classOf[a]];
        if (q.Length != 4) return 0;
        var bits = 0;
        for (var i = 0; i < 4; i++)
            if (present.Has(q[i]) && board.IsFree(q[i], present)) bits |= 1 << i;
        return (byte)bits;
    }

    private void Leave(int a, ref TileBits present, ref TileBits gone, ref TileBits pending)
    {
        present.Clear(a);
        gone.Set(a);
        pending = pending.Or(board.influence[a].And(present)).Or(board.classMembers[board.classOf[a]].And(present));
    }

    /// <summary>True when another tile of <paramref name="a"/>'s face that may pair with it is free or already gone.</summary>
    private bool HasFreeMate(int a, in TileBits present, in TileBits gone)
    {
        var c = board.classOf[a];
        if (board.classSize[c] > 4) return true;
        var whole = Whole(c);
        foreach (var u in board.quads[c])
        {
            if (u == a || !(gone.Has(u) || (present.Has(u) && board.IsFree(u, present)))) continue;
            if (whole ? (allowed[c] & (1 << PairingOf(c, a, u))) != 0 : !board.Incompatible(a, u)) return true;
        }
        return false;
    }

    /// <summary>Binds the two pairs of face <paramref name="c"/> when it has one pairing left.</summary>
    private void BindOnlyPairing(int c, Span<int> partner)
    {
        if (!OnlyPairing(c, out var a, out var b, out var d, out var e)) return;
        Bind(partner, a, b);
        Bind(partner, d, e);
    }

    private static void Bind(Span<int> partner, int a, int b)
    {
        partner[a] = b;
        partner[b] = a;
    }
}
