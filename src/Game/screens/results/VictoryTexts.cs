using System.Globalization;

namespace UI;

/// <summary>The texts of the victory panel.</summary>
public static class VictoryTexts
{
    public static readonly IReadOnlyList<string> hardText =
    [
        "This HARD level didn't slow you down!",
        "This HARD level was no match for you!",
        "This HARD level was too easy for you!",
        "This HARD level fell before you!",
    ];

    public static readonly IReadOnlyList<string> fullcomboText =
    [
        "Full Combo! You nailed it with ease!",
        "That level was tough, but you crushed it like a pro!",
    ];

    public static readonly IReadOnlyList<string> inspireTexts =
    [
        "That wasn't a simple task, but you proved it's possible!",
        "It wasn't easy, but you showed exactly how it's done!",
    ];

    /// <summary>The banner's words, one drawn at random for each victory.</summary>
    public static readonly IReadOnlyList<string> Titles = ["Victory!", "Excellent!", "Well Done!", "Splendid!", "Brilliant!"];

    /// <summary>The face the texts name for their highlighted numbers.</summary>
    public const string TextFont = "MyriadPro-Bold SDF";

    /// <summary>The shipped face that draws <see cref="TextFont"/>.</summary>
    public const string ShownFont = "Lato-Black";

    /// <summary>A text as drawn: the named number face becomes the shipped bold face.</summary>
    public static string ForDisplay(string text) =>
        text.Replace("<font=\"" + TextFont + "\">", "<font=\"" + ShownFont + "\">", StringComparison.Ordinal);

    public const string SpeedText =
        "Blazing speed! You're matching <color=#41D510><size=72><font=\"MyriadPro-Bold SDF\">{0}</font></size></color> tiles every 3 seconds!";

    public const string BeatText =
        "You beat <color=#41D510><size=72><font=\"MyriadPro-Bold SDF\">{0}%</font></size></color> of players a <color=#41D510><size=72><font=\"MyriadPro-Bold SDF\">{1}%</font></size></color> gain over your last game!";

    public const string SurpassText =
        "Surpassed  <color=#41D510><size=72><font=\"MyriadPro-Bold SDF\">{0}%</font></size></color> of the players!\nYour logic skills are shaper than ever!";

    public const string LevelProgress = "Level {0} / {1}";
    public const string JourneyProgress = "Level <color=#ff2931>{0}</color>/{1}";
    public const string DateText = "{0}/{1}/{2}";
    public const string Next = "Next";
    public const string Continue = "Continue";
    public const string Back = "Back";
    public const string LevelButton = "Level ";

    /// <summary>
    /// The beat text of a normal victory, first rule that applies. <paramref name="pick"/> draws an
    /// index below its argument (the random choice among equal texts).
    /// </summary>
    public static string NormalText(bool isHard, bool isFullCombo, int count, int time, float beatRate, float lastBeatRate, Func<int, int> pick)
    {
        if (isHard) return hardText[pick(hardText.Count)];
        if (isFullCombo)
        {
            var speed = Speed(count, time);
            if (speed > 1f) return string.Format(CultureInfo.InvariantCulture, SpeedText, speed);
            return fullcomboText[pick(fullcomboText.Count)];
        }
        if (beatRate <= 75f) return inspireTexts[pick(inspireTexts.Count)];
        if (beatRate > lastBeatRate)
        {
            var gain = MathF.Round(beatRate - lastBeatRate, 2, MidpointRounding.ToEven);
            return string.Format(CultureInfo.InvariantCulture, BeatText, beatRate, gain);
        }
        return string.Format(CultureInfo.InvariantCulture, SurpassText, beatRate);
    }

    /// <summary>
    /// Pairs matched per three seconds, to two decimals. A board cleared within its first second
    /// counts as one second, so the speed stays a number.
    /// </summary>
    public static float Speed(int count, int time) =>
        MathF.Round(count / (float)Math.Max(1, time) * 3f, 2, MidpointRounding.ToEven);

    /// <summary>Lines of a text as drawn (explicit breaks only).</summary>
    public static int LineCount(string text) => text.Split('\n').Length;
}
