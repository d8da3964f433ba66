namespace Tessel.LevelForge.Pools;

/// <summary>Every pool the game ships, with the sizes, layers and strictness chosen for it.</summary>
internal static class PoolCatalog
{
    /// <summary>Tile counts per time level: the bigger the board, the longer a game takes.</summary>
    private static readonly (int Min, int Max)[] timeSizes = [(36, 52), (56, 72), (76, 96), (100, 120), (124, 144)];

    /// <summary>Layers per time level: taller boards hide more and take longer to read.</summary>
    private static readonly (int Min, int Max)[] timeLayers = [(1, 2), (2, 3), (2, 3), (3, 4), (4, 5)];

    public static IReadOnlyList<PoolRecipe> All()
    {
        var pools = new List<PoolRecipe>
        {
            new("hard", 100, _ => (128, 144), _ => (4, 5), _ => 4, Candidates: 9),
        };
        for (var t = 1; t <= 5; t++)
            for (var w = 0; w <= 4; w++)
            {
                var size = timeSizes[t - 1];
                var layers = timeLayers[t - 1];
                var strictness = w;
                pools.Add(new($"game{t}_{w}", 100, _ => size, _ => layers, _ => strictness));
            }
        // One board a day: the week starts gentle and grows towards the weekend.
        pools.Add(new("daily", 1000,
            i => (64 + 12 * (i % 7), 72 + 12 * (i % 7)),
            i => (2, Math.Min(5, 2 + (i % 7) / 2)),
            i => Math.Min(4, (i % 7) * 2 / 3),
            Candidates: 5));
        // The Journey climbs slowly over its levels; every board hides a face the goal can use.
        pools.Add(new("journey", 150,
            i => (64 + Math.Min(56, i * 56 / 120), 72 + Math.Min(56, i * 56 / 120)),
            i => (2, i < 40 ? 3 : 4),
            i => Math.Min(4, i / 30),
            NeedsUnlockTargets: true,
            Candidates: 5));
        return pools;
    }
}
