namespace Features.Mission;

/// <summary>One mission of the configuration.</summary>
public sealed class MissionData
{
    /// <summary>1-based number; the mission's counter slot is <c>index − 1</c>.</summary>
    public int index;

    /// <summary>Experience given on completion.</summary>
    public int exp;

    /// <summary>Counter value that completes the mission.</summary>
    public int target;

    /// <summary>The text shown for the mission.</summary>
    public string content = "";

    public MissionDefine.MissionType type;

    /// <summary>Kept with the configuration; the day's tile is drawn at each refresh instead.</summary>
    public int suit;
}
