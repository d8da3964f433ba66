using System.Numerics;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>Per tile, one bit per test of the batch: whether the tile is still on the board in that test's game.</summary>
    private ulong[] batchPresent = [];

    /// <summary>Per face and pairing (face × 3 + pairing): the tests of the batch that fix that pairing.</summary>
    private ulong[] batchFixing = [];

    /// <summary>
    /// Plays the looser game for up to 64 tests at once, one bit of every word per test: test
    /// <c>k</c> fixes face <c>faces[k]</c> to pairing <c>pairings[k]</c>. Tiles are looked at in
    /// the order the unrestricted run took them, again and again until nothing changes; since a
    /// tile that may leave keeps that chance while it stays, any order ends in the same place.
    /// Returns the bits of the tests whose game gets stuck; their dead ends stay in
    /// <see cref="batchPresent"/>.
    /// </summary>
    private ulong PlayBatch(ReadOnlySpan<int> faces, ReadOnlySpan<int> pairings, ReadOnlySpan<int> partner)
    {
        var count = faces.Length;
        var all = count == 64 ? ulong.MaxValue : (1UL << count) - 1;
        var n = board.Count;
        if (batchPresent.Length < n) batchPresent = new ulong[n];
        if (batchFixing.Length < 3 * board.ClassCount) batchFixing = new ulong[3 * board.ClassCount];
        var present = batchPresent;
        for (var t = 0; t < n; t++) present[t] = start.Has(t) ? all : 0;
        for (var k = 0; k < count; k++) batchFixing[3 * faces[k] + pairings[k]] |= 1UL << k;

        var order = log.Order!;
        var tiles = start.Count;
        for (var changed = true; changed;)
        {
            changed = false;
            for (var s = 0; s < tiles; s++)
            {
                var t = order[s];
                var here = present[t];
                if (here == 0) continue;
                var free = here & FreeIn(t, present);
                if (free == 0) continue;
                var f = board.classOf[t];
                ulong leave;
                var m = partner[t];
                if (m >= 0) leave = free & present[m] & FreeIn(m, present);
                else
                {
                    var q = board.quads[f];
                    var fixing = batchFixing[3 * f] | batchFixing[3 * f + 1] | batchFixing[3 * f + 2];
                    var mates = 0UL;
                    foreach (var u in q)
                        if (u != t && (allowed[f] & (1 << PairingOf(f, t, u))) != 0) mates |= ~present[u] | FreeIn(u, present);
                    leave = free & ~fixing & mates;
                    for (var p = 0; p < 3; p++)
                    {
                        var bits = batchFixing[3 * f + p] & free;
                        if (bits == 0) continue;
                        var mate = Mate(q, board.quadIndex[t], p);
                        var both = bits & present[mate] & FreeIn(mate, present);
                        present[mate] &= ~both;
                        leave |= both;
                    }
                }
                if (leave == 0) continue;
                present[t] &= ~leave;
                if (m >= 0) present[m] &= ~leave;
                changed = true;
            }
        }
        for (var k = 0; k < count; k++) batchFixing[3 * faces[k] + pairings[k]] = 0;
        var stuck = 0UL;
        for (var s = 0; s < tiles; s++) stuck |= present[order[s]];
        return stuck;
    }

    /// <summary>The tiles left in test <paramref name="k"/>'s game after <see cref="PlayBatch"/>.</summary>
    private TileBits BatchLeft(int k)
    {
        var left = default(TileBits);
        for (var t = 0; t < board.Count; t++)
            if ((batchPresent[t] >> k & 1) != 0) left.Set(t);
        return left;
    }

    /// <summary>Per test bit, whether tile <paramref name="t"/> is free: nothing on it, and one long side open.</summary>
    private ulong FreeIn(int t, ulong[] present)
    {
        var near = board.near;
        var k = board.nearStart[t];
        var end = k + board.nearAbove[t];
        var covered = 0UL;
        for (; k < end; k++) covered |= present[near[k]];
        end += board.nearLeft[t];
        var leftShut = 0UL;
        for (; k < end; k++) leftShut |= present[near[k]];
        end = board.nearStart[t + 1];
        var rightShut = 0UL;
        for (; k < end; k++) rightShut |= present[near[k]];
        return ~covered & ~(leftShut & rightShut);
    }

    /// <summary>The tile that pairing <paramref name="p"/> puts with the tile at place <paramref name="i"/> of quadruple <paramref name="q"/>.</summary>
    private static int Mate(int[] q, int i, int p)
    {
        // Pairing 0 puts places 0-1 and 2-3 together, 1 puts 0-2 and 1-3, 2 puts 0-3 and 1-2.
        var other = p switch { 0 => i ^ 1, 1 => i ^ 2, _ => 3 - i };
        return q[other];
    }
}
