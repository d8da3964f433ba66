namespace Level.Solver;

/// <summary>
/// How one run of the solver's looser game went, so that runs with one more pairing fixed can
/// go on from where they first part from it. Arrays are indexed by tile, or by step where said;
/// a default log records nothing.
/// </summary>
internal readonly struct LooseRunLog(int capacity)
{
    /// <summary>The tiles in the order they left.</summary>
    public readonly int[]? Order = new int[capacity];

    /// <summary>Per tile, its step in <see cref="Order"/>.</summary>
    public readonly int[] LeftAt = new int[capacity];

    /// <summary>
    /// Per tile, which tiles of its face (bits by place in its quadruple) were on the board and
    /// free when it left; the decision search's run notes only those of the pairings allowed then.
    /// </summary>
    public readonly byte[] FreeMates = new byte[capacity];

    /// <summary>Per step of a tile that left on its own: the tiles on the board just before.</summary>
    public readonly TileBits[] PresentAt = new TileBits[capacity];

    /// <summary>Per such step: the tiles still to be looked at again, the leaving tile not among them.</summary>
    public readonly TileBits[] PendingAt = new TileBits[capacity];
}
