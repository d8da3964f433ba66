namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>Per tile, one past the board: 1 while the tile is on the board in <see cref="RecordedClosure"/>.</summary>
    private byte[] onBoard = [];

    /// <summary>
    /// The looser game from <see cref="start"/>, recorded in <see cref="log"/>: the same run as
    /// <see cref="LooseClosure"/> takes from there, tile for tile, but reading freedom from the
    /// board's fixed places. Only for boards that have them.
    /// </summary>
    private bool RecordedClosure(ReadOnlySpan<int> partner)
    {
        var n = board.Count;
        if (onBoard.Length < n + 1) onBoard = new byte[n + 1];
        Array.Clear(onBoard, 0, n + 1);
        var present = start;
        var gone = default(TileBits);
        var pending = start;
        Span<int> ids = stackalloc int[TileBits.CAPACITY];
        var count = present.CopyTo(ids);
        for (var i = 0; i < count; i++) onBoard[ids[i]] = 1;
        var step = 0;
        while (true)
        {
            var a = pending.First();
            if (a < 0) break;
            pending.Clear(a);
            if (onBoard[a] == 0 || !Open(a)) continue;
            var p = partner[a];
            if (p >= 0)
            {
                if (!Open(p)) continue;
                LogPair(log, a, p, ref step);
                Gone(a, ref present, ref gone, ref pending);
                Gone(p, ref present, ref gone, ref pending);
                continue;
            }
            var c = board.classOf[a];
            var q = board.quads[c];
            var may = board.classSize[c] > 4;
            var whole = Whole(c);
            foreach (var u in q)
            {
                if (may) break;
                if (u == a || !(whole ? (allowed[c] & (1 << PairingOf(c, a, u))) != 0 : !board.Incompatible(a, u))) continue;
                may = gone.Has(u) || (onBoard[u] != 0 && Open(u));
            }
            if (!may) continue;
            byte mates = 0;
            if (q.Length == 4)
                for (var i = 0; i < 4; i++)
                    if (onBoard[q[i]] != 0 && (q[i] == a || Open(q[i]))) mates |= (byte)(1 << i);
            log.FreeMates[a] = mates;
            log.LeftAt[a] = step;
            log.Order![step++] = a;
            Gone(a, ref present, ref gone, ref pending);
        }
        trap = present;
        return present.IsEmpty;
    }

    /// <summary>Whether tile <paramref name="t"/> has nothing on it and a long side open in <see cref="RecordedClosure"/>.</summary>
    private bool Open(int t)
    {
        var s = board.slots.AsSpan(SolverBoard.SLOTS * t, SolverBoard.SLOTS);
        var here = onBoard;
        if ((here[s[0]] | here[s[1]] | here[s[2]] | here[s[3]] | here[s[4]] | here[s[5]]) != 0) return false;
        return (here[s[6]] | here[s[7]]) == 0 || (here[s[8]] | here[s[9]]) == 0;
    }

    private void Gone(int a, ref TileBits present, ref TileBits gone, ref TileBits pending)
    {
        onBoard[a] = 0;
        Leave(a, ref present, ref gone, ref pending);
    }
}
