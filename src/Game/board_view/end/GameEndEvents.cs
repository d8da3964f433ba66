using System.Globalization;

namespace Mahjong;

/// <summary>The values of the analytics events a finished game sends.</summary>
public static class GameEndEvents
{
    /// <summary>The play-time bracket of a won game, or null above five minutes.</summary>
    public static string? TimeBracket(int seconds)
    {
        if (seconds <= 30) return "0-30";
        if (seconds > 300) return null;
        var high = 30 + (seconds - 30 + 14) / 15 * 15;
        return string.Format(CultureInfo.InvariantCulture, "{0}-{1}", high - 14, high);
    }

    /// <summary>The background theme's name in the "theme" event.</summary>
    public static string BackTheme(int index) =>
        index == 0 ? "back_default" : "back" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Levels (1-based) that send their own milestone event.</summary>
    public static bool IsMilestone(int oneBased) => oneBased is 10 or 20 or 30 or 40 or 50 or 100;

    /// <summary>Level indices that send "fb_level" for a new player.</summary>
    public static bool IsFbLevel(int level) => level is (>= 9 and <= 14) or 19 or 29 or 49 or 69 or 99 or 149;

    /// <summary>Levels (1-based) whose lifetime value and video count are logged for a new player.</summary>
    public static bool IsLtvLevel(int oneBased) => oneBased is 20 or 25 or 30 or 35 or 40 or 50;

    public static readonly int[] DayLevels3 = [20, 25, 30, 35];
    public static readonly int[] DayLevels5 = [25, 30, 35, 40];
    public static readonly int[] DayLevels7 = [25, 30, 35, 40, 45, 50, 60];

    public static readonly int[] DayJourney3 = [5, 7, 10, 15, 20, 30, 40];
    public static readonly int[] DayJourney5 = [5, 7, 10, 15, 20, 30, 40, 41];
    public static readonly int[] DayJourney7 = [20, 30, 40, 41, 50, 60, 70, 80, 90];
    public static readonly int[] DayJourney14 = [5, 7, 10, 15, 20, 30, 40, 41, 50, 60, 70, 80, 90];

    public static string OnOff(bool value) => value ? "on" : "off";
}
