using Level.Solver;

namespace Tessel.Tools.Tests.Levels;

public class SolverTests
{
    private static SolverTile T(int x, int face, int layer = 0, int y = 0) => new(x, y, layer, face);

    public static TheoryData<string, SolverTile[], bool> HandBoards => new()
    {
        { "a pair side by side", [T(0, 5), T(2, 5)], true },
        { "a pair stacked on itself", [T(0, 5), T(0, 5, layer: 1)], false },
        { "ends meet, then the middle", [T(0, 1), T(2, 2), T(4, 2), T(6, 1)], true },
        { "A B A B in a row never opens a pair", [T(0, 1), T(2, 2), T(4, 1), T(6, 2)], false },
        { "any two masks match", [T(0, 34), T(2, 37)], true },
        { "a mask never matches a flower", [T(0, 34), T(2, 38)], false },
        { "flowers match each other", [T(0, 38), T(2, 41), T(4, 39), T(6, 40)], true },
        { "a cover shifted by one step blocks the tile below", [T(0, 3), T(1, 3, layer: 1)], false },
        // The only tile on top matches a tile it covers: the other pair must come first, and cannot.
        { "a pair that waits for itself", [T(0, 1), T(2, 2), T(4, 1), T(2, 1, layer: 1), T(0, 2, layer: 1), T(6, 1)], false },
        { "a side neighbour two rows away does not flank", [T(0, 7, y: 0), T(2, 8, y: 2), T(4, 7, y: 0), T(2, 8, y: 4)], true },
        { "tiles spread too wide for a grid of places", [T(0, 1), T(2, 2), T(4, 2), T(6, 1), T(1 << 24, 3), T((1 << 24) + 1, 3, layer: 1)], false },
        { "a row at each end of a very wide board", [T(-(1 << 24), 1), T(2 - (1 << 24), 2), T(4 - (1 << 24), 2), T(6 - (1 << 24), 1), T(1 << 24, 3), T((1 << 24) + 2, 3)], true },
        { "a tower of eight, each tile matched by a loose one", [.. Tower(1, 2, 1, 2, 3, 4, 3, 4), .. Loose(4, 3, 4, 3, 2, 1, 2, 1)], true },
        { "a tower of eight that has to pair with itself", Tower(1, 1, 2, 2, 1, 1, 2, 2), false },
        // Four tiles half a step off each way stand directly on one: more than the solver keeps in fixed places per tile.
        { "a tile under four others", [T(0, 1), T(-1, 2, layer: 1, y: -1), T(1, 2, layer: 1, y: -1), T(-1, 3, layer: 1, y: 1), T(1, 3, layer: 1, y: 1), T(8, 1)], true },
        { "a tile under four others that it has to pair with", [T(0, 1), T(-1, 2, layer: 1, y: -1), T(1, 2, layer: 1, y: -1), T(-1, 1, layer: 1, y: 1), T(1, 3, layer: 1, y: 1), T(8, 3)], false },
    };

    /// <summary>Tiles stacked on one place, lowest first.</summary>
    private static SolverTile[] Tower(params int[] faces) => [.. faces.Select((f, layer) => T(0, f, layer))];

    /// <summary>Tiles on their own, far from each other and from the tower.</summary>
    private static SolverTile[] Loose(params int[] faces) => [.. faces.Select((f, k) => T(4, f, y: 4 * k))];

    [Theory]
    [MemberData(nameof(HandBoards))]
    public void HandBoardsGetTheKnownAnswer(string name, SolverTile[] tiles, bool winnable)
    {
        var result = BoardSolver.SolveTiles(tiles);
        Assert.True(winnable == result.Winnable, name);
        if (winnable) AssertWinningOrder(tiles, result.Order);
    }

    /// <summary>
    /// Small random boards against a plain exhaustive search: the search over moves and its
    /// shortcuts (safe pairs, struck pairings, the looser game, and with no quick first try every pairing
    /// probed before the search, and searches started over with moves in another order) must
    /// never change an answer.
    /// </summary>
    [Theory]
    [InlineData(300, 2000)]
    [InlineData(0, 2000)]
    [InlineData(0, 1)]
    public void AgreesWithExhaustiveSearchOnSmallBoards(long quickStates, long probedStates) =>
        AssertAgreesWithExhaustiveSearch(new BoardSolver(quickStates, probedStates) { ByPairings = false }, new Random(4), 600, random => SmallBoard(random), 40);

    /// <summary>
    /// Boards where every face comes as one pair or one quadruple, settled by choosing a pairing
    /// per face: the jumps back over decisions a dead end does not rest on must never lose a win.
    /// </summary>
    [Fact]
    public void PairingSearchAgreesWithExhaustiveSearch() =>
        AssertAgreesWithExhaustiveSearch(new BoardSolver(), new Random(11), 1500, random => SmallBoard(random, pairsPerFace: 2, maxRows: 4, maxRow: 6), 100);

    /// <summary>
    /// The small boards lie in rows, so the search reads their freedom through four places a
    /// tile; through the six it keeps for any board it must search the very same states.
    /// </summary>
    [Fact]
    public void RowsAndPlacesSearchAlike()
    {
        var random = new Random(12);
        var rows = new BoardSolver();
        var places = new BoardSolver { ByRows = false };
        for (var i = 0; i < 400; i++)
        {
            var board = new SolverBoard(SmallBoard(random, pairsPerFace: 2, maxRows: 4, maxRow: 6));
            Assert.NotEmpty(board.rowSlots);
            var a = rows.Solve(board);
            var b = places.Solve(board);
            Assert.Equal(b.Winnable, a.Winnable);
            Assert.Equal(b.Nodes, a.Nodes);
            Assert.Equal(b.Order, a.Order);
        }
    }

    /// <summary>Boards with a stack of up to eight tiles on one place.</summary>
    [Fact]
    public void TallStacksAgreeWithExhaustiveSearch() =>
        AssertAgreesWithExhaustiveSearch(new BoardSolver(), new Random(5), 300, random => SmallBoard(random, pairsPerFace: 2, maxRows: 4, maxRow: 6, tower: 7), 20);

    /// <summary>Boards where four tiles stand directly on one, more than the solver keeps in fixed places per tile.</summary>
    [Fact]
    public void CrowdedTilesAgreeWithExhaustiveSearch()
    {
        var crowded = 0;
        AssertAgreesWithExhaustiveSearch(new BoardSolver(), new Random(6), 300, random =>
        {
            var tiles = SmallBoard(random, pairsPerFace: 2, maxRows: 4, maxRow: 6, crowd: true);
            if (new SolverBoard(tiles).slots.Length == 0) crowded++;
            return tiles;
        }, 20);
        Assert.True(crowded > 200, $"only {crowded} boards were crowded");
    }

    private static void AssertAgreesWithExhaustiveSearch(BoardSolver solver, Random random, int deals, Func<Random, List<SolverTile>> deal, int fewestOfEach)
    {
        int won = 0, lost = 0;
        for (var i = 0; i < deals; i++)
        {
            var tiles = deal(random);
            var board = new SolverBoard(tiles);
            var result = solver.Solve(board);
            var expected = Exhaustive(board, board.AllTiles, []);
            Assert.True(expected == result.Winnable, $"deal {i}: {string.Join(" ", tiles)}");
            if (result.Winnable)
            {
                AssertWinningOrder(tiles, result.Order);
                won++;
            }
            else lost++;
        }
        // Both answers must be common, or the comparison proves little.
        Assert.True(won > fewestOfEach && lost > fewestOfEach, $"won {won}, lost {lost}");
    }

    /// <summary>Two tiles on one place are refused, on a board of the usual size and on one spread too wide for a grid.</summary>
    [Theory]
    [InlineData(8)]
    [InlineData(40_000_000)]
    public void TwoTilesOnOnePlaceAreRefused(int far)
    {
        SolverTile[] tiles = [T(0, 1), T(2, 2), T(far, 1), T(2, 2)];
        var error = Assert.Throws<ArgumentException>(() => new SolverBoard(tiles));
        Assert.Contains("(2, 0, 0)", error.Message);
        SolverTile[] apart = [T(0, 1), T(2, 2), T(far, 1), T(2, 2, layer: 1)];
        Assert.Equal(4, new SolverBoard(apart).Count);
    }

    [Fact]
    public void PartlyClearedBoardIsSolvedFromWhereItStands()
    {
        SolverTile[] tiles = [T(0, 1), T(2, 2), T(4, 1), T(6, 2)];
        var board = new SolverBoard(tiles);
        var present = board.AllTiles;
        present.Clear(0);
        present.Clear(3);
        Assert.False(new BoardSolver().Solve(board).Winnable);
        // Without the two ends only 2 and 1 are left: still no match.
        Assert.False(new BoardSolver().Solve(board, present).Winnable);
        var second = new SolverBoard([T(0, 1), T(2, 2), T(4, 2), T(6, 1), T(8, 3), T(10, 3)]);
        var part = second.AllTiles;
        part.Clear(4);
        part.Clear(5);
        var result = new BoardSolver().Solve(second, part);
        Assert.True(result.Winnable);
        Assert.Equal(2, result.Order.Count);
    }

    /// <summary>
    /// A start no play could reach, with a gap in a stack: the tile two layers up still covers
    /// the one below the gap, though nothing stands directly on it.
    /// </summary>
    [Fact]
    public void StackWithAGapStillCoversTheTileBelow()
    {
        // 0 under the gap 1 under 2 (face 2); 4 (face 1) on 3 (face 2): each face's free tile
        // waits for its partner, which waits for the other face.
        SolverTile[] tiles = [T(0, 1), T(0, 3, layer: 1), T(0, 2, layer: 2), T(8, 2), T(8, 1, layer: 1), T(16, 3)];
        var board = new SolverBoard(tiles);
        var present = board.AllTiles;
        present.Clear(1);
        present.Clear(5);
        Assert.False(Exhaustive(board, present, []));
        Assert.False(new BoardSolver().Solve(board, present).Winnable);
    }

    /// <summary>A few rows of 2–5 tiles (or as many as asked) on layer 0, some covered by a second and third layer, faces in pairs of 3–5 kinds (more when each face may come in only so many pairs).</summary>
    private static List<SolverTile> SmallBoard(Random random, int pairsPerFace = int.MaxValue, int maxRows = 3, int maxRow = 5, int tower = 0, bool crowd = false)
    {
        var places = new List<(int X, int Y, int L)>();
        var rows = random.Next(1, maxRows + 1);
        for (var r = 0; r < rows; r++)
        {
            var len = random.Next(2, maxRow + 1);
            for (var c = 0; c < len; c++) places.Add((2 * c, 2 * r, 0));
        }
        foreach (var p in places.ToList())
            if (random.Next(3) == 0 && places.Contains((p.X + 2, p.Y, 0)) && !places.Any(q => q.L == 1 && Math.Abs(q.X - p.X - 1) < 2 && q.Y == p.Y))
                places.Add((p.X + 1, p.Y, 1));
        foreach (var p in places.Where(p => p.L == 1).ToList())
            if (random.Next(2) == 0 && places.Contains((p.X + 2, p.Y, 1)))
                places.Add((p.X + 1, p.Y, 2));
        // A stack of tiles on one place with nothing on it yet.
        if (tower > 0 && places.FirstOrDefault(p => !places.Any(q => q.L > 0 && q.Y == p.Y && Math.Abs(q.X - p.X) < 2)) is var (tx, ty, _))
            for (var layer = 1; layer <= tower; layer++) places.Add((tx, ty, layer));
        // Four tiles half a step off each way on one tile, clear of every other upper tile.
        if (crowd && places.FirstOrDefault(p => p.L == 0 && !places.Any(q => q.L > 0 && Math.Abs(q.Y - p.Y) < 4 && Math.Abs(q.X - p.X) < 4)) is var (cx, cy, cl) && cl == 0 && places.Contains((cx, cy, 0)))
            foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) }) places.Add((cx + dx, cy + dy, 1));
        if (places.Count % 2 != 0) places.RemoveAt(places.Count - 1);
        var faces = new List<int>();
        var kinds = random.Next(3, 6);
        if (pairsPerFace < int.MaxValue) kinds = Math.Max(kinds, (places.Count + 2 * pairsPerFace - 1) / (2 * pairsPerFace));
        var used = new int[kinds];
        while (faces.Count < places.Count)
        {
            var f = random.Next(kinds);
            if (used[f] == pairsPerFace) continue;
            used[f]++;
            faces.Add(f);
            faces.Add(f);
        }
        for (var i = faces.Count - 1; i > 0; i--)
        {
            var k = random.Next(i + 1);
            (faces[i], faces[k]) = (faces[k], faces[i]);
        }
        return [.. places.Select((p, i) => new SolverTile(p.X, p.Y, p.L, faces[i]))];
    }

    private static bool Exhaustive(SolverBoard board, TileBits present, HashSet<TileBits> lost)
    {
        if (present.IsEmpty) return true;
        if (lost.Contains(present)) return false;
        Span<int> ids = stackalloc int[TileBits.CAPACITY];
        var n = board.FreeTiles(present).CopyTo(ids);
        var free = ids[..n].ToArray();
        foreach (var a in free)
            foreach (var b in free)
            {
                if (a >= b || !board.Matches(a, b)) continue;
                var next = present;
                next.Clear(a);
                next.Clear(b);
                if (Exhaustive(board, next, lost)) return true;
            }
        lost.Add(present);
        return false;
    }

    internal static void AssertWinningOrder(IReadOnlyList<SolverTile> tiles, IReadOnlyList<(int A, int B)> order)
    {
        var board = new SolverBoard(tiles);
        var present = board.AllTiles;
        foreach (var (a, b) in order)
        {
            Assert.True(present.Has(a) && present.Has(b) && a != b, $"pair ({a}, {b}) is not on the board");
            Assert.True(board.Matches(a, b), $"pair ({a}, {b}) does not match");
            Assert.True(board.IsFree(a, present) && board.IsFree(b, present), $"pair ({a}, {b}) is not free");
            present.Clear(a);
            present.Clear(b);
        }
        Assert.True(present.IsEmpty, "the order leaves tiles behind");
    }
}
