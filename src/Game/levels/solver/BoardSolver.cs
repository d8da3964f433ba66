namespace Level.Solver;

/// <summary>
/// Decides exactly whether a board with all faces known can be cleared, and finds a winning
/// order. Taking tiles away only ever frees others, so a game is settled by which tiles are
/// paired with which, not by the order: once the pairing of a class is chosen, its pairs can be
/// taken whenever both tiles are free. The search therefore chooses pairings, one class of
/// four at a time, plays every chosen pair as soon as it is free, cuts off pairings that can
/// never come free together, and remembers every state proven lost. Classes of more than four
/// tiles are searched move by move. There is no time budget: every answer is proven.
/// One solver serves many boards one after another, reusing its memory.
/// </summary>
public sealed partial class BoardSolver
{
    private SolverBoard board = null!;
    private readonly DeadStateTable dead = new();
    private readonly List<(int A, int B)> moves = [];
    private int[] remaining = [];
    private int[] pairing = [];
    private long nodes;
    private long nodeLimit = long.MaxValue;

    /// <summary>Solves a board given as a tile list.</summary>
    public static SolveResult SolveTiles(IReadOnlyList<SolverTile> tiles) => new BoardSolver().Solve(new SolverBoard(tiles));

    /// <summary>Solves the whole of <paramref name="target"/>.</summary>
    public SolveResult Solve(SolverBoard target) => Solve(target, target.AllTiles);

    /// <summary>
    /// Like <see cref="Solve(SolverBoard)"/>, but gives up after <paramref name="maxStates"/>
    /// search states and then answers null: for tools that would rather draw another board than
    /// wait for a hard one. A non-null answer is as exact as ever.
    /// </summary>
    public SolveResult? TrySolve(SolverBoard target, long maxStates)
    {
        nodeLimit = maxStates;
        try
        {
            var result = Solve(target, target.AllTiles);
            return nodes > maxStates ? null : result;
        }
        finally
        {
            nodeLimit = long.MaxValue;
        }
    }

    /// <summary>Solves the part of <paramref name="target"/> still present in <paramref name="present"/>.</summary>
    public SolveResult Solve(SolverBoard target, TileBits present)
    {
        board = target;
        dead.Clear();
        moves.Clear();
        nodes = 0;
        if (remaining.Length < board.ClassCount)
        {
            remaining = new int[board.ClassCount];
            pairing = new int[board.ClassCount];
        }
        Array.Clear(pairing);
        for (var c = 0; c < board.ClassCount; c++)
        {
            remaining[c] = present.CountAnd(board.classMembers[c]);
            if ((remaining[c] & 1) != 0 || !CanStillPair(c, present)) return new SolveResult(false, [], 0);
        }
        if (!LooseGameClears(present)) return new SolveResult(false, [], 0);
        var won = Search(present);
        return new SolveResult(won, won ? [.. moves] : [], nodes);
    }

    private bool Search(TileBits present)
    {
        if (++nodes > nodeLimit) return false;
        var mark = moves.Count;
        var free = PlayFreePairs(ref present);
        if (present.IsEmpty) return true;
        var key = Key(present);
        if (!dead.Contains(key))
        {
            var forced = new List<int>();
            var choice = ClassToDecide(present, free, forced);
            bool won;
            if (forced.Count > 0) won = choice != -2 && Search(present);
            else won = choice == -1 ? TryMoves(present, free) : choice >= 0 && TryPairings(choice, present, free);
            if (won) return true;
            foreach (var c in forced) pairing[c] = 0;
            dead.Add(key);
        }
        Undo(mark);
        return false;
    }

    /// <summary>
    /// Takes every pair that can no longer be a wrong choice: whole classes that are all free,
    /// the last two of a class, and chosen pairs, each as soon as both tiles are free.
    /// Returns the free tiles of the state reached.
    /// </summary>
    private TileBits PlayFreePairs(ref TileBits present)
    {
        while (true)
        {
            var free = board.FreeTiles(present);
            var changed = false;
            for (var c = 0; c < board.ClassCount; c++)
            {
                if (remaining[c] == 0) continue;
                var inClass = free.And(board.classMembers[c]);
                if (inClass.Count == remaining[c])
                {
                    while (!inClass.IsEmpty)
                    {
                        var a = inClass.First();
                        inClass.Clear(a);
                        var b = inClass.First();
                        inClass.Clear(b);
                        Take(ref present, a, b);
                    }
                    changed = true;
                }
                else if (pairing[c] != 0 && remaining[c] == 4)
                {
                    var q = board.quads[c];
                    var (a, b, d, e) = Pairs(q, pairing[c]);
                    if (inClass.Has(a) && inClass.Has(b)) Take(ref present, a, b);
                    else if (inClass.Has(d) && inClass.Has(e)) Take(ref present, d, e);
                    else continue;
                    changed = true;
                }
            }
            if (!changed) return free;
        }
    }

    private void Take(ref TileBits present, int a, int b)
    {
        present.Clear(a);
        present.Clear(b);
        remaining[board.classOf[a]] -= 2;
        moves.Add((a, b));
    }

    private void Undo(int mark)
    {
        for (var k = moves.Count - 1; k >= mark; k--) remaining[board.classOf[moves[k].A]] += 2;
        moves.RemoveRange(mark, moves.Count - mark);
    }

    /// <summary>The two pairs of pairing <paramref name="p"/> (1–3) of a class of four.</summary>
    internal static (int, int, int, int) Pairs(int[] q, int p) => p switch
    {
        1 => (q[0], q[1], q[2], q[3]),
        2 => (q[0], q[2], q[1], q[3]),
        _ => (q[0], q[3], q[1], q[2]),
    };

    private StateKey Key(in TileBits present)
    {
        var key = new StateKey { tiles = present };
        for (var c = 0; c < board.ClassCount; c++)
        {
            if (pairing[c] == 0 || remaining[c] != 4) continue;
            if (c < 32) key.pairings0 |= (ulong)pairing[c] << (2 * c);
            else key.pairings1 |= (ulong)pairing[c] << (2 * (c - 32));
        }
        return key;
    }
}
