namespace Managers;

/// <summary>Stands in for the daily challenge: keeps the completed day indices.</summary>
public sealed class DailySeam : IDailySeam
{
    public readonly List<int> completed = [];

    public void SetDailyComplete(int level) => completed.Add(level);
}
