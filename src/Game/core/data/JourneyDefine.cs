namespace Features.Journey;

/// <summary>
/// Journey definitions. Partial so the Journey feature adds its own members beside the target
/// roles the board model needs.
/// </summary>
public static partial class JourneyDefine
{
    /// <summary>The Journey target role of a tile; stored in saved games.</summary>
    public enum JourneyTargetType
    {
        None = 0,
        MatchBack = 1,
        MatchTarget = 2,
        UnlockTarget = 3,
    }
}
