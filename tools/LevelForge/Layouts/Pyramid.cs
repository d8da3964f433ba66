using Level.Solver;

namespace Tessel.LevelForge.Layouts;

/// <summary>The benchmark board: 144 tiles in five layers, each layer narrower than the one below.</summary>
internal static class Pyramid
{
    /// <summary>
    /// Layers of 10×7, 8×5, 6×3, 4×3 and a 2×2 cap set half a row down:
    /// 70 + 40 + 18 + 12 + 4 = 144 tiles.
    /// </summary>
    public static List<SolverTile> Build()
    {
        (int cols, int rows, int x0, int y0)[] layers = [(10, 7, 0, 0), (8, 5, 2, 2), (6, 3, 4, 4), (4, 3, 6, 4), (2, 2, 8, 5)];
        var tiles = new List<SolverTile>();
        for (var layer = 0; layer < layers.Length; layer++)
        {
            var (cols, rows, x0, y0) = layers[layer];
            for (var r = 0; r < rows; r++)
                for (var c = 0; c < cols; c++)
                    tiles.Add(new SolverTile(x0 + 2 * c, y0 + 2 * r, layer, -1));
        }
        return tiles;
    }
}
