namespace Level.Solver;

/// <summary>
/// Which tiles are free in one sweep of the fixed-pair taker: as the board stood when the sweep
/// began (less the tiles taken since), each tile worked out the first time it is asked about.
/// </summary>
internal struct FixedSweep(SolverBoard board, in TileBits snapshot)
{
    private TileBits snapshot = snapshot;
    private TileBits known;
    private TileBits free;

    /// <summary>True when tile <paramref name="t"/> was free when the sweep began and has not been taken.</summary>
    public bool IsFree(int t)
    {
        if (!known.Has(t))
        {
            known.Set(t);
            if (board.IsFree(t, snapshot)) free.Set(t);
        }
        return free.Has(t);
    }

    /// <summary>True when every tile of <paramref name="tiles"/> is free, stopping at the first that is not.</summary>
    public bool AllFree(int[] tiles)
    {
        foreach (var t in tiles)
            if (!IsFree(t)) return false;
        return true;
    }

    /// <summary>Notes that the pair (<paramref name="a"/>, <paramref name="b"/>) has been taken.</summary>
    public void Taken(int a, int b)
    {
        free.Clear(a);
        free.Clear(b);
    }

    /// <summary>Starts the next sweep from <paramref name="present"/>, forgetting the tiles <paramref name="near"/> the pairs taken may have freed.</summary>
    public void Next(in TileBits present, in TileBits near)
    {
        snapshot = present;
        known = known.Without(near);
        free = free.Without(near);
    }
}
