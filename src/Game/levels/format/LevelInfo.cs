namespace Level;

/// <summary>What the level library says about the next normal level: hard, and the strategy's levels.</summary>
public sealed class LevelInfo
{
    public bool isHard;
    public int winIdx;
    public int timeIdx;
}
