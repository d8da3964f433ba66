namespace Level.Solver;

/// <summary>
/// Decides exactly whether a board with all faces known can be cleared, and finds a winning
/// order. Boards whose faces all come in pairs or quadruples (the usual deal) are settled by
/// choosing a pairing per face, jumping back over choices a dead end does not rest on. Any
/// other board goes to a depth-first search over moves that leans on one fact: taking tiles
/// away only ever frees others, so when a free pair (a, b) fails, no winning line from that
/// state pairs a with b at all (it could have taken them first). Each failed move therefore
/// strikes one of the three ways of pairing off its face, and a face left with one way has its
/// pairs taken as soon as they come free. Before every choice the search plays every pair that
/// can no longer be a wrong choice, strikes every pairing that even a looser game cannot clear
/// with, and remembers every state proven lost. There is no time budget: every answer is proven.
/// One solver serves many boards one after another, reusing its memory.
/// </summary>
public sealed partial class BoardSolver
{
    /// <summary>States searched before the search starts over with every pairing probed.</summary>
    private const long QUICK_STATES = 300;

    /// <summary>States of the first search after probing; each later one may take twice as many.</summary>
    private const long PROBED_STATES = 2000;

    private readonly long quickStates = QUICK_STATES;
    private readonly long probedStates = PROBED_STATES;
    private int salt;
    private int[] probed = [];

    private SolverBoard board = null!;
    private readonly DeadStateTable dead = new();
    private readonly List<(int A, int B)> moves = [];
    private int[] remaining = [];
    private int[] allowed = [];

    /// <summary>Per face and pairing (face × 3 + pairing): the step of the looser game's last run at which that pairing first parted from it.</summary>
    private int[] lastCut = [];
    private long nodes;
    private readonly List<(int C, int Mask)> strikes = [];
    private long nodeLimit = long.MaxValue;
    private LooseRunLog log;

    /// <summary>A solver for many boards one after another.</summary>
    public BoardSolver()
    {
    }

    /// <summary>
    /// A solver that starts over with every pairing probed after <paramref name="quickStates"/>
    /// states, and again after <paramref name="probedStates"/> more, doubling.
    /// </summary>
    internal BoardSolver(long quickStates, long probedStates = PROBED_STATES)
    {
        this.quickStates = quickStates;
        this.probedStates = probedStates;
    }

    /// <summary>False to send every board to the search over moves (for checking one search against the other).</summary>
    internal bool ByPairings { get; init; } = true;

    /// <summary>False to read freedom through six fixed places a tile even on a board laid in rows (for checking one reader against the other).</summary>
    internal bool ByRows { get; init; } = true;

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
        strikes.Clear();
        nodes = 0;
        present = present.And(board.AllTiles);
        if (remaining.Length < board.ClassCount)
        {
            remaining = new int[board.ClassCount];
            allowed = new int[board.ClassCount];
            lastCut = new int[3 * board.ClassCount];
        }
        for (var c = 0; c < board.ClassCount; c++)
        {
            remaining[c] = present.CountAnd(board.classMembers[c]);
            allowed[c] = board.workingPairings[c];
            if ((remaining[c] & 1) != 0 || !CanStillPair(c, present)) return new SolveResult(false, [], 0);
        }
        if (ByPairings && DecidedByPairings())
        {
            var decided = SolveByPairings(present);
            return new SolveResult(decided, decided ? [.. moves] : [], nodes);
        }
        // Most boards fall to a short search. The rest are searched again with every pairing
        // probed first, under doubling state limits and each time with the ties between moves
        // broken another way, so that one unlucky early choice cannot hold the search for long;
        // the states proven lost on the way stay proven.
        var limit = nodeLimit;
        var won = false;
        var stageLimit = quickStates;
        for (var stage = 0; ; stage++)
        {
            nodeLimit = Math.Min(limit, nodes + stageLimit);
            salt = stage;
            if (stage > 0) ResetChoices(present);
            if (stage == 1)
            {
                if (!ProbePairings(present)) break;
                probed = [.. allowed];
            }
            else if (stage > 1) Array.Copy(probed, allowed, board.ClassCount);
            won = Search(present);
            if (won || nodes <= nodeLimit || nodes > limit) break;
            stageLimit = stage == 0 ? probedStates : Math.Min(stageLimit * 2, long.MaxValue / 4);
        }
        salt = 0;
        nodeLimit = limit;
        return new SolveResult(won, won ? [.. moves] : [], nodes);
    }

    /// <summary>One state: the tiles in <paramref name="present"/> and the pairings still allowed.</summary>
    private bool Search(TileBits present)
    {
        if (++nodes > nodeLimit) return false;
        var mark = moves.Count;
        var free = PlaySafePairs(ref present, out var stuck);
        if (present.IsEmpty) return true;
        if (!stuck)
        {
            var key = Key(present);
            if (!dead.Contains(key))
            {
                // Strike every pairing the looser game already refutes; fewer choices make for a new state.
                var struck = strikes.Count;
                var won = Propagate(present) && (strikes.Count > struck ? Search(present) : Branch(present, free));
                if (won) return true;
                for (var i = strikes.Count - 1; i >= struck; i--) allowed[strikes[i].C] = strikes[i].Mask;
                strikes.RemoveRange(struck, strikes.Count - struck);
                if (nodes <= nodeLimit) dead.Add(key);
            }
        }
        Undo(mark);
        return false;
    }

    private void ResetChoices(in TileBits present)
    {
        moves.Clear();
        strikes.Clear();
        for (var c = 0; c < board.ClassCount; c++)
        {
            remaining[c] = present.CountAnd(board.classMembers[c]);
            allowed[c] = board.workingPairings[c];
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

    /// <summary>True for a face of exactly four tiles that are all still on the board: the faces whose pairings are tracked.</summary>
    private bool Whole(int c) => remaining[c] == 4 && board.classSize[c] == 4;

    private StateKey Key(in TileBits present)
    {
        var key = new StateKey { tiles = present };
        for (var c = 0; c < board.ClassCount; c++)
        {
            if (!Whole(c)) continue;
            if (c < 21) key.pairings0 |= (ulong)allowed[c] << (3 * c);
            else key.pairings1 |= (ulong)allowed[c] << (3 * (c - 21));
        }
        return key;
    }
}
