namespace Managers;

/// <summary>The difficulty strategy as the game core calls it.</summary>
public interface IStrategySeam
{
    /// <summary>Failures on the current normal level (restarts and shuffles).</summary>
    int FailTimes { get; set; }

    /// <summary>A normal game was won.</summary>
    void OnGameFinish();
}
