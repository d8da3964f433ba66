namespace Tessel.LevelForge.Pools;

/// <summary>
/// What one pool file holds: how many entries, their sizes and layers, and how unforgiving the
/// deals are (0 the most forgiving of the candidates dealt for a board, 4 the least).
/// </summary>
internal sealed record PoolRecipe(
    string Name,
    int Entries,
    Func<int, (int Min, int Max)> Size,
    Func<int, (int Min, int Max)> Layers,
    Func<int, int> Strictness,
    bool NeedsUnlockTargets = false,
    int Candidates = 7);
