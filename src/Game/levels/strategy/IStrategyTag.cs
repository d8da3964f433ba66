namespace Features.Strategy;

/// <summary>Chooses the strategy configuration and hears of each normal win.</summary>
public interface IStrategyTag
{
    StrategyData GetStrategyData();

    /// <summary>A normal win at time level <paramref name="timeLevel"/> (read before the win changed it).</summary>
    void OnGameFinish(int timeLevel);
}
