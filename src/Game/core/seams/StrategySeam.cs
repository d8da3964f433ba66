namespace Managers;

/// <summary>Stands in for the difficulty strategy: counts failures in memory and resets them on a win.</summary>
public sealed class StrategySeam : IStrategySeam
{
    public int FailTimes { get; set; }

    public void OnGameFinish() => FailTimes = 0;
}
