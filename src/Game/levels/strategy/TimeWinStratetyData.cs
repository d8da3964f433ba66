namespace Features.Strategy;

/// <summary>One entry of the time/win configuration; entries are chosen by list position.</summary>
public sealed class TimeWinStratetyData
{
    public int ID;
    public int LimitLevel;
    public int TimeLevel;
    public int WinLevel;

    /// <summary>Seconds: a win faster than this raises the time level.</summary>
    public int TimeLevelUpgrade;

    /// <summary>Seconds: a win slower than this lowers the time level.</summary>
    public int TimeLevelDowngrade;

    /// <summary>"B-C": look at the last B wins; C failures or fewer raise the win level.</summary>
    public string? WinLevelUpgrade;

    /// <summary>"B-x": look at the last B wins; B failures or more lower the win level.</summary>
    public string? WinLevelDowngrade;
}
