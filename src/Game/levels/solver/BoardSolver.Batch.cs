using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>Per tile, one bit per test of the batch: whether the tile is still on the board in that test's game.</summary>
    private ulong[] batchPresent = [];

    /// <summary>Per face and pairing (face × 3 + pairing): the tests of the batch that fix that pairing.</summary>
    private ulong[] batchFixing = [];

    /// <summary>Per face and pairing (face × 3 + pairing): where the recorded run parts from it, as <see cref="Parting"/> found it for this round's tests.</summary>
    private (int FirstA, int FirstB, int BreakA, int BreakB)[] partings = [];

    /// <summary>The tiles a batch still looks at, in the order it looks at them.</summary>
    private int[] batchLive = [];

    /// <summary>Per test of the batch, four tiles: those of the pairs that parted (the board's size for none).</summary>
    private int[] batchParted = [];

    /// <summary>
    /// Plays the looser game for up to 64 tests at once, one bit of every word per test: test
    /// <c>k</c> fixes face <c>faces[k]</c> to pairing <c>pairings[k]</c>, and goes on from step
    /// <c>cuts[k]</c> of the recorded unrestricted run (ascending), where it first parts from
    /// it (as in <see cref="partings"/>). Tiles are looked at in the order that run took them,
    /// again and again until nothing changes; since a tile that may leave keeps that chance
    /// while it stays, any order ends in the same place. A test is done as soon as the pairs
    /// that parted have gone, and stuck once a whole pass takes nothing from it (the tests never
    /// touch each other's bits). Returns the bits of the tests whose game gets stuck; their dead
    /// ends stay in <see cref="batchPresent"/>.
    /// </summary>
    private ulong PlayBatch<TRead>(ReadOnlySpan<int> faces, ReadOnlySpan<int> pairings, ReadOnlySpan<int> cuts, ReadOnlySpan<int> partner)
        where TRead : struct, IFreedomReader
    {
        var board = this.board;
        var count = faces.Length;
        var all = count == 64 ? ulong.MaxValue : (1UL << count) - 1;
        var n = board.Count;
        if (batchPresent.Length < n + 1) batchPresent = new ulong[n + 1];
        if (batchFixing.Length < 3 * board.ClassCount) batchFixing = new ulong[3 * board.ClassCount];
        if (batchParted.Length < 4 * 64) batchParted = new int[4 * 64];
        var present = batchPresent;
        var order = log.Order!;
        var leftAt = log.LeftAt;
        var tiles = start.Count;
        Array.Clear(present, 0, n + 1);
        // The setup reads through references too: every step below the tiles left holds a tile,
        // and every face's quadruple and partings are those of a test's face.
        ref var on = ref MemoryMarshal.GetArrayDataReference(present);
        ref var steps = ref MemoryMarshal.GetArrayDataReference(order);
        ref var cutOf = ref MemoryMarshal.GetReference(cuts);
        // Up to the step where it first parts from the recorded run, that run is also test k's
        // run: the tests are sorted by that step, so each tile starts on the board in a prefix of them.
        var lanes = 0UL;
        for (int k = 0, s = Unsafe.Add(ref cutOf, 0); k < count; k++)
        {
            lanes = lanes << 1 | 1;
            var end = k + 1 < count ? Unsafe.Add(ref cutOf, k + 1) : tiles;
            for (; s < end; s++) Unsafe.Add(ref on, Unsafe.Add(ref steps, s)) = lanes;
        }
        ref var parted = ref MemoryMarshal.GetArrayDataReference(batchParted);
        ref var partingOf = ref MemoryMarshal.GetArrayDataReference(partings);
        ref var gone = ref MemoryMarshal.GetArrayDataReference(leftAt);
        for (var k = 0; k < count; k++)
        {
            var c = faces[k];
            var p = pairings[k];
            batchFixing[3 * c + p] |= 1UL << k;
            ref var q = ref MemoryMarshal.GetArrayDataReference(board.quads[c]);
            var (i, j, d, e) = Places(p);
            var (firstA, firstB, breakA, breakB) = Unsafe.Add(ref partingOf, 3 * c + p);
            var cut = Unsafe.Add(ref cutOf, k);
            // A partner whose pair-mate has already gone left with it.
            if (Unsafe.Add(ref gone, Unsafe.Add(ref q, firstA)) < cut) Unsafe.Add(ref on, Unsafe.Add(ref q, i + j - firstA)) &= ~(1UL << k);
            if (Unsafe.Add(ref gone, Unsafe.Add(ref q, firstB)) < cut) Unsafe.Add(ref on, Unsafe.Add(ref q, d + e - firstB)) &= ~(1UL << k);
            // Once the pairs that parted have gone, the rest of the recorded run holds: the test clears.
            ref var four = ref Unsafe.Add(ref parted, 4 * k);
            four = breakA != int.MaxValue ? Unsafe.Add(ref q, i) : n;
            Unsafe.Add(ref four, 1) = breakA != int.MaxValue ? Unsafe.Add(ref q, j) : n;
            Unsafe.Add(ref four, 2) = breakB != int.MaxValue ? Unsafe.Add(ref q, d) : n;
            Unsafe.Add(ref four, 3) = breakB != int.MaxValue ? Unsafe.Add(ref q, e) : n;
        }
        var active = all;

        // The hot loop reads everything through references: the words run one past the board,
        // every slot holds a tile or the board's size, and every mate and partner is a tile.
        ref var slots = ref MemoryMarshal.GetArrayDataReference(TRead.Slots(board));
        ref var classOf = ref MemoryMarshal.GetArrayDataReference(board.classOf);
        ref var mates = ref MemoryMarshal.GetArrayDataReference(board.mates);
        ref var fixingBy = ref MemoryMarshal.GetArrayDataReference(batchFixing);
        ref var ways = ref MemoryMarshal.GetArrayDataReference(allowed);
        ref var partnerOf = ref MemoryMarshal.GetReference(partner);
        // The tiles still on the board in some test, in the run's order: a tile gone from every
        // test still playing never comes back, so each pass drops those it finds.
        if (batchLive.Length < tiles) batchLive = new int[TileBits.CAPACITY];
        var liveCount = tiles - cuts[0];
        Array.Copy(order, cuts[0], batchLive, 0, liveCount);
        ref var live = ref MemoryMarshal.GetArrayDataReference(batchLive);
        var stuck = 0UL;
        while (active != 0)
        {
            var moved = 0UL;
            var kept = 0;
            for (var s = 0; s < liveCount; s++)
            {
                var t = Unsafe.Add(ref live, s);
                ref var at = ref Unsafe.Add(ref on, t);
                var here = at & active;
                if (here == 0) continue;
                Unsafe.Add(ref live, kept++) = t;
                var free = here & TRead.Words(ref slots, ref on, board, present, t);
                if (free == 0) continue;
                ulong leave;
                var m = Unsafe.Add(ref partnerOf, t);
                if (m >= 0)
                {
                    ref var mate = ref Unsafe.Add(ref on, m);
                    leave = free & mate & TRead.Words(ref slots, ref on, board, present, m);
                    mate &= ~leave;
                }
                else
                {
                    var f = Unsafe.Add(ref classOf, t);
                    ref var fixingOf = ref Unsafe.Add(ref fixingBy, 3 * f);
                    var fixing = fixingOf | Unsafe.Add(ref fixingOf, 1) | Unsafe.Add(ref fixingOf, 2);
                    ref var matesOf = ref Unsafe.Add(ref mates, 3 * t);
                    var faceWays = Unsafe.Add(ref ways, f);
                    // The tests that leave this face open take the tile once a mate it may pair
                    // with is gone, and with that mate, as a pair of that pairing, once it is free;
                    // the tests that fix the face's pairing take it only with its partner. Each
                    // mate's freedom is read once for both kinds, which never share a test.
                    var waiting = free & ~fixing;
                    leave = 0;
                    for (var p = 0; p < 3; p++)
                    {
                        if ((faceWays & (1 << p)) == 0) continue;
                        var partnered = Unsafe.Add(ref fixingOf, p) & free;
                        if ((waiting | partnered) == 0) continue;
                        var mate = Unsafe.Add(ref matesOf, p);
                        ref var mateOn = ref Unsafe.Add(ref on, mate);
                        var ok = waiting & ~mateOn;
                        var withMate = (waiting | partnered) & mateOn;
                        if (withMate != 0)
                        {
                            var both = withMate & TRead.Words(ref slots, ref on, board, present, mate);
                            mateOn &= ~both;
                            ok |= both & waiting;
                            leave |= both & partnered;
                        }
                        leave |= ok;
                        waiting &= ~ok;
                    }
                }
                if (leave == 0) continue;
                at &= ~leave;
                moved |= leave;
            }
            liveCount = kept;
            for (var rest = active; rest != 0; rest &= rest - 1)
            {
                var k = BitOperations.TrailingZeroCount(rest);
                ref var four = ref Unsafe.Add(ref parted, 4 * k);
                var left = Unsafe.Add(ref on, four) | Unsafe.Add(ref on, Unsafe.Add(ref four, 1)) | Unsafe.Add(ref on, Unsafe.Add(ref four, 2)) | Unsafe.Add(ref on, Unsafe.Add(ref four, 3));
                if ((left >> k & 1) == 0) active &= ~(1UL << k);
            }
            // A test that took nothing in a whole pass has come to rest: its game is stuck.
            stuck |= active & ~moved;
            active &= moved;
        }
        if (stuck != 0) ExplainBatch<TRead>(stuck);
        for (var k = 0; k < count; k++) batchFixing[3 * faces[k] + pairings[k]] = 0;
        return stuck;
    }

    /// <summary>
    /// <see cref="Explain"/> for every stuck test of the batch at once, into
    /// <see cref="batchReason"/>: a free tile left in a test's dead end blames the strikes of
    /// the pairings that would have let it go with a tile of its face gone or free there. The
    /// face a test fixes is its own assumption and blames nothing.
    /// </summary>
    private void ExplainBatch<TRead>(ulong stuck)
        where TRead : struct, IFreedomReader
    {
        var board = this.board;
        var present = batchPresent;
        ref var slots = ref MemoryMarshal.GetArrayDataReference(TRead.Slots(board));
        ref var words = ref MemoryMarshal.GetArrayDataReference(present);
        for (var lanes = stuck; lanes != 0; lanes &= lanes - 1) batchReason[BitOperations.TrailingZeroCount(lanes)] = 0;
        // Only the tiles of a face that has lost pairings can blame anything.
        for (var c = 0; c < board.ClassCount; c++)
        {
            var struck = initial[c] & ~allowed[c];
            if (struck == 0) continue;
            var open = stuck & ~(batchFixing[3 * c] | batchFixing[3 * c + 1] | batchFixing[3 * c + 2]);
            if (open == 0) continue;
            // Per tile of the face, in the tests looked at: on the board and free, and gone or free.
            var q = board.quads[c];
            ulong free0 = 0, free1 = 0, free2 = 0, free3 = 0, clear0 = open, clear1 = open, clear2 = open, clear3 = open;
            Freedom<TRead>(q[0], open, ref slots, ref words, present, ref free0, ref clear0);
            Freedom<TRead>(q[1], open, ref slots, ref words, present, ref free1, ref clear1);
            Freedom<TRead>(q[2], open, ref slots, ref words, present, ref free2, ref clear2);
            Freedom<TRead>(q[3], open, ref slots, ref words, present, ref free3, ref clear3);
            // Pairing 0 puts places 0-1 and 2-3 together, 1 puts 0-2 and 1-3, 2 puts 0-3 and 1-2.
            if ((struck & 1) != 0) Blame((free0 & clear1) | (free1 & clear0) | (free2 & clear3) | (free3 & clear2), strikeReason[3 * c]);
            if ((struck & 2) != 0) Blame((free0 & clear2) | (free2 & clear0) | (free1 & clear3) | (free3 & clear1), strikeReason[3 * c + 1]);
            if ((struck & 4) != 0) Blame((free0 & clear3) | (free3 & clear0) | (free1 & clear2) | (free2 & clear1), strikeReason[3 * c + 2]);
        }
    }

    /// <summary>For tile <paramref name="t"/> in the tests <paramref name="open"/>: where it is on the board and free, and where it is gone or free.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Freedom<TRead>(int t, ulong open, ref short slots, ref ulong words, ulong[] present, ref ulong free, ref ulong clear)
        where TRead : struct, IFreedomReader
    {
        var on = present[t] & open;
        if (on == 0) return;
        var w = TRead.Words(ref slots, ref words, board, present, t);
        free = on & w;
        clear = open & (~on | w);
    }

    private void Blame(ulong lanes, UInt128 reason)
    {
        for (; lanes != 0; lanes &= lanes - 1) batchReason[BitOperations.TrailingZeroCount(lanes)] |= reason;
    }

    /// <summary>Per test of the last batch that got stuck: the decisions its dead end rests on.</summary>
    private readonly UInt128[] batchReason = new UInt128[64];
}
