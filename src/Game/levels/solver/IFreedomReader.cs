namespace Level.Solver;

/// <summary>
/// How the decision search reads whether tiles are free: through a board's fixed places
/// (<see cref="PlaceReader"/>, or the fewer of a board laid in rows, <see cref="RowReader"/>)
/// or through its lists of neighbours (<see cref="ListReader"/>).
/// The hot loops are written once over this, and the runtime compiles a copy for each reader,
/// so the common copy tests no flag and calls nothing.
/// </summary>
internal interface IFreedomReader
{
    /// <summary>The fixed places this reader reads through (for the lists, whatever the board has).</summary>
    static abstract short[] Slots(SolverBoard board);

    /// <summary>
    /// Per test bit of a batch, whether tile <paramref name="t"/> is free: nothing on it, and one
    /// long side open. <paramref name="words"/> is the start of <paramref name="present"/>, which
    /// holds per tile the tests it is still on the board in, one past the board.
    /// </summary>
    static abstract ulong Words(ref short slots, ref ulong words, SolverBoard board, ulong[] present, int t);

    /// <summary>
    /// Whether tile <paramref name="t"/> is free, by <paramref name="here"/> (1 per tile on the
    /// board, one past the board) or by <paramref name="present"/>, which say the same.
    /// </summary>
    static abstract bool Flags(ref short slots, ref byte here, SolverBoard board, in TileBits present, int t);
}
