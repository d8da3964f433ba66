namespace Managers;

/// <summary>
/// The reminder texts for local notifications, in two catalogues of eight, and their identifiers.
/// Scheduling has no effect on this platform, so no reminder is ever posted; the hooks are here for
/// a scheduling service to be attached.
/// </summary>
public static class Nofication
{
    /// <summary>Identifier of catalogue A reminders.</summary>
    public const int NORMAL_ACTION1 = 501;

    /// <summary>Identifier of catalogue B reminders.</summary>
    public const int NORMAL_ACTION2 = 502;

    public static readonly IReadOnlyList<string> normal_notification_title_1 =
    [
        "Boost Brainpower with Mahjong!" + GetEmo(0x1F9E0),
        "Design tailored for seniors!" + GetEmo(0x1F004),
        "Mahjong: Improve Mental Agility!" + GetEmo(0x1F004),
        "Unlock your true potential!",
        "Match wits with like-minded friends!",
        "Be part of the action!",
        "Don't miss out on fun times!",
        "Share Your Passion & Progress with the World!",
    ];

    public static readonly IReadOnlyList<string> normal_notification_content_1 =
    [
        "Showcase your tactical finesse in the realm of Mahjong Solitaire." + GetEmo(0x1F004),
        "Each round is a pleasure with the inclusion of oversize tiles and sharp, clear photographs." + GetEmo(0x2B50),
        "Unravel the mysteries of Senior-Accessible Mahjong Solitaire with your strategic intellect." + GetEmo(0x1F9E0),
        "Sharpen your mind and add fun to your daily routine with this game!" + GetEmo(0x1F31F),
        "Prove your mastery \u2013 Enter the Mahjong Solitaire challenge!" + GetEmo(0x1F3C6),
        "Spark your mind and competitive drive with this exciting Mahjong Solitaire!" + GetEmo(0x1F680),
        "Connect with fellow veterans for a nostalgic Mahjong Solitaire challenge" + GetEmo(0x1F389),
        "Engage with Mahjong Solitaire pros worldwide!" + GetEmo(0x1F5FA),
    ];

    public static readonly IReadOnlyList<string> normal_notification_title_2 =
    [
        "Mahjong for Better Brain Function!" + GetEmo(0x1F9E0),
        "Design tailored for seniors!" + GetEmo(0x270A),
        "Missed it by a whisker!",
        "Train Your Brain, Gain the Win!",
        "Hey, seasoned strategist!",
        "Daily brain boost!",
        "Forever Young at Heart! ",
        "Tessel Mahjong!" + GetEmo(0x1F004) + GetEmo(0x1F004) + GetEmo(0x1F004),
    ];

    public static readonly IReadOnlyList<string> normal_notification_content_2 =
    [
        "Unleash your strategic brilliance within the domain of Elderly-Friendly Mahjong Solitaire." + GetEmo(0x270A),
        "Enjoy every gaming session with large tiles and sharp graphics." + GetEmo(0x1F609),
        "Finish the daily challenge to give your brain a boost." + GetEmo(0x1F4AA),
        "Crack Mahjong Solitaire puzzles like a pro!" + GetEmo(0x1F31F),
        "Enhance your mind and have fun with Mahjong Solitaire!" + GetEmo(0x1F4A1),
        "Stimulate your brain with an exciting Mahjong Solitaire session!" + GetEmo(0x2615),
        "Revive your energy with Mahjong Solitaire!" + GetEmo(0x1F496),
        "Make your next move count in Tessel Mahjong and rise to the top 10%, where only the best compete." + GetEmo(0x1F4AA),
    ];

    /// <summary>The text of one Unicode code point.</summary>
    public static string GetEmo(int codePoint) => char.ConvertFromUtf32(codePoint);

    /// <summary>Schedules one reminder; no effect on this platform.</summary>
    public static void NotificationMessage(string title, string message, int identifier, int hour, bool isRepeatDay)
    {
    }

    /// <summary>Draws one body of each catalogue for the day's reminders; no effect on this platform.</summary>
    public static void NotificationAllMessage()
    {
        var random = GameContext.Current.Services.Random;
        _ = normal_notification_content_1[random.Range(0, 8)];
        _ = normal_notification_content_2[random.Range(0, 8)];
    }

    /// <summary>Cancels the reminders; no effect on this platform.</summary>
    public static void CleanNotification()
    {
    }
}
