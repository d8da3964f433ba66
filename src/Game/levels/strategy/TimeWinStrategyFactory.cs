namespace Features.Strategy;

/// <summary>Makes the time/win strategy in use.</summary>
public static class TimeWinStrategyFactory
{
    public static ITimeWinStrategy Create() => new TimeWinStrategy();
}
