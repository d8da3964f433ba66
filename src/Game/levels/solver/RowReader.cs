using System.Runtime.CompilerServices;

namespace Level.Solver;

/// <summary>
/// Reads freedom through <see cref="SolverBoard.rowSlots"/>, for boards laid in rows: at most
/// one tile on either side of any tile and two directly on it.
/// </summary>
internal readonly struct RowReader : IFreedomReader
{
    public static short[] Slots(SolverBoard board) => board.rowSlots;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Words(ref short slots, ref ulong words, SolverBoard board, ulong[] present, int t)
    {
        ref var s = ref Unsafe.Add(ref slots, SolverBoard.ROW_SLOTS * t);
        var covered = Unsafe.Add(ref words, s) | Unsafe.Add(ref words, Unsafe.Add(ref s, 1));
        var shut = Unsafe.Add(ref words, Unsafe.Add(ref s, 2)) & Unsafe.Add(ref words, Unsafe.Add(ref s, 3));
        return ~(covered | shut);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Flags(ref short slots, ref byte here, SolverBoard board, in TileBits present, int t)
    {
        ref var s = ref Unsafe.Add(ref slots, SolverBoard.ROW_SLOTS * t);
        return (Unsafe.Add(ref here, s) | Unsafe.Add(ref here, Unsafe.Add(ref s, 1))
            | (Unsafe.Add(ref here, Unsafe.Add(ref s, 2)) & Unsafe.Add(ref here, Unsafe.Add(ref s, 3)))) == 0;
    }
}
