namespace Mahjong.Data;

/// <summary>Enumerations shared by the game core. Their numbers are stored in saved games and records.</summary>
public static class MahjongDefine
{
    /// <summary>The special decoration a tile carries (at most one).</summary>
    public enum MahjongType
    {
        None = 0,
        Rank = 1,
        Spam = 2,
        Back = 3,
    }

    /// <summary>What kind of match a pair made.</summary>
    public enum MergeType
    {
        None = 0,
        Rank = 1,
        Journey = 2,
        Spam = 3,
    }

    /// <summary>Why the board finishes itself.</summary>
    public enum AutoWinType
    {
        None = 0,
        FullCombo = 1,
        TurningPoint = 2,
    }

    /// <summary>Praise shown at a match.</summary>
    public enum FeedbackType
    {
        None = 0,
        ThumbUp = 1,
    }

    /// <summary>The tutorial that is due for a game.</summary>
    public enum GuideType
    {
        None = 0,
        NewPlayer = 1,
        FlowerMatch = 2,
        MaskMatch = 3,
    }
}
