using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>Per face and pairing (face × 3 + pairing): the decisions, one bit per level, a strike of that pairing rests on.</summary>
    private UInt128[] strikeReason = [];

    /// <summary>Per face, the pairings allowed before any decision: striking one of these needs a reason.</summary>
    private int[] initial = [];

    /// <summary>The pairs taken on the way to the decision being searched, in order.</summary>
    private readonly List<(int A, int B)> taken = [];

    /// <summary>Every pairing struck in the decision search, in order, for undoing.</summary>
    private readonly List<(int C, int P)> trail = [];

    /// <summary>Whether the decision search reads freedom through the board's fixed places (see <see cref="SolverBoard.slots"/>).</summary>
    private bool slotted;

    /// <summary>Whether it reads them through the fewer places of a board laid in rows (see <see cref="SolverBoard.rowSlots"/>).</summary>
    private bool rowed;

    /// <summary>The tiles the decision search starts from.</summary>
    private TileBits start;

    /// <summary>The tiles the last looser game left on the board.</summary>
    private TileBits trap;

    /// <summary>
    /// True when every face left has two tiles, or four making up its whole quadruple: then a
    /// board is settled by choosing a pairing for each face, and the decision search applies.
    /// </summary>
    private bool DecidedByPairings()
    {
        for (var c = 0; c < board.ClassCount; c++)
            if (remaining[c] is not (0 or 2) && !Whole(c)) return false;
        return true;
    }

    /// <summary>
    /// Chooses a pairing for one face after another. With every pairing fixed the game plays
    /// itself (taking pairs only ever frees others), so a choice for every face either clears
    /// the board or does not. Between choices every pairing the looser game refutes is struck,
    /// and each strike keeps the decisions it rests on: the faces whose struck pairings would
    /// have let a tile out of the looser game's dead end. A failure that does not rest on the
    /// latest decision cannot be mended by trying that face's other pairings, so the search
    /// jumps straight back to the latest decision it does rest on.
    /// </summary>
    private bool SolveByPairings(in TileBits present)
    {
        start = present;
        slotted = board.slots.Length != 0 && board.Reachable(present);
        rowed = slotted && ByRows && board.rowSlots.Length != 0;
        var n = board.ClassCount;
        if (initial.Length < n)
        {
            initial = new int[n];
            refuted = new int[n];
            impact = new int[n];
            impactCount = new int[n];
            strikeReason = new UInt128[3 * n];
        }
        for (var c = 0; c < n; c++)
        {
            initial[c] = Whole(c) ? allowed[c] : 0;
            refuted[c] = impact[c] = impactCount[c] = 0;
        }
        trail.Clear();
        taken.Clear();
        runOrderCount = 0;
        if (!Decide(0, -1, out _)) return false;
        moves.InsertRange(0, taken);
        return true;
    }

    /// <summary>One decision state at <paramref name="level"/>, reached by deciding face <paramref name="decided"/> (−1 at the top).</summary>
    private bool Decide(int level, int decided, out UInt128 conflict)
    {
        var mark = trail.Count;
        var board0 = start;
        var taken0 = taken.Count;
        while (true)
        {
            if (++nodes > nodeLimit)
            {
                conflict = UInt128.MaxValue;
                break;
            }
            TakeFixedPairs();
            var struck = trail.Count;
            var settled = Settle(out conflict);
            if (decided >= 0)
            {
                NoteImpact(decided, settled ? trail.Count - struck : FAILED_IMPACT);
                decided = -1;
            }
            if (!settled) break;
            var c = PickFace();
            if (c < 0)
            {
                TakeOrderFromLog();
                return true;
            }
            if (FinishByPlay()) return true;
            var p = PickPairing(c);
            var bit = LevelBit(level + 1);
            var tried = trail.Count;
            for (var q = 0; q < 3; q++)
                if (q != p && (allowed[c] & (1 << q)) != 0) Strike(c, q, bit);
            if (Decide(level + 1, c, out var sub)) return true;
            Unstrike(tried);
            if ((sub & bit) == 0)
            {
                conflict = sub;
                break;
            }
            Strike(c, p, sub & ~bit);
            refuted[c] += FAILED_WEIGHT;
        }
        Unstrike(mark);
        start = board0;
        for (var k = taken.Count - 1; k >= taken0; k--) remaining[board.classOf[taken[k].A]] += 2;
        taken.RemoveRange(taken0, taken.Count - taken0);
        return false;
    }

    /// <summary>
    /// Takes, for as long as there are any, the free pairs whose partners are settled (the last
    /// two of a face, or a pair of a face with one pairing left) and faces of four that are free
    /// all at once (whichever way they pair, the same tiles are gone): they cannot be a wrong
    /// choice under the pairings allowed, and every later run of the looser game is the shorter for it.
    /// </summary>
    private void TakeFixedPairs()
    {
        // Freedom is read as the board stood when the sweep began, and worked out only for the
        // tiles asked about: most faces fail on their first tile.
        var sweep = new FixedSweep(board, start);
        for (var changed = true; changed;)
        {
            changed = false;
            // The tiles a pair taken in this sweep may have freed, looked at again in the next sweep.
            var near = default(TileBits);
            for (var c = 0; c < board.ClassCount; c++)
            {
                if (remaining[c] == 2)
                {
                    TwoLeft(c, start, out var a, out var b);
                    if (!sweep.IsFree(a) || !sweep.IsFree(b)) continue;
                    TakeFixed(a, b, ref sweep, ref near);
                    changed = true;
                }
                else if (Whole(c) && allowed[c] != 0 && sweep.AllFree(board.quads[c]))
                {
                    var (a, b, d, e) = Pairs(board.quads[c], BitOperations.TrailingZeroCount((uint)allowed[c]));
                    TakeFixed(a, b, ref sweep, ref near);
                    TakeFixed(d, e, ref sweep, ref near);
                    changed = true;
                }
                else if (Whole(c) && OnlyPairing(c, out var a, out var b, out var d, out var e))
                {
                    if (sweep.IsFree(a) && sweep.IsFree(b)) TakeFixed(a, b, ref sweep, ref near);
                    else if (sweep.IsFree(d) && sweep.IsFree(e)) TakeFixed(d, e, ref sweep, ref near);
                    else continue;
                    changed = true;
                }
            }
            sweep.Next(start, near);
        }
    }

    private void TakeFixed(int a, int b, ref FixedSweep sweep, ref TileBits near)
    {
        start.Clear(a);
        start.Clear(b);
        sweep.Taken(a, b);
        near = near.Or(board.influence[a]).Or(board.influence[b]);
        remaining[board.classOf[a]] -= 2;
        taken.Add((a, b));
    }

    /// <summary>
    /// Strikes every pairing the looser game refutes, until every pairing left has been tried
    /// against the pairings left, except that a round striking a single pairing and fixing no
    /// face's partners ends it: such a strike seldom leads to another, a further round costs as
    /// much as the first, and the next state's first round catches up with it. (The face struck
    /// then still has a choice, so a decision follows, and the winning order is only ever read
    /// from a run that saw every strike.) False with the decisions the failure rests on when the
    /// looser game cannot clear the board or a face has no pairing left.
    /// </summary>
    private bool Settle(out UInt128 conflict)
    {
        Span<int> partner = stackalloc int[board.Count];
        if (log.Order == null || log.LeftAt.Length < board.Count) log = new LooseRunLog(TileBits.CAPACITY);
        Span<int> faces = stackalloc int[3 * board.ClassCount];
        Span<int> pairings = stackalloc int[3 * board.ClassCount];
        Span<int> cuts = stackalloc int[3 * board.ClassCount];
        Span<int> keys = stackalloc int[3 * board.ClassCount];
        Span<int> cutCount = stackalloc int[TileBits.CAPACITY];
        Span<int> fixedFaces = stackalloc int[board.ClassCount];
        if (partings.Length < 3 * board.ClassCount) partings = new (int, int, int, int)[3 * board.ClassCount];
        // The tiles left stay the same through the rounds: only a face struck down to one
        // pairing binds partners anew.
        BindPartners(start, partner);
        while (true)
        {
            if (!RecordRun(partner, out conflict)) return false;
            // A pairing the recorded run already keeps to clears with it; the rest are played out.
            var count = 0;
            var steps = start.Count;
            cutCount[..steps].Clear();
            // Every cut is a step of the run and every key a face × 3 + pairing: read through references.
            ref var counted = ref MemoryMarshal.GetReference(cutCount);
            ref var keyOf = ref MemoryMarshal.GetReference(keys);
            ref var partingOf = ref MemoryMarshal.GetArrayDataReference(partings);
            for (var c = 0; c < board.ClassCount; c++)
            {
                var ways = allowed[c];
                if (!Whole(c) || BitOperations.PopCount((uint)ways) < 2) continue;
                for (var w = ways; w != 0; w &= w - 1)
                {
                    var p = BitOperations.TrailingZeroCount(w);
                    var parting = Parting(c, p, log);
                    Unsafe.Add(ref partingOf, 3 * c + p) = parting;
                    var cut = Math.Min(parting.BreakA, parting.BreakB);
                    if (cut == int.MaxValue) continue;
                    // A board holds at most 256 tiles, so the step and face × 3 + pairing both fit in ten bits.
                    Unsafe.Add(ref keyOf, count++) = cut << 10 | (3 * c + p);
                    Unsafe.Add(ref counted, cut)++;
                }
            }
            // Sorted by where they part from the recorded run (stably, by counting), so that a
            // batch can start each late.
            for (int s = 0, sum = 0; s < steps; s++)
            {
                ref var here = ref Unsafe.Add(ref counted, s);
                var these = here;
                here = sum;
                sum += these;
            }
            ref var faceAt = ref MemoryMarshal.GetReference(faces);
            ref var pairingAt = ref MemoryMarshal.GetReference(pairings);
            ref var cutAt = ref MemoryMarshal.GetReference(cuts);
            for (var k = 0; k < count; k++)
            {
                var key = Unsafe.Add(ref keyOf, k);
                var at = Unsafe.Add(ref counted, key >> 10)++;
                var test = key & 0x3FF;
                Unsafe.Add(ref faceAt, at) = test / 3;
                Unsafe.Add(ref pairingAt, at) = test - 3 * (test / 3);
                Unsafe.Add(ref cutAt, at) = key >> 10;
            }
            var struck = 0;
            var fixedCount = 0;
            for (var from = 0; from < count; from += 64)
            {
                var size = Math.Min(64, count - from);
                var stuck = PlayTests(faces.Slice(from, size), pairings.Slice(from, size), cuts.Slice(from, size), partner);
                for (; stuck != 0; stuck &= stuck - 1)
                {
                    var k = BitOperations.TrailingZeroCount(stuck);
                    var c = faces[from + k];
                    Strike(c, pairings[from + k], batchReason[k]);
                    refuted[c]++;
                    struck++;
                    if (allowed[c] != 0)
                    {
                        if (BitOperations.PopCount((uint)allowed[c]) == 1) fixedFaces[fixedCount++] = c;
                        continue;
                    }
                    conflict = FaceReason(c);
                    return false;
                }
            }
            if (struck == 0 || (struck == 1 && fixedCount == 0)) return true;
            // The tests of one round all play the same looser game; the next round binds the
            // partners of the faces fixed in this one.
            for (var i = 0; i < fixedCount; i++) BindOnlyPairing(fixedFaces[i], partner);
        }
    }

    /// <summary><see cref="PlayBatch"/> through the reader this search uses.</summary>
    private ulong PlayTests(ReadOnlySpan<int> faces, ReadOnlySpan<int> pairings, ReadOnlySpan<int> cuts, ReadOnlySpan<int> partner) =>
        rowed ? PlayBatch<RowReader>(faces, pairings, cuts, partner)
        : slotted ? PlayBatch<PlaceReader>(faces, pairings, cuts, partner)
        : PlayBatch<ListReader>(faces, pairings, cuts, partner);

    private bool RecordRun(ReadOnlySpan<int> partner, out UInt128 conflict)
    {
        if (rowed ? RecordedClosure<RowReader>(partner) : slotted ? RecordedClosure<PlaceReader>(partner) : RecordedClosure<ListReader>(partner))
        {
            conflict = 0;
            return true;
        }
        var stuck = board.FreeTiles(trap);
        conflict = Explain(stuck);
        for (var t = stuck.First(); t >= 0; t = stuck.First())
        {
            stuck.Clear(t);
            refuted[board.classOf[t]] += STUCK_WEIGHT;
        }
        return false;
    }

    /// <summary>
    /// The decisions behind the looser game's dead end <see cref="trap"/>, whose free tiles are
    /// <paramref name="free"/>: a tile stays there for good when it is shut in, or when every
    /// tile it may pair with is still there and shut in. Only the strikes of pairings that would
    /// have let a free tile pair with a tile gone or free are to blame.
    /// </summary>
    private UInt128 Explain(in TileBits free)
    {
        Span<int> ids = stackalloc int[TileBits.CAPACITY];
        var n = free.CopyTo(ids);
        UInt128 reason = 0;
        for (var k = 0; k < n; k++)
        {
            var t = ids[k];
            var c = board.classOf[t];
            if (allowed[c] == initial[c]) continue;
            foreach (var u in board.quads[c])
            {
                if (u == t || (trap.Has(u) && !free.Has(u))) continue;
                var pairing = PairingOf(c, t, u);
                if ((initial[c] & ~allowed[c] & (1 << pairing)) == 0) continue;
                reason |= strikeReason[3 * c + pairing];
            }
        }
        return reason;
    }

    /// <summary>The decisions behind every pairing of face <paramref name="c"/> struck so far.</summary>
    private UInt128 FaceReason(int c)
    {
        UInt128 reason = 0;
        var struck = initial[c] & ~allowed[c];
        for (var p = 0; p < 3; p++)
            if ((struck & (1 << p)) != 0) reason |= strikeReason[3 * c + p];
        return reason;
    }

    private static UInt128 LevelBit(int level) => UInt128.One << level;

    private void Strike(int c, int p, UInt128 reason)
    {
        allowed[c] &= ~(1 << p);
        strikeReason[3 * c + p] = reason;
        trail.Add((c, p));
    }

    private void Unstrike(int mark)
    {
        for (var i = trail.Count - 1; i >= mark; i--) allowed[trail[i].C] |= 1 << trail[i].P;
        trail.RemoveRange(mark, trail.Count - mark);
    }

    /// <summary>With every pairing fixed the looser game is the real game, and its last run a winning order.</summary>
    private void TakeOrderFromLog()
    {
        moves.Clear();
        var count = start.Count;
        for (var s = 0; s + 1 < count; s += 2) moves.Add((log.Order![s], log.Order[s + 1]));
    }
}
