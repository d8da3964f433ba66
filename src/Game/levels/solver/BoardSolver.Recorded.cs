using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    /// <summary>Per tile, one past the board: 1 while the tile is on the board in <see cref="RecordedClosure"/>.</summary>
    private byte[] onBoard = [];

    /// <summary>Tiles in the order the last recorded run of this search took them: the order the next run looks at them in.</summary>
    private readonly int[] runOrder = new int[TileBits.CAPACITY];
    private int runOrderCount;

    /// <summary>
    /// The looser game from <see cref="start"/>, recorded in <see cref="log"/>: passes over the
    /// tiles left, each taking every tile that may leave by then, until a pass takes none. Where
    /// it ends does not depend on the order; the steps at which pairings part from the run do,
    /// and the search reads its choices from them: runs taken in passes lead it to winning
    /// choices sooner than runs that take each tile the moment it may leave. The passes look at
    /// the tiles in the order the last run took them (any others after them, in board order):
    /// one state's run is much like the last one's, so most tiles come up after the tiles that
    /// held them, and a run takes a few passes where board order takes about ten.
    /// </summary>
    private bool RecordedClosure(ReadOnlySpan<int> partner)
    {
        var n = board.Count;
        if (onBoard.Length < n + 1) onBoard = new byte[n + 1];
        Array.Clear(onBoard, 0, n + 1);
        var present = start;
        Span<int> left = stackalloc int[TileBits.CAPACITY];
        var count = 0;
        var rest = present;
        for (var i = 0; i < runOrderCount; i++)
        {
            var t = runOrder[i];
            if (!rest.Has(t)) continue;
            rest.Clear(t);
            left[count++] = t;
        }
        count += rest.CopyTo(left[count..]);
        for (var i = 0; i < count; i++) onBoard[left[i]] = 1;
        var slotted = board.slots.Length != 0;
        var step = 0;
        for (var tookAny = true; tookAny;)
        {
            tookAny = false;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var a = left[i];
                if (onBoard[a] == 0) continue;
                if (!Open(a, slotted, present) || !MayLeave(a, partner, slotted, present, out var mates))
                {
                    left[kept++] = a;
                    continue;
                }
                tookAny = true;
                var p = partner[a];
                if (p >= 0)
                {
                    LogPair(log, a, p, ref step);
                    Gone(p, ref present);
                }
                else
                {
                    log.FreeMates[a] = mates;
                    log.LeftAt[a] = step;
                    log.Order![step++] = a;
                }
                Gone(a, ref present);
            }
            count = kept;
        }
        trap = present;
        Array.Copy(log.Order!, runOrder, step);
        runOrderCount = step;
        return present.IsEmpty;
    }

    /// <summary>
    /// Whether free tile <paramref name="a"/> may leave: with its fixed partner free, or with a
    /// tile of its face it may pair with free or gone. When it may, <paramref name="mates"/>
    /// holds which of those tiles (bits by place in its quadruple, its own bit too) are on the
    /// board and free: all that is read back, for the pairings still allowed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool MayLeave(int a, ReadOnlySpan<int> partner, bool slotted, in TileBits present, out byte mates)
    {
        mates = 0;
        var p = partner[a];
        if (p >= 0) return Open(p, slotted, present);
        // Every face left in the decision search has two tiles, bound to each other, or is a whole four.
        var c = board.classOf[a];
        var ways = allowed[c];
        var free = 1 << board.quadIndex[a];
        var may = false;
        for (var r = 0; r < 3; r++)
        {
            if ((ways & (1 << r)) == 0) continue;
            var u = board.mates[3 * a + r];
            if (onBoard[u] == 0) may = true;
            else if (Open(u, slotted, present))
            {
                free |= 1 << board.quadIndex[u];
                may = true;
            }
        }
        mates = (byte)free;
        return may;
    }

    /// <summary>Whether tile <paramref name="t"/> has nothing on it and a long side open in <see cref="RecordedClosure"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Open(int t, bool slotted, in TileBits present)
    {
        if (!slotted) return board.IsFree(t, present);
        // Every slot holds a tile or the board's size, and the flags run one past the board.
        ref var s = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(board.slots), SolverBoard.SLOTS * t);
        ref var here = ref MemoryMarshal.GetArrayDataReference(onBoard);
        if ((Unsafe.Add(ref here, s) | Unsafe.Add(ref here, Unsafe.Add(ref s, 1)) | Unsafe.Add(ref here, Unsafe.Add(ref s, 2))
            | Unsafe.Add(ref here, Unsafe.Add(ref s, 3)) | Unsafe.Add(ref here, Unsafe.Add(ref s, 4)) | Unsafe.Add(ref here, Unsafe.Add(ref s, 5))) != 0) return false;
        return (Unsafe.Add(ref here, Unsafe.Add(ref s, 6)) | Unsafe.Add(ref here, Unsafe.Add(ref s, 7))) == 0
            || (Unsafe.Add(ref here, Unsafe.Add(ref s, 8)) | Unsafe.Add(ref here, Unsafe.Add(ref s, 9))) == 0;
    }

    private void Gone(int a, ref TileBits present)
    {
        onBoard[a] = 0;
        present.Clear(a);
    }
}
