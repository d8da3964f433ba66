using System.Numerics;

namespace Level.Solver;

public sealed partial class BoardSolver
{
    private const int MAX_MOVES = 512;

    /// <summary>
    /// Tries the free pair of the face with the fewest pairings left that releases the most. If
    /// it fails and its face has all four tiles, its pairing is struck and the same tiles are
    /// searched again without it, which also lets a face with one pairing left play on its own;
    /// moves of larger faces are tried in turn.
    /// </summary>
    private bool Branch(in TileBits present, in TileBits free)
    {
        Span<int> ids = stackalloc int[TileBits.CAPACITY];
        Span<int> moveA = stackalloc int[MAX_MOVES];
        Span<int> moveB = stackalloc int[MAX_MOVES];
        Span<int> score = stackalloc int[MAX_MOVES];
        var count = 0;
        for (var c = 0; c < board.ClassCount && count < MAX_MOVES; c++)
        {
            if (remaining[c] < 2) continue;
            var n = free.And(board.classMembers[c]).CopyTo(ids);
            var whole = Whole(c);
            for (var i = 0; i < n; i++)
                for (var j = i + 1; j < n && count < MAX_MOVES; j++)
                {
                    var a = ids[i];
                    var b = ids[j];
                    if (whole && (allowed[c] & (1 << PairingOf(c, a, b))) == 0) continue;
                    // Faces with the fewest pairings left first, where a wrong choice shows soonest.
                    var s = Weight(a, present) + Weight(b, present) - 1000 * (whole ? BitOperations.PopCount((uint)allowed[c]) : 3) + TieBreak(a, b);
                    var k = count++;
                    while (k > 0 && score[k - 1] < s)
                    {
                        moveA[k] = moveA[k - 1];
                        moveB[k] = moveB[k - 1];
                        score[k] = score[k - 1];
                        k--;
                    }
                    moveA[k] = a;
                    moveB[k] = b;
                    score[k] = s;
                }
        }
        for (var k = 0; k < count; k++)
        {
            var a = moveA[k];
            var b = moveB[k];
            var c = board.classOf[a];
            var whole = Whole(c);
            var next = present;
            var mark = moves.Count;
            Take(ref next, a, b);
            if ((whole || CanStillPair(c, next)) && LooseGameClears(next) && Search(next)) return true;
            Undo(mark);
            if (nodes > nodeLimit) return false;
            if (!whole) continue;
            var saved = allowed[c];
            allowed[c] &= ~(1 << PairingOf(c, a, b));
            var won = allowed[c] != 0 && LooseGameClears(present) && Search(present);
            if (!won) allowed[c] = saved;
            return won;
        }
        return false;
    }

    /// <summary>Nothing on the first search; after that a small fixed jitter per pair and search, enough to reorder near-equal moves.</summary>
    private int TieBreak(int a, int b)
    {
        if (salt == 0) return 0;
        var h = (uint)(a * 7919 + b * 104729 + salt * 1299709);
        h ^= h >> 15;
        h *= 0x2C1B3C6DU;
        h ^= h >> 12;
        return (int)(h % 6);
    }

    /// <summary>How much a tile holds up: the tiles that can only leave after it, and its height.</summary>
    private int Weight(int tile, in TileBits present) =>
        4 * board.dependents[tile].CountAnd(present) + board.Tiles[tile].Layer;
}
