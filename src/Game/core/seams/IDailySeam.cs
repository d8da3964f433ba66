namespace Managers;

/// <summary>The daily challenge as the game core calls it.</summary>
public interface IDailySeam
{
    /// <summary>The daily game of day index <paramref name="level"/> was won.</summary>
    void SetDailyComplete(int level);
}
