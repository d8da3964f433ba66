namespace Level.Solver;

/// <summary>One search state: the tiles left and, two bits per class, the pairing chosen for each class still whole.</summary>
internal struct StateKey : IEquatable<StateKey>
{
    public TileBits tiles;
    public ulong pairings0, pairings1;

    public readonly bool Equals(StateKey o) => tiles.Equals(o.tiles) && pairings0 == o.pairings0 && pairings1 == o.pairings1;

    public override readonly bool Equals(object? obj) => obj is StateKey o && Equals(o);

    public override readonly int GetHashCode() => HashCode.Combine(tiles, pairings0, pairings1);
}
