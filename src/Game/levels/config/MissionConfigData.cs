namespace Features.Mission;

/// <summary>The mission configuration asset: the ten missions in slot order.</summary>
public sealed class MissionConfigData
{
    public List<MissionData> missions = [];
}
