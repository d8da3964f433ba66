using Level.Solver;

namespace Tessel.LevelForge.Measure;

/// <summary>Random face sets for a board of a given size.</summary>
internal static class Deals
{
    /// <summary>
    /// The faces for <paramref name="count"/> tiles: for 144 the full set (0–33 four times, each
    /// mask and flower once); otherwise whole quadruples of ordinary faces, each face used as
    /// evenly as the size allows, ending with one pair when the count is not a multiple of four.
    /// With <paramref name="specialGroups"/>, a board of more than 136 tiles takes masks and then
    /// flowers beyond the 34 quadruples rather than a second quadruple of some face.
    /// </summary>
    public static List<int> FaceSet(int count, ForgeRandom random, bool specialGroups = false)
    {
        var faces = new List<int>(count);
        if (count == 144)
        {
            for (var f = 0; f < 34; f++) faces.AddRange([f, f, f, f]);
            for (var f = 34; f < 42; f++) faces.Add(f);
            return faces;
        }
        if (specialGroups && count > 136)
        {
            for (var f = 0; f < 34; f++) faces.AddRange([f, f, f, f]);
            for (var f = 34; faces.Count < count; f++) faces.Add(f);
            return faces;
        }
        var order = Enumerable.Range(0, 34).ToList();
        random.Shuffle(order);
        var k = 0;
        while (faces.Count + 4 <= count)
        {
            var f = order[k++ % order.Count];
            faces.AddRange([f, f, f, f]);
        }
        if (faces.Count < count)
        {
            var f = order[k % order.Count];
            faces.AddRange([f, f]);
        }
        return faces;
    }

    /// <summary>The places of <paramref name="places"/> with a uniformly shuffled face set.</summary>
    public static List<SolverTile> Deal(IReadOnlyList<SolverTile> places, ForgeRandom random, bool specialGroups = false)
    {
        var faces = FaceSet(places.Count, random, specialGroups);
        random.Shuffle(faces);
        return [.. places.Select((t, i) => t with { Face = faces[i] })];
    }
}
