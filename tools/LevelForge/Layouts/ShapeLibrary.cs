using Level.Solver;
using Tessel.LevelForge.Measure;

namespace Tessel.LevelForge.Layouts;

/// <summary>
/// Builds board places: a ground plan of one family on a grid of whole tiles, then higher layers
/// stacked on the tiles below (straight or half a tile across), trimmed to an exact even size.
/// Symmetric plans stay mirror-symmetric; blobs and arrows are not.
/// </summary>
internal static class ShapeLibrary
{
    private const int MAX_COLS = 18;
    private const int MAX_ROWS = 11;

    /// <summary>Places for about <paramref name="tiles"/> tiles (exactly that many when the plan is big enough) in at most <paramref name="maxLayers"/> layers.</summary>
    public static List<SolverTile> Build(ShapeKind kind, int tiles, int minLayers, int maxLayers, ForgeRandom random)
    {
        for (var attempt = 0; attempt < 40; attempt++)
        {
            var layers = random.Between(minLayers, maxLayers);
            // Each extra layer holds roughly half of the one below, so size the ground plan to match.
            var share = layers switch { 1 => 1.0, 2 => 0.66, 3 => 0.55, 4 => 0.5, _ => 0.47 };
            var ground = Plan(kind, (int)Math.Round(tiles * share), random);
            if (ground.Count < 4) continue;
            var places = Stack(ground, layers, random);
            if (places.Count < tiles || places.Select(p => p.Layer).Distinct().Count() < minLayers) continue;
            Trim(places, tiles, random);
            return Normalise(places);
        }
        throw new InvalidOperationException($"no {kind} plan of {tiles} tiles in {minLayers}-{maxLayers} layers");
    }

    /// <summary>Moves the places so the board touches column 0 and row 0.</summary>
    private static List<SolverTile> Normalise(List<SolverTile> places)
    {
        var minX = places.Min(p => p.X);
        var minY = places.Min(p => p.Y);
        return [.. places.Select(p => p with { X = p.X - minX, Y = p.Y - minY })];
    }

    /// <summary>A ground plan of about <paramref name="area"/> cells (column, row) in whole tiles.</summary>
    private static HashSet<(int C, int R)> Plan(ShapeKind kind, int area, ForgeRandom random)
    {
        var cells = new HashSet<(int, int)>();
        var aspect = 1.2 + random.Next(60) / 100.0;
        var rows = Math.Clamp((int)Math.Round(Math.Sqrt(area / aspect)), 2, MAX_ROWS);
        var cols = Math.Clamp((int)Math.Ceiling((double)area / rows), 2, MAX_COLS);
        double cx = (cols - 1) / 2.0, cy = (rows - 1) / 2.0;
        switch (kind)
        {
            case ShapeKind.Rectangle:
                Fill(cells, 0, 0, cols, rows);
                break;
            case ShapeKind.Diamond:
                cols = Math.Min(MAX_COLS, cols + cols / 3);
                rows = Math.Min(MAX_ROWS, rows + rows / 3);
                cx = (cols - 1) / 2.0; cy = (rows - 1) / 2.0;
                for (var r = 0; r < rows; r++)
                    for (var c = 0; c < cols; c++)
                        if (Math.Abs(c - cx) / (cx + 0.5) + Math.Abs(r - cy) / (cy + 0.5) <= 1.05) cells.Add((c, r));
                break;
            case ShapeKind.Ring:
                cols = Math.Min(MAX_COLS, cols + 2);
                rows = Math.Min(MAX_ROWS, rows + 1);
                var band = Math.Max(2, Math.Min(cols, rows) / 3);
                for (var r = 0; r < rows; r++)
                    for (var c = 0; c < cols; c++)
                        if (r < band || r >= rows - band || c < band || c >= cols - band) cells.Add((c, r));
                break;
            case ShapeKind.Cross:
                cols = Math.Min(MAX_COLS, cols + 2);
                rows = Math.Min(MAX_ROWS, rows + 2);
                var armW = Math.Max(2, cols / 3);
                var armH = Math.Max(2, rows / 3);
                for (var r = 0; r < rows; r++)
                    for (var c = 0; c < cols; c++)
                        if (Math.Abs(c - (cols - 1) / 2.0) <= armW / 2.0 + 0.5 || Math.Abs(r - (rows - 1) / 2.0) <= armH / 2.0) cells.Add((c, r));
                break;
            case ShapeKind.Islands:
                var count = area > 60 ? 3 : 2;
                var w = Math.Max(2, (int)Math.Round(Math.Sqrt(area / (double)count * 1.3)));
                var h = Math.Max(2, (int)Math.Ceiling(area / (double)count / w));
                for (var k = 0; k < count; k++)
                    Fill(cells, k * (w + 1), count == 3 && k == 1 ? 1 : 0, w, h);
                break;
            case ShapeKind.Bridge:
                var side = Math.Max(2, (int)Math.Round(Math.Sqrt(area * 0.42)));
                Fill(cells, 0, 0, side, side);
                Fill(cells, side + Math.Max(2, side / 2), 0, side, side);
                Fill(cells, side, side / 2, Math.Max(2, side / 2), 1);
                break;
            case ShapeKind.Pyramid:
                rows = Math.Min(MAX_ROWS, rows + 1);
                for (var r = 0; r < rows; r++)
                {
                    var width = Math.Max(2, (int)Math.Round(cols * (r + 1.0) / rows));
                    var start = (cols - width) / 2;
                    Fill(cells, start, r, width, 1);
                }
                break;
            case ShapeKind.Hourglass:
                rows = Math.Min(MAX_ROWS, rows + 1);
                cy = (rows - 1) / 2.0;
                for (var r = 0; r < rows; r++)
                {
                    var width = Math.Max(2, (int)Math.Round(cols * (0.35 + 0.65 * Math.Abs(r - cy) / Math.Max(1, cy))));
                    Fill(cells, (cols - width) / 2, r, width, 1);
                }
                break;
            case ShapeKind.Arrow:
                for (var r = 0; r < rows; r++)
                {
                    var tip = (int)Math.Round(cols * 0.4 * (1 - Math.Abs(r - cy) / Math.Max(1, cy)));
                    var shaft = Math.Abs(r - cy) <= rows / 4.0 ? cols * 6 / 10 : 0;
                    Fill(cells, 0, r, Math.Max(tip + cols * 4 / 10, shaft), 1);
                }
                break;
            case ShapeKind.Blob:
                Grow(cells, area, cols + 2, rows + 1, random);
                break;
        }
        return cells;
    }

    private static void Fill(HashSet<(int, int)> cells, int c0, int r0, int w, int h)
    {
        for (var r = r0; r < r0 + h && r < MAX_ROWS; r++)
            for (var c = c0; c < c0 + w && c < MAX_COLS; c++)
                cells.Add((c, r));
    }

    /// <summary>A random connected blob grown cell by cell from the middle.</summary>
    private static void Grow(HashSet<(int C, int R)> cells, int area, int cols, int rows, ForgeRandom random)
    {
        cols = Math.Min(cols, MAX_COLS);
        rows = Math.Min(rows, MAX_ROWS);
        cells.Add((cols / 2, rows / 2));
        var frontier = new List<(int C, int R)>();
        while (cells.Count < area)
        {
            frontier.Clear();
            foreach (var (c, r) in cells)
                foreach (var (dc, dr) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                {
                    var n = (c + dc, r + dr);
                    if (n.Item1 >= 0 && n.Item1 < cols && n.Item2 >= 0 && n.Item2 < rows && !cells.Contains(n)) frontier.Add(n);
                }
            if (frontier.Count == 0) return;
            cells.Add(frontier[random.Next(frontier.Count)]);
        }
    }

    /// <summary>
    /// Places for the ground plan and the layers stacked on it. A layer keeps the cells of the one
    /// below whose neighbours all stand (so it sits inside it); now and then it is shifted half a
    /// tile across where two tiles below carry it.
    /// </summary>
    private static List<SolverTile> Stack(HashSet<(int C, int R)> ground, int layers, ForgeRandom random)
    {
        var places = ground.Select(g => new SolverTile(2 * g.C, 2 * g.R, 0, -1)).ToList();
        var below = places.Select(p => (p.X, p.Y)).ToHashSet();
        for (var layer = 1; layer < layers; layer++)
        {
            var shift = random.Chance(0.35) ? 1 : 0;
            var next = new HashSet<(int X, int Y)>();
            foreach (var (x, y) in below.OrderBy(p => p.Y).ThenBy(p => p.X))
            {
                var inside = below.Contains((x - 2, y)) && below.Contains((x + 2, y)) && (layer > 1 || below.Contains((x, y - 2)) || below.Contains((x, y + 2)));
                if (!inside) continue;
                var nx = x + shift;
                if (shift == 1 && !below.Contains((x + 2, y))) continue;
                if (next.Any(p => Math.Abs(p.X - nx) < 2 && p.Y == y)) continue;
                next.Add((nx, y));
            }
            if (next.Count < 2) break;
            places.AddRange(next.Select(p => new SolverTile(p.X, p.Y, layer, -1)));
            below = next;
        }
        return places;
    }

    /// <summary>
    /// Takes uncovered tiles from the ends of rows, highest layers first, until exactly
    /// <paramref name="tiles"/> are left, so the board keeps its outline and nothing floats.
    /// </summary>
    private static void Trim(List<SolverTile> places, int tiles, ForgeRandom random)
    {
        while (places.Count > tiles)
        {
            var set = places.Select(p => (p.X, p.Y, p.Layer)).ToHashSet();
            var open = places.Where(p =>
                    !places.Any(o => o.Layer > p.Layer && Math.Abs(o.X - p.X) <= 1 && Math.Abs(o.Y - p.Y) <= 1)
                    && (!set.Contains((p.X - 2, p.Y, p.Layer)) || !set.Contains((p.X + 2, p.Y, p.Layer))))
                .ToList();
            var top = open.Max(p => p.Layer);
            var pool = random.Chance(0.6) ? open.Where(p => p.Layer == top).ToList() : open;
            places.Remove(pool[random.Next(pool.Count)]);
        }
    }
}
