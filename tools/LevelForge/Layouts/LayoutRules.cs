using Level.Solver;

namespace Tessel.LevelForge.Layouts;

/// <summary>
/// What makes a set of places a board the game can show: an even number of tiles, every
/// coordinate a printable layout character, no two tiles of one layer overlapping, layers
/// counted from 0 without gaps, and every raised tile resting on a tile of the layer below.
/// </summary>
internal static class LayoutRules
{
    /// <summary>The first rule the places break, or null when they make a valid board.</summary>
    public static string? Problem(IReadOnlyList<SolverTile> places)
    {
        if (places.Count == 0) return "no tiles";
        if (places.Count % 2 != 0) return $"odd tile count {places.Count}";
        if (places.Count > TileBits.CAPACITY) return $"more than {TileBits.CAPACITY} tiles";
        foreach (var p in places)
            if (p.X is < 0 or > LayoutText.MAX_COORDINATE || p.Y is < 0 or > LayoutText.MAX_COORDINATE || p.Layer is < 0 or > LayoutText.MAX_COORDINATE)
                return $"place ({p.X}, {p.Y}, {p.Layer}) outside the grid";
        var top = places.Max(p => p.Layer);
        for (var l = 0; l <= top; l++)
            if (!places.Any(p => p.Layer == l)) return $"layer {l} is empty";
        for (var i = 0; i < places.Count; i++)
        {
            var a = places[i];
            for (var j = i + 1; j < places.Count; j++)
            {
                var b = places[j];
                if (a.Layer == b.Layer && Math.Abs(a.X - b.X) < 2 && Math.Abs(a.Y - b.Y) < 2)
                    return $"tiles at ({a.X}, {a.Y}) and ({b.X}, {b.Y}) overlap on layer {a.Layer}";
            }
            if (a.Layer > 0 && !places.Any(b => b.Layer == a.Layer - 1 && Math.Abs(a.X - b.X) <= 1 && Math.Abs(a.Y - b.Y) <= 1))
                return $"tile at ({a.X}, {a.Y}, {a.Layer}) rests on nothing";
        }
        return null;
    }
}
