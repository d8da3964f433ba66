using Level.Solver;

namespace Tessel.LevelForge.Pools;

/// <summary>
/// Which places are shut in on both sides by the board's side tests (the tile two steps to the
/// left or right, in the same row or the row above), the test the Journey's unlock goal uses.
/// </summary>
internal static class UnlockTargets
{
    public static bool IsShutIn(HashSet<(int X, int Y, int L)> places, SolverTile t)
    {
        var leftX = Math.Max(0, t.X - 2);
        var leftOpen = true;
        var rightOpen = true;
        for (var y = Math.Max(0, t.Y - 1); y <= t.Y; y++)
        {
            if (!(leftX == t.X && y == t.Y) && places.Contains((leftX, y, t.Layer))) leftOpen = false;
            if (places.Contains((t.X + 2, y, t.Layer))) rightOpen = false;
        }
        return !leftOpen && !rightOpen;
    }

    /// <summary>True when some ordinary face has every one of its tiles shut in.</summary>
    public static bool Admits(IReadOnlyList<SolverTile> tiles)
    {
        var places = tiles.Select(t => (t.X, t.Y, t.Layer)).ToHashSet();
        var open = new HashSet<int>();
        var shut = new HashSet<int>();
        foreach (var t in tiles)
        {
            if (t.Face > 33) continue;
            if (IsShutIn(places, t)) shut.Add(t.Face);
            else open.Add(t.Face);
        }
        return shut.Any(f => !open.Contains(f));
    }
}
