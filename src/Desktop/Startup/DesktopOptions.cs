namespace Tessel.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    /// <summary>Folder for the player's data; null means the desktop default.</summary>
    public string? DataDir { get; init; }

    public int? Width { get; init; }
    public int? Height { get; init; }

    /// <summary>When set, the run renders <see cref="Frames"/> frames, writes the last one here as PNG and exits.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public bool ShowHelp { get; init; }
}
