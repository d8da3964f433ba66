namespace Managers;

/// <summary>The missions as the game core calls them.</summary>
public interface IMissionSeam
{
    /// <summary>The day's mission suit (0 … 33).</summary>
    int missionMatchSuit { get; }

    /// <summary>Reports progress of mission counter <paramref name="type"/>.</summary>
    void CheckMissionProgress(int type, int value);

    /// <summary>Checks whether a new mission period began.</summary>
    void CheckMissionRefresh(int type, bool force);
}
