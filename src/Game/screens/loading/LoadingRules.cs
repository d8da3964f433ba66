namespace UI;

/// <summary>The loading screen's numbers: slogan choice, progress bar and background fit.</summary>
public static class LoadingRules
{
    public const float MinLoadTime = 2f;
    public const string FixedAuthor = "- Tessel Mahjong";
    public const string FixedSlogan = "\u201cPlay for 30 minutes a day and enjoy a deeper, more restful sleep.\u201d";
    public const string FirstInKey = "firstIn";
    public const string FirstInDefault = "2024-10-1";

    /// <summary>One frame of the bar: it rushes for the first 1.5 s and then eases towards full.</summary>
    public static float StepBar(float bar, float elapsed, float dt)
    {
        var k = Math.Clamp(elapsed >= 1.5f ? dt : 3f * dt, 0f, 1f);
        return bar + (1f - bar) * k;
    }

    /// <summary>The percentage text; full is never shown while loading.</summary>
    public static string Percent(float bar) => ((int)(bar * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>Scale that makes the 1080 × 1920 background cover a screen of the given sides.</summary>
    public static float BackgroundScale(float width, float height)
    {
        var a = Math.Max(width, height) / Math.Max(1f, Math.Min(width, height));
        return a > 16f / 9f ? a * 1080f / 1920f : 1920f / a / 1080f;
    }

    /// <summary>True when the fixed slogan is due: the first launch of a calendar day.</summary>
    public static bool ShowsFixedSlogan(string? storedFirstIn, DateTime today)
    {
        if (!TryParseDate(storedFirstIn, out var last)) return true;
        return (today.Date - last.Date).Days != 0;
    }

    /// <summary>Today's date as it is stored under "firstIn".</summary>
    public static string FormatDate(DateTime day) =>
        day.ToString("MM/dd/yyyy", System.Globalization.CultureInfo.InvariantCulture);

    private static bool TryParseDate(string? text, out DateTime date) =>
        DateTime.TryParse(text, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None, out date);
}
