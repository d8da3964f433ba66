using System.Globalization;

namespace Mahjong.UI;

/// <summary>The numbers and texts the game screen's panels show.</summary>
public static class HudTexts
{
    /// <summary>The count badge of an item button: "+" when none is left, "99+" from 100 on.</summary>
    public static string ItemCount(int count) =>
        count <= 0 ? "+" : count >= 100 ? "99+" : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Width of an item button's count badge for a text of the given drawn width.</summary>
    public static float ItemBadgeWidth(int count, float textWidth, float textScale) =>
        count <= 0 ? 87f : Math.Max(87f, textWidth * textScale + 42f);

    /// <summary>The level text of a daily game: month and day of the challenge's start plus the level.</summary>
    public static string DailyLevel(DateTime challengeStart, int level)
    {
        var day = challengeStart.Date.AddDays(level);
        return string.Format(CultureInfo.InvariantCulture, "{0}-{1}", day.Month, day.Day);
    }

    /// <summary>The level text of a normal game: the player counts from 1.</summary>
    public static string NormalLevel(int level) => (level + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The score a count-up heads for: it never goes below zero.</summary>
    public static int ScoreTarget(int scoreValue, int addScore) => Math.Max(0, scoreValue + addScore);

    /// <summary>The floating score's text: "+" and the number, or nothing for a penalty.</summary>
    public static string PopScore(int score) => score > 0 ? "+" + score.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>The lock hint shown when a blocked tile is tapped.</summary>
    public static string LockTip(bool isTopLock) => isTopLock ? "Clear tiles on top" : "Blocked both sides";

    /// <summary>The tutorial texts of the first boards, by step.</summary>
    public static readonly IReadOnlyList<string> GuideTexts =
    [
        "Match <color=#4ce036>two identical</color> tiles!",
        "Match <color=#4ce036>the upper tiles</color> to reveal others!",
        "Match <color=#4ce036>the side tiles</color> to uncover more tiles!",
    ];

    public const string NoMoreMoves = "No more moves possible";
    public const string LoadingVideo = "Loading video... please wait.";
    public const string FlowerGuide = "Flower Tiles: Any two flower tiles can be matched and cleared.";
    public const string DollsGuide = "Dolls Tiles: Any two dolls tiles can be matched and cleared.";
    public const string SpecialGuide = "Special Tiles: Any two special tiles can be matched and cleared.";
}
