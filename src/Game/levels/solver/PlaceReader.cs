/*
 * Tells whether a tile is free from its six fixed slots, with no loop or bounds check, so callers
 * must pass a valid tile index and an array whose extra last entry stays zero, since empty slots
 * read it.
 */
using System.Runtime.CompilerServices;

namespace Level.Solver;

/// <summary>Reads freedom through <see cref="SolverBoard.slots"/>: every slot holds a tile or the board's size.</summary>
internal readonly struct PlaceReader : IFreedomReader
{
    public static short[] Slots(SolverBoard board) => board.slots;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Words(ref short slots, ref ulong words, SolverBoard board, ulong[] present, int t)
    {
        ref var s = ref Unsafe.Add(ref slots, SolverBoard.SLOTS * t);
        // Slots 0 and 1 name only tiles directly on this one, which suffices while no tile stands
        // on one already gone.
        var covered = Unsafe.Add(ref words, s) | Unsafe.Add(ref words, Unsafe.Add(ref s, 1));
        var shutLeft = Unsafe.Add(ref words, Unsafe.Add(ref s, 2)) | Unsafe.Add(ref words, Unsafe.Add(ref s, 3));
        var shutRight = Unsafe.Add(ref words, Unsafe.Add(ref s, 4)) | Unsafe.Add(ref words, Unsafe.Add(ref s, 5));
        return ~covered & ~(shutLeft & shutRight);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Flags(ref short slots, ref byte here, SolverBoard board, in TileBits present, int t)
    {
        ref var s = ref Unsafe.Add(ref slots, SolverBoard.SLOTS * t);
        if ((Unsafe.Add(ref here, s) | Unsafe.Add(ref here, Unsafe.Add(ref s, 1))) != 0) return false;
        // The right side is read only when the left is shut.
        return (Unsafe.Add(ref here, Unsafe.Add(ref s, 2)) | Unsafe.Add(ref here, Unsafe.Add(ref s, 3))) == 0
            || (Unsafe.Add(ref here, Unsafe.Add(ref s, 4)) | Unsafe.Add(ref here, Unsafe.Add(ref s, 5))) == 0;
    }
}
