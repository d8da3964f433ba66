namespace Tessel.Engine.Raylib.Window;

/// <summary>How the desktop window opens.</summary>
public sealed class WindowOptions
{
    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "Tessel Mahjong";

    /// <summary>Size asked for on the command line; it wins over the remembered size.</summary>
    public int? Width { get; init; }

    /// <summary>Height asked for on the command line; it wins over the remembered size.</summary>
    public int? Height { get; init; }

    /// <summary>Width when nothing is asked for or remembered.</summary>
    public int DefaultWidth { get; init; } = 1280;

    /// <summary>Height when nothing is asked for or remembered.</summary>
    public int DefaultHeight { get; init; } = 800;

    /// <summary>The window cannot be made narrower.</summary>
    public int MinWidth { get; init; } = 800;

    /// <summary>The window cannot be made lower.</summary>
    public int MinHeight { get; init; } = 600;

    /// <summary>The JSON file that remembers size and position; null remembers nothing.</summary>
    public string? PlacementPath { get; init; }

    /// <summary>Waits for the display's refresh; benchmarks turn it off.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Frame cap; 0 leaves the frame rate free.</summary>
    public int TargetFps { get; init; } = 60;
}
