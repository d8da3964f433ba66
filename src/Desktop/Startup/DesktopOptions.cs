namespace Tessel.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    /// <summary>Folder for the player's data; null means the desktop default.</summary>
    public string? DataDir { get; init; }

    /// <summary>Window width in pixels; null means the remembered or default size.</summary>
    public int? Width { get; init; }

    /// <summary>Window height in pixels; null means the remembered or default size.</summary>
    public int? Height { get; init; }

    /// <summary>When set, the run renders <see cref="Frames"/> frames, writes the last one here as PNG and exits.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Base address of the downloadable content; null leaves the choice to the game's settings.</summary>
    public string? ContentUrl { get; init; }

    /// <summary>Run the engine showcase instead of the game.</summary>
    public bool Showcase { get; init; }

    /// <summary>Print the usage and exit.</summary>
    public bool ShowHelp { get; init; }
}
