/*
 * Tells whether a tile is free by walking its packed neighbour list, for up to 64 tests at once or
 * one set of tiles.
 */
namespace Level.Solver;

/// <summary>Reads freedom through a board's lists of neighbours, for boards whose tiles do not fit its fixed places.</summary>
internal readonly struct ListReader : IFreedomReader
{
    public static short[] Slots(SolverBoard board) => board.slots;

    public static ulong Words(ref short slots, ref ulong words, SolverBoard board, ulong[] present, int t)
    {
        var near = board.near;
        var k = board.nearStart[t];
        var end = k + board.nearAbove[t];
        var covered = 0UL;
        for (; k < end; k++) covered |= present[near[k]];
        // The list runs above, left, right without gaps, so k carries on and only the end moves.
        end += board.nearLeft[t];
        var leftShut = 0UL;
        for (; k < end; k++) leftShut |= present[near[k]];
        end = board.nearStart[t + 1];
        var rightShut = 0UL;
        for (; k < end; k++) rightShut |= present[near[k]];
        // With left 0b01 and right 0b11, only test 0 is shut.
        return ~covered & ~(leftShut & rightShut);
    }

    public static bool Flags(ref short slots, ref byte here, SolverBoard board, in TileBits present, int t) => board.IsFree(t, present);
}
