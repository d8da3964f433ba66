/*
 * Turns the argument list into a DesktopOptions object in a single pass, stopping at the first
 * problem. Options that take a value read it through a local function that also moves the loop
 * forward. Defaults that depend on other options are filled in after the loop, so argument order
 * does not matter for them. When an option is repeated, the last value wins.
 */
using System.Globalization;

namespace Tessel.Desktop.Startup;

/// <summary>Parses the command line. Bad arguments give a message, never an exception.</summary>
public static class DesktopArguments
{
    public const int MaxDimension = 16384;
    public const int DefaultScreenshotFrames = 60;

    public const string Usage =
        "Usage: TesselMahjong [--data-dir DIR] [--size WxH] [--screenshot FILE] [--frames N] [--content-url URL] [--showcase]\n" +
        "  --data-dir DIR     where the player's data lives\n" +
        "  --size WxH         window size in pixels\n" +
        "  --screenshot FILE  write the last rendered frame as PNG and exit\n" +
        "  --frames N         frames to render before exiting (default 60 with --screenshot)\n" +
        "  --content-url URL  base address of the downloadable content (http, https or file)\n" +
        "  --showcase         the engine showcase instead of the game";

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        string? dataDir = null, screenshot = null, contentUrl = null;
        // Null means the option was not given, and is passed on as such in the options.
        int? width = null, height = null, frames = null;
        bool help = false, showcase = false;

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument and advances i, so the loop does not read it again as an
            // option. At the end of the list, or before another "--" option, it returns null and
            // consumes nothing: "--data-dir --showcase" fails for want of a folder.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing continues, so a bad argument after --help still gives an error.
                    help = true;
                    break;
                case "--data-dir":
                    dataDir = Value();
                    if (string.IsNullOrWhiteSpace(dataDir)) return Fail("--data-dir needs a folder", out error);
                    break;
                case "--size":
                    if (!TryParseSize(Value(), out var w, out var h))
                        return Fail($"--size needs WxH with each side 1..{MaxDimension}, e.g. 1280x800", out error);
                    (width, height) = (w, h);
                    break;
                case "--screenshot":
                    screenshot = Value();
                    if (string.IsNullOrWhiteSpace(screenshot)) return Fail("--screenshot needs a file name", out error);
                    break;
                case "--frames":
                    // NumberStyles.None accepts digits only, so "+5", "-5" and " 5" fail, as does
                    // a number too large for int; "0" parses but is stopped by the range check.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        return Fail("--frames needs a whole number of at least 1", out error);
                    frames = n;
                    break;
                case "--content-url":
                    contentUrl = Value();
                    if (!IsContentAddress(contentUrl))
                        return Fail("--content-url needs an absolute http, https or file address", out error);
                    break;
                case "--showcase":
                    showcase = true;
                    break;
                default:
                    return Fail($"unknown argument \"{arg}\"", out error);
            }
        }

        // An explicit --frames is kept: --screenshot alone gives 60, with --frames 5 it gives 5.
        // Without either option the count stays null.
        if (screenshot is not null) frames ??= DefaultScreenshotFrames;
        return new DesktopOptions
        {
            DataDir = dataDir, Width = width, Height = height,
            ScreenshotPath = screenshot, Frames = frames, ContentUrl = contentUrl,
            Showcase = showcase, ShowHelp = help,
        };
    }

    /// <summary>
    /// The outputs are meaningful only when this returns true: "1280x99999" returns false yet
    /// leaves 1280 and 99999 in them. "1280x" fails on its empty second part and "1x2x3" on its
    /// three parts.
    /// </summary>
    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (text is null) return false;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 1 and <= MaxDimension && height is >= 1 and <= MaxDimension;
    }

    /// <summary>Refused here rather than quietly replaced by the shipped content later.</summary>
    private static bool IsContentAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeFile);

    /// <summary>
    /// Sets the message and returns null together, so a caller can report and leave in one
    /// statement.
    /// </summary>
    private static DesktopOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
