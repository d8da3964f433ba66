namespace Features.Mission;

/// <summary>The daily missions' fixed figures and kinds.</summary>
public static class MissionDefine
{
    /// <summary>Missions in a day.</summary>
    public const int MissionCnt = 10;

    /// <summary>Experience thresholds; box k is reached at <c>RewardTargets[k + 1]</c>.</summary>
    public static readonly IReadOnlyList<int> RewardTargets = [0, 50, 100, 150];

    /// <summary>Hints and shuffles paid by box 0, 1 and 2.</summary>
    public static readonly IReadOnlyList<int> RewardCnt = [1, 2, 2];

    /// <summary>What a mission counts.</summary>
    public enum MissionType
    {
        NormalWin = 0,
        DailyWin = 1,
        RowWin = 2,
        UseHint = 3,
        UseShuffle = 4,
        MatchTimes = 5,
        MatchNormalSuit = 6,
        MatchSpecialSuit = 7,
        OnlineTime = 8,
        Score = 9,
    }
}
