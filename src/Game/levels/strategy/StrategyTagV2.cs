namespace Features.Strategy;

/// <summary>The tag in use: always configuration entry 1, nothing to do after a win.</summary>
public sealed class StrategyTagV2 : IStrategyTag
{
    public StrategyData GetStrategyData() => new() { TimeWinStrategy = 1 };

    public void OnGameFinish(int timeLevel)
    {
    }
}
