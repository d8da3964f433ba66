/*
 * Gives the game's modes, results, items, scenes, pop-ups and rewards fixed numbers, which other
 * code can store or cast.
 */
namespace Data;

public static partial class Constants
{
    /// <summary>
    /// LastPlayGameType stores 0 for Normal and 1 for the rest, then casts back, so Normal has to
    /// stay 0.
    /// </summary>
    public enum GameType
    {
        Normal = 0,
        Daily = 1,
        Journey = 2,
    }

    public enum GameStatus
    {
        Playing = 0,
        Fail = 1,
        Victory = 2,
        Auto = 3,
        Dead = 4,
    }

    public enum ItemType
    {
        Shuffle = 0,
        Hint = 1,
        Undo = 2,
    }

    /// <summary>
    /// Not interchangeable with GameType by a cast: Daily is 2 here but 1 there, and Journey is 4
    /// here but 2 there.
    /// </summary>
    public enum LevelType
    {
        Normal = 0,
        Hard = 1,
        Daily = 2,
        Dynamic = 3,
        Journey = 4,
    }

    public enum SceneType
    {
        Home = 0,
        Game = 1,
        Daily = 2,
        Loading = 3,
        Journey = 4,
        Rank = 5,
    }

    public enum PopUpType
    {
        Setting = 0,
        Htp = 1,
        FreeHint = 2,
        FreeShuffle = 3,
        Victory = 4,
        Die = 5,
        Rate = 6,
        Att = 7,
        Theme = 8,
        Mission = 9,
        PlayerInfo = 10,
        RankExplain = 11,
        RankGuide = 12,
        RankRewardGuide = 13,
        JourneyGuide = 14,
        Exit = 15,
    }

    /// <summary>
    /// FreeShuffle is 2 and FreeHint 3, the reverse of PopUpType, so map between the two by name.
    /// </summary>
    public enum VideoType
    {
        Revive = 0,
        DoubleLevelReward = 1,
        FreeShuffle = 2,
        FreeHint = 3,
        DoubleMissionReward = 4,
        DoubleRankReward = 5,
        DoubleJourneyReward = 6,
    }

    public enum RewardType
    {
        Normal = 0,
        Mission = 1,
        Rank = 2,
        Journey = 3,
        Return = 4,
    }

    public enum PlayGameType
    {
        New = 0,
        Continue = 1,
        Replay = 2,
    }
}
