namespace Level.Solver;

/// <summary>
/// The fixed facts of one board for searching and playing it out: which tiles cover or flank
/// which, the matching class of every tile, and which tiles must go before which.
/// Built once per board; every search state is just the set of tiles still on it.
/// </summary>
public sealed class SolverBoard
{
    /// <summary>The tiles, in the order given.</summary>
    public IReadOnlyList<SolverTile> Tiles => tiles;

    /// <summary>Number of tiles.</summary>
    public int Count { get; }

    /// <summary>Number of distinct matching classes on the board.</summary>
    public int ClassCount { get; }

    private readonly SolverTile[] tiles;

    /// <summary>The tiles on each tile, then those on its left, then those on its right, tile after tile from <see cref="nearStart"/>.</summary>
    internal readonly short[] near;
    internal readonly int[] nearStart, nearAbove, nearLeft;

    /// <summary>
    /// The same per tile in fixed places, <see cref="SLOTS"/> a tile: up to two directly on it,
    /// two on the left, two on the right, the board's size standing for none. Empty when some
    /// tile has more. A tile that stands on another tile on this one is left out: that tile
    /// cannot go while it stays, so in any state reached by taking free tiles (see
    /// <see cref="Reachable"/>) the tiles kept decide whether anything is on this one.
    /// </summary>
    internal readonly short[] slots = [];

    /// <summary>Places per tile in <see cref="slots"/>.</summary>
    internal const int SLOTS = 6;

    /// <summary>
    /// For a board laid in rows (see <see cref="RowReader"/>), the same in four places a tile:
    /// two directly on it, one on the left, one on the right. Empty for other boards.
    /// </summary>
    internal readonly short[] rowSlots = [];

    /// <summary>Places per tile in <see cref="rowSlots"/>.</summary>
    internal const int ROW_SLOTS = 4;

    internal readonly TileBits[] above;
    internal readonly TileBits[] left;
    internal readonly TileBits[] right;
    internal readonly int[] classOf;
    internal readonly TileBits[] classMembers;
    internal readonly int[] classSize;
    internal readonly TileBits[] mustBefore;
    internal readonly TileBits[] dependents;
    internal readonly TileBits all;
    internal readonly int[][] quads;
    internal readonly TileBits[] influence;
    internal readonly int[] workingPairings;

    /// <summary>Per tile, its place (0–3) in its face's quadruple.</summary>
    internal readonly int[] quadIndex;

    /// <summary>Per tile of a face of four, three entries: its partner under pairing 0, 1 and 2 (the board's size otherwise).</summary>
    internal readonly int[] mates;

    /// <summary>Builds the board; throws <see cref="ArgumentException"/> for too many tiles or two tiles on one place.</summary>
    public SolverBoard(IReadOnlyList<SolverTile> board)
    {
        Count = board.Count;
        if (Count > TileBits.CAPACITY) throw new ArgumentException($"a board holds at most {TileBits.CAPACITY} tiles", nameof(board));
        tiles = [.. board];
        above = new TileBits[Count];
        left = new TileBits[Count];
        right = new TileBits[Count];
        classOf = new int[Count];

        // Matching values are small for every tile set in use; others go through a dictionary.
        Span<int> smallIds = stackalloc int[SMALL_VALUES];
        smallIds.Fill(-1);
        Dictionary<int, int>? largeIds = null;
        var classCount = 0;
        for (var i = 0; i < Count; i++)
        {
            var value = MatchValue(tiles[i].Face);
            int id;
            if ((uint)value < SMALL_VALUES)
            {
                if (smallIds[value] < 0) smallIds[value] = classCount++;
                id = smallIds[value];
            }
            else
            {
                largeIds ??= [];
                if (!largeIds.TryGetValue(value, out id)) largeIds[value] = id = classCount++;
            }
            classOf[i] = id;
            all.Set(i);
        }
        ClassCount = classCount;
        classMembers = new TileBits[ClassCount];
        classSize = new int[ClassCount];
        for (var i = 0; i < Count; i++)
        {
            classMembers[classOf[i]].Set(i);
            classSize[classOf[i]]++;
        }

        quads = new int[ClassCount][];
        for (var c = 0; c < ClassCount; c++)
        {
            var q = new int[classSize[c]];
            classMembers[c].CopyTo(q);
            quads[c] = q;
        }
        quadIndex = new int[Count];
        mates = new int[3 * Count];
        Array.Fill(mates, Count);
        foreach (var q in quads)
            for (var i = 0; i < q.Length; i++)
            {
                quadIndex[q[i]] = i;
                if (q.Length != 4) continue;
                // Pairing 0 puts places 0-1 and 2-3 together, 1 puts 0-2 and 1-3, 2 puts 0-3 and 1-2.
                mates[3 * q[i]] = q[i ^ 1];
                mates[3 * q[i] + 1] = q[i ^ 2];
                mates[3 * q[i] + 2] = q[3 - i];
            }

        FindNeighbours();

        // Packed per tile: the tiles on it, then those on its left, then those on its right.
        nearStart = new int[Count + 1];
        nearAbove = new int[Count];
        nearLeft = new int[Count];
        var packed = new List<short>();
        Span<int> ids = stackalloc int[TileBits.CAPACITY];
        for (var a = 0; a < Count; a++)
        {
            nearStart[a] = packed.Count;
            nearAbove[a] = above[a].CopyTo(ids);
            for (var k = 0; k < nearAbove[a]; k++) packed.Add((short)ids[k]);
            nearLeft[a] = left[a].CopyTo(ids);
            for (var k = 0; k < nearLeft[a]; k++) packed.Add((short)ids[k]);
            var n = right[a].CopyTo(ids);
            for (var k = 0; k < n; k++) packed.Add((short)ids[k]);
        }
        nearStart[Count] = packed.Count;
        near = [.. packed];
        var directly = new TileBits[Count];
        var fits = true;
        for (var a = 0; a < Count && fits; a++)
        {
            directly[a] = above[a];
            for (var rest = above[a]; !rest.IsEmpty;)
            {
                var c = rest.First();
                rest.Clear(c);
                directly[a] = directly[a].Without(above[c]);
            }
            fits = directly[a].Count <= 2 && left[a].Count <= 2 && right[a].Count <= 2;
        }
        var rows = fits;
        for (var a = 0; a < Count && rows; a++) rows = left[a].Count <= 1 && right[a].Count <= 1;
        if (rows) rowSlots = FixedPlaces(directly, (ROW_SLOTS - 2) / 2, ids);
        if (fits) slots = FixedPlaces(directly, (SLOTS - 2) / 2, ids);

        influence = new TileBits[Count];
        for (var a = 0; a < Count; a++)
            for (var k = nearStart[a]; k < nearStart[a + 1]; k++) influence[near[k]].Set(a);

        mustBefore = new TileBits[Count];
        dependents = new TileBits[Count];
        // Higher tiles first, so each tile's closure is built from finished closures above it.
        var byHeight = new int[Count];
        var depth = new int[Count];
        for (var i = 0; i < Count; i++)
        {
            byHeight[i] = i;
            depth[i] = -tiles[i].Layer;
        }
        Array.Sort(depth, byHeight);
        foreach (var a in byHeight)
        {
            var closure = above[a];
            for (var k = nearStart[a]; k < nearStart[a] + nearAbove[a]; k++) closure = closure.Or(mustBefore[near[k]]);
            mustBefore[a] = closure;
        }
        for (var a = 0; a < Count; a++)
        {
            var n = mustBefore[a].CopyTo(ids);
            for (var k = 0; k < n; k++) dependents[ids[k]].Set(a);
        }

        workingPairings = new int[ClassCount];
        for (var c = 0; c < ClassCount; c++)
        {
            if (classSize[c] != 4)
            {
                workingPairings[c] = 7;
                continue;
            }
            var q = quads[c];
            if (PairingWorks(q[0], q[1], q[2], q[3])) workingPairings[c] |= 1;
            if (PairingWorks(q[0], q[2], q[1], q[3])) workingPairings[c] |= 2;
            if (PairingWorks(q[0], q[3], q[1], q[2])) workingPairings[c] |= 4;
        }
    }

    /// <summary>
    /// Fixed places per tile: two for the tiles directly on it, then <paramref name="side"/> for
    /// each side, the board's size standing for none.
    /// </summary>
    private short[] FixedPlaces(TileBits[] directly, int side, Span<int> ids)
    {
        var stride = 2 + 2 * side;
        var places = new short[stride * Count];
        Array.Fill(places, (short)Count);
        for (var a = 0; a < Count; a++)
        {
            FillSlots(places, directly[a], stride * a, ids);
            FillSlots(places, left[a], stride * a + 2, ids);
            FillSlots(places, right[a], stride * a + 2 + side, ids);
        }
        return places;
    }

    /// <summary>Writes <paramref name="tiles"/> into <paramref name="into"/> from place <paramref name="at"/> on.</summary>
    private static void FillSlots(short[] into, in TileBits tiles, int at, Span<int> ids)
    {
        var n = tiles.CopyTo(ids);
        for (var i = 0; i < n; i++) into[at + i] = (short)ids[i];
    }

    /// <summary>
    /// True when <paramref name="present"/> could have been reached by taking free tiles: no tile
    /// still on the board stands on one that has gone.
    /// </summary>
    internal bool Reachable(in TileBits present)
    {
        for (var a = 0; a < Count; a++)
            if (!present.Has(a) && above[a].Intersects(present)) return false;
        return true;
    }

    /// <summary>
    /// The value by which tiles match: ordinary faces themselves, the four masks one value and the
    /// four flowers another.
    /// </summary>
    public static int MatchValue(int face) => face switch
    {
        >= 34 and <= 37 => 34,
        >= 38 and <= 41 => 35,
        < 0 => 0,
        _ => face,
    };

    /// <summary>
    /// Fills <see cref="above"/>, <see cref="left"/> and <see cref="right"/>. Each tile looks only
    /// at the places that can touch it: the nine under-or-over spots on every higher layer, and
    /// the three spots two steps to either side on its own, found through a grid of the board's
    /// places with a margin of two. A board spread too wide for a grid compares every pair.
    /// </summary>
    private void FindNeighbours()
    {
        if (Count == 0) return;
        int minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue, minLayer = int.MaxValue, maxLayer = int.MinValue;
        foreach (var t in tiles)
        {
            minX = Math.Min(minX, t.X);
            maxX = Math.Max(maxX, t.X);
            minY = Math.Min(minY, t.Y);
            maxY = Math.Max(maxY, t.Y);
            minLayer = Math.Min(minLayer, t.Layer);
            maxLayer = Math.Max(maxLayer, t.Layer);
        }
        var width = (long)maxX - minX + 5;
        var height = (long)maxY - minY + 5;
        var size = width * height * ((long)maxLayer - minLayer + 1);
        if (size > MAX_GRID)
        {
            for (var a = 0; a < Count; a++)
                for (var b = 0; b < Count; b++)
                {
                    var (ta, tb) = (tiles[a], tiles[b]);
                    if (a != b && ta.X == tb.X && ta.Y == tb.Y && ta.Layer == tb.Layer) throw TwoOnOnePlace(ta);
                    if (a == b || Math.Abs((long)tb.Y - ta.Y) > 1) continue;
                    var dx = (long)tb.X - ta.X;
                    if (tb.Layer > ta.Layer && Math.Abs(dx) <= 1) above[a].Set(b);
                    else if (tb.Layer == ta.Layer && dx == -2) left[a].Set(b);
                    else if (tb.Layer == ta.Layer && dx == 2) right[a].Set(b);
                }
            return;
        }
        var grid = new int[size];
        Array.Fill(grid, -1);
        var stride = (int)(width * height);
        var cells = new int[Count];
        for (var i = 0; i < Count; i++)
        {
            cells[i] = (tiles[i].Layer - minLayer) * stride + (tiles[i].Y - minY + 2) * (int)width + tiles[i].X - minX + 2;
            if (grid[cells[i]] >= 0) throw TwoOnOnePlace(tiles[i]);
            grid[cells[i]] = i;
        }
        for (var a = 0; a < Count; a++)
        {
            var layersAbove = maxLayer - tiles[a].Layer;
            for (var dy = -1; dy <= 1; dy++)
            {
                var row = cells[a] + dy * (int)width;
                for (var up = 1; up <= layersAbove; up++)
                    for (var dx = -1; dx <= 1; dx++)
                        if (grid[row + up * stride + dx] is var b and >= 0) above[a].Set(b);
                if (grid[row - 2] is var l and >= 0) left[a].Set(l);
                if (grid[row + 2] is var r and >= 0) right[a].Set(r);
            }
        }
    }

    private static ArgumentException TwoOnOnePlace(SolverTile t) => new($"two tiles stand at ({t.X}, {t.Y}, {t.Layer})", "board");

    /// <summary>Matching values below this are numbered through a small table.</summary>
    private const int SMALL_VALUES = 64;

    /// <summary>The most places a neighbour grid may have.</summary>
    private const long MAX_GRID = 1 << 22;

    /// <summary>The full board.</summary>
    public TileBits AllTiles => all;

    /// <summary>True when tile <paramref name="i"/> has nothing on it and an open long side among <paramref name="present"/>.</summary>
    public bool IsFree(int i, in TileBits present) =>
        !above[i].Intersects(present) && (!left[i].Intersects(present) || !right[i].Intersects(present));

    /// <summary>The free tiles among <paramref name="present"/>.</summary>
    public TileBits FreeTiles(in TileBits present) => FreeAmong(present, present);

    /// <summary>The tiles of <paramref name="tiles"/> that are free while <paramref name="present"/> is on the board.</summary>
    internal TileBits FreeAmong(in TileBits tiles, in TileBits present)
    {
        var free = default(TileBits);
        Span<int> ids = stackalloc int[TileBits.CAPACITY];
        var n = tiles.CopyTo(ids);
        for (var k = 0; k < n; k++)
            if (IsFree(ids[k], present)) free.Set(ids[k]);
        return free;
    }

    /// <summary>True when tiles <paramref name="a"/> and <paramref name="b"/> match.</summary>
    public bool Matches(int a, int b) => classOf[a] == classOf[b];

    /// <summary>Matching class of a tile (0 … <see cref="ClassCount"/> − 1).</summary>
    public int ClassOf(int i) => classOf[i];

    /// <summary>Number of pairs of matching free tiles among <paramref name="present"/>.</summary>
    public int FreePairs(in TileBits present)
    {
        var free = FreeTiles(present);
        var pairs = 0;
        for (var c = 0; c < ClassCount; c++)
        {
            var n = free.CountAnd(classMembers[c]);
            pairs += n * (n - 1) / 2;
        }
        return pairs;
    }

    /// <summary>True when one of the two tiles can only leave after the other, so they can never be matched together.</summary>
    internal bool Incompatible(int a, int b) => mustBefore[a].Has(b) || mustBefore[b].Has(a);

    /// <summary>
    /// False when pairs (a, b) and (c, d) can never both be taken: one of them is a tile on top
    /// of its own partner, or each pair waits for a tile of the other.
    /// </summary>
    internal bool PairingWorks(int a, int b, int c, int d)
    {
        if (Incompatible(a, b) || Incompatible(c, d)) return false;
        var firstWaits = mustBefore[a].Has(c) || mustBefore[a].Has(d) || mustBefore[b].Has(c) || mustBefore[b].Has(d);
        var secondWaits = mustBefore[c].Has(a) || mustBefore[c].Has(b) || mustBefore[d].Has(a) || mustBefore[d].Has(b);
        return !(firstWaits && secondWaits);
    }
}
