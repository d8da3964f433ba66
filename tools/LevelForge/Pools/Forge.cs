/*
 * Builds a pool entry from a recipe, an index, a seed and an attempt number. Entry draws a shape
 * and size, has ShapeLibrary lay out the places, then deals faces on them until enough deals are
 * proven winnable. Random playouts rank those deals, and the recipe's strictness picks one to be
 * measured and written as layout text. Every draw comes from one generator in a fixed order, so
 * adding, dropping or moving a draw changes the entries produced.
 */
using Level.Solver;
using Tessel.LevelForge.Layouts;
using Tessel.LevelForge.Measure;

namespace Tessel.LevelForge.Pools;

/// <summary>Forges one pool entry: places, a set of proven-winnable deals, and the one whose strictness fits.</summary>
internal static class Forge
{
    /// <summary>
    /// Win shares come in steps of 1/40 = 0.025, so ties are common and the sort falls back on the
    /// share of tiles cleared.
    /// </summary>
    private const int PLAYOUTS = 40;
    private const long STATE_BUDGET = 600;

    public static PoolEntry? Entry(PoolRecipe recipe, int index, ulong seed, int attempt)
    {
        // Index 3, attempt 2 gives stream 3002; attempts must stay below 1000 or they reuse the
        // next index's streams.
        var random = ForgeRandom.For(seed, recipe.Name, index * 1000 + attempt);
        var (minSize, maxSize) = recipe.Size(index);
        var (minLayers, maxLayers) = recipe.Layers(index);
        // Drawing halves keeps the size even: 36 to 52 becomes 18 to 26, doubled.
        var size = random.Between(minSize / 2, maxSize / 2) * 2;
        var kinds = Enum.GetValues<ShapeKind>();
        var kind = kinds[random.Next(kinds.Length)];
        List<SolverTile> places;
        try
        {
            places = LayoutText.Order(ShapeLibrary.Build(kind, size, minLayers, maxLayers, random));
        }
        catch (InvalidOperationException)
        {
            return null;
        }
        if (LayoutRules.Problem(places) != null) return null;

        var solver = new BoardSolver();
        var found = new List<(List<SolverTile> Tiles, SolveResult Result, (double Won, double Cleared) Play)>();
        for (var k = 0; k < recipe.Candidates * 3 && found.Count < recipe.Candidates; k++)
        {
            var dealt = recipe.NeedsUnlockTargets ? DealWithShutInFace(places, random) : Deals.Deal(places, random, specialGroups: true);
            var board = new SolverBoard(dealt);
            var result = solver.TrySolve(board, STATE_BUDGET);
            // The pattern rejects a null result as well as an unwinnable one.
            if (result is not { Winnable: true }) continue;
            found.Add((dealt, result, Playouts.RandomPlay(board, PLAYOUTS, random)));
        }
        if (found.Count == 0) return null;

        // Most forgiving first; strictness picks its place along the list.
        found.Sort((a, b) => a.Play.Won != b.Play.Won ? b.Play.Won.CompareTo(a.Play.Won) : b.Play.Cleared.CompareTo(a.Play.Cleared));
        // Strictness must lie in 0 to 4: with 9 deals found, 0 picks index 0, 2 picks 4 and 4
        // picks the last, 8.
        var pick = found[(int)Math.Round(recipe.Strictness(index) / 4.0 * (found.Count - 1))];
        var chosen = new SolverBoard(pick.Tiles);
        return new PoolEntry(
            LayoutText.Write(pick.Tiles),
            pick.Tiles.Count,
            pick.Tiles.Select(t => t.Layer).Distinct().Count(),
            pick.Play.Won,
            pick.Play.Cleared,
            Playouts.MeanFreePairs(chosen, pick.Result.Order),
            Playouts.ModelSeconds(chosen, pick.Result.Order),
            UnlockTargets.Admits(pick.Tiles));
    }

    /// <summary>A random deal in which one ordinary face lies only on places shut in on both sides.</summary>
    private static List<SolverTile> DealWithShutInFace(List<SolverTile> places, ForgeRandom random)
    {
        var dealt = Deals.Deal(places, random, specialGroups: true);
        var set = places.Select(t => (t.X, t.Y, t.Layer)).ToHashSet();
        var shut = Enumerable.Range(0, places.Count).Where(i => UnlockTargets.IsShutIn(set, places[i])).ToList();
        // Only a face with no more tiles than there are shut-in places fits; without one, the deal
        // is returned unchanged.
        var face = dealt.Where(t => t.Face <= 33).GroupBy(t => t.Face).Where(g => g.Count() <= shut.Count).Select(g => g.Key).FirstOrDefault(-1);
        if (face < 0) return dealt;
        random.Shuffle(shut);
        var faceTiles = Enumerable.Range(0, dealt.Count).Where(i => dealt[i].Face == face).ToList();
        var targets = shut.Take(faceTiles.Count).ToList();
        // Swap the face's tiles onto the shut-in places, giving their faces back where the face stood.
        foreach (var target in targets)
        {
            if (dealt[target].Face == face) continue;
            // A match exists because targets and face tiles are equal in number, so a target
            // lacking the face leaves one of its tiles outside.
            var from = faceTiles.First(i => !targets.Contains(i) && dealt[i].Face == face);
            (dealt[target], dealt[from]) = (dealt[target] with { Face = face }, dealt[from] with { Face = dealt[target].Face });
        }
        return dealt;
    }
}
