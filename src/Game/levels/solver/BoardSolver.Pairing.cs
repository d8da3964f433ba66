namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>
    /// False when the tiles left in class <paramref name="c"/> can no longer be paired off: with
    /// two left, one lies (directly or through others) on top of the other; with four left,
    /// every way of splitting them into two pairs has such a pair or two pairs that wait on each
    /// other. Larger groups are not checked.
    /// </summary>
    private bool CanStillPair(int c, in TileBits present)
    {
        var n = remaining[c];
        if (n != 2 && n != 4) return true;
        Span<int> t = stackalloc int[4];
        present.And(board.classMembers[c]).CopyTo(t);
        if (n == 2) return !board.Incompatible(t[0], t[1]);
        return PairingWorks(t[0], t[1], t[2], t[3]) || PairingWorks(t[0], t[2], t[1], t[3]) || PairingWorks(t[0], t[3], t[1], t[2]);
    }

    private bool PairingWorks(int a, int b, int c, int d)
    {
        if (board.Incompatible(a, b) || board.Incompatible(c, d)) return false;
        var firstWaits = board.mustBefore[a].Has(c) || board.mustBefore[a].Has(d) || board.mustBefore[b].Has(c) || board.mustBefore[b].Has(d);
        var secondWaits = board.mustBefore[c].Has(a) || board.mustBefore[c].Has(b) || board.mustBefore[d].Has(a) || board.mustBefore[d].Has(b);
        return !(firstWaits && secondWaits);
    }
}
