namespace Tessel.LevelForge.Pools;

/// <summary>One forged level with the figures measured on it.</summary>
internal sealed record PoolEntry(
    string Layout,
    int Tiles,
    int Layers,
    double RandomWinShare,
    double RandomClearedShare,
    double MeanFreePairs,
    double ModelSeconds,
    bool AdmitsUnlockTargets);
