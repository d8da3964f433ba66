namespace Features.Strategy;

/// <summary>What the strategy tag asks for: which time/win configuration entry to use.</summary>
public sealed class StrategyData
{
    public int TimeWinStrategy;
}
