using System.Runtime.CompilerServices;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>
    /// The pairing (0–2) of a face of four that puts <paramref name="a"/> and
    /// <paramref name="b"/> together: 0 pairs its first two tiles, 1 the first and third, 2 the
    /// first and fourth (and the other two likewise).
    /// </summary>
    private int PairingOf(int c, int a, int b)
    {
        var i = board.quadIndex[a];
        var j = board.quadIndex[b];
        var other = i == 0 ? j : j == 0 ? i : 6 - i - j;
        return other - 1;
    }

    /// <summary>The two pairs of pairing <paramref name="p"/> (0–2) of a face of four.</summary>
    internal static (int, int, int, int) Pairs(int[] q, int p)
    {
        var (i, j, k, l) = Places(p);
        return (q[i], q[j], q[k], q[l]);
    }

    /// <summary>The places in a quadruple of the two pairs of pairing <paramref name="p"/> (0–2).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int, int, int, int) Places(int p) => p switch
    {
        0 => (0, 1, 2, 3),
        1 => (0, 2, 1, 3),
        _ => (0, 3, 1, 2),
    };

    /// <summary>True when the face of four <paramref name="c"/> has just one pairing left, given as (a, b) and (d, e).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool OnlyPairing(int c, out int a, out int b, out int d, out int e)
    {
        var mask = allowed[c];
        (a, b, d, e) = (0, 0, 0, 0);
        if (mask is not (1 or 2 or 4)) return false;
        (a, b, d, e) = Pairs(board.quads[c], mask == 1 ? 0 : mask == 2 ? 1 : 2);
        return true;
    }

    /// <summary>The two tiles of face <paramref name="c"/> still in <paramref name="present"/>, lowest first, for a face with two left.</summary>
    private void TwoLeft(int c, in TileBits present, out int a, out int b)
    {
        (a, b) = (-1, -1);
        foreach (var u in board.quads[c])
        {
            if (!present.Has(u)) continue;
            if (a < 0) a = u;
            else b = u;
        }
    }

    /// <summary>
    /// False when the tiles left of a face can no longer be paired off: with two left, one lies
    /// (directly or through others) on top of the other; with four left, every way of splitting
    /// them into two pairs has such a pair or two pairs that wait on each other, or has been
    /// struck. Larger groups are not checked.
    /// </summary>
    private bool CanStillPair(int c, in TileBits present)
    {
        var n = remaining[c];
        if (Whole(c)) return allowed[c] != 0;
        if (n != 2 && n != 4) return true;
        Span<int> t = stackalloc int[4];
        present.And(board.classMembers[c]).CopyTo(t);
        if (n == 2) return !board.Incompatible(t[0], t[1]);
        return board.PairingWorks(t[0], t[1], t[2], t[3]) || board.PairingWorks(t[0], t[2], t[1], t[3]) || board.PairingWorks(t[0], t[3], t[1], t[2]);
    }
}
