namespace Managers;

/// <summary>Stands in for the missions: keeps the reports it was given.</summary>
public sealed class MissionSeam : IMissionSeam
{
    public readonly List<(int type, int value)> reports = [];

    public int missionMatchSuit { get; set; }

    public void CheckMissionProgress(int type, int value) => reports.Add((type, value));

    public void CheckMissionRefresh(int type, bool force)
    {
    }
}
