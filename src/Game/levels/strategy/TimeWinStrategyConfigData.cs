namespace Features.Strategy;

/// <summary>The time/win configuration asset.</summary>
public sealed class TimeWinStrategyConfigData
{
    public List<TimeWinStratetyData> stratetyDatas = [];
}
