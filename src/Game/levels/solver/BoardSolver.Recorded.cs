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
    private bool RecordedClosure<TRead>(ReadOnlySpan<int> partner)
        where TRead : struct, IFreedomReader
    {
        var board = this.board;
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
        // The loop reads everything through references: every slot holds a tile or the board's
        // size, the flags run one past the board, and every mate and partner is a tile.
        ref var slots = ref MemoryMarshal.GetArrayDataReference(TRead.Slots(board));
        ref var here = ref MemoryMarshal.GetArrayDataReference(onBoard);
        ref var partnerOf = ref MemoryMarshal.GetReference(partner);
        ref var classOf = ref MemoryMarshal.GetArrayDataReference(board.classOf);
        ref var quadIndex = ref MemoryMarshal.GetArrayDataReference(board.quadIndex);
        ref var matesOf = ref MemoryMarshal.GetArrayDataReference(board.mates);
        ref var ways = ref MemoryMarshal.GetArrayDataReference(allowed);
        var order = log.Order!;
        var leftAt = log.LeftAt;
        var freeMates = log.FreeMates;
        var step = 0;
        for (var tookAny = true; tookAny;)
        {
            tookAny = false;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var a = left[i];
                if (Unsafe.Add(ref here, a) == 0) continue;
                if (!TRead.Flags(ref slots, ref here, board, present, a))
                {
                    left[kept++] = a;
                    continue;
                }
                var p = Unsafe.Add(ref partnerOf, a);
                if (p >= 0)
                {
                    // A bound pair leaves together, once both are free.
                    if (!TRead.Flags(ref slots, ref here, board, present, p))
                    {
                        left[kept++] = a;
                        continue;
                    }
                    LogPair(order, leftAt, freeMates, a, p, ref step);
                    Unsafe.Add(ref here, p) = 0;
                    present.Clear(p);
                }
                else
                {
                    // Every face left in the decision search has two tiles, bound to each other,
                    // or is a whole four: this one leaves with a tile it may pair with free or
                    // gone, noting which of those (bits by place in its quadruple, its own too)
                    // are on the board and free, all that is read back.
                    var faceWays = Unsafe.Add(ref ways, Unsafe.Add(ref classOf, a));
                    ref var mates = ref Unsafe.Add(ref matesOf, 3 * a);
                    var free = 1 << Unsafe.Add(ref quadIndex, a);
                    var may = false;
                    for (var r = 0; r < 3; r++)
                    {
                        if ((faceWays & (1 << r)) == 0) continue;
                        var u = Unsafe.Add(ref mates, r);
                        if (Unsafe.Add(ref here, u) == 0) may = true;
                        else if (TRead.Flags(ref slots, ref here, board, present, u))
                        {
                            free |= 1 << Unsafe.Add(ref quadIndex, u);
                            may = true;
                        }
                    }
                    if (!may)
                    {
                        left[kept++] = a;
                        continue;
                    }
                    freeMates[a] = (byte)free;
                    leftAt[a] = step;
                    order[step++] = a;
                }
                tookAny = true;
                Unsafe.Add(ref here, a) = 0;
                present.Clear(a);
            }
            count = kept;
        }
        trap = present;
        Array.Copy(order, runOrder, step);
        runOrderCount = step;
        return present.IsEmpty;
    }
}
