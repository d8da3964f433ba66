namespace Tessel.Engine.Raylib.Window;

/// <summary>How the desktop window opens.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "Tessel Mahjong";

    /// <summary>Size asked for on the command line; it wins over the remembered size.</summary>
    public int? Width { get; init; }

    public int? Height { get; init; }

    public int DefaultWidth { get; init; } = 1280;
    public int DefaultHeight { get; init; } = 800;
    public int MinWidth { get; init; } = 800;
    public int MinHeight { get; init; } = 600;

    /// <summary>The JSON file that remembers size and position; null remembers nothing.</summary>
    public string? PlacementPath { get; init; }

    /// <summary>Waits for the display's refresh; benchmarks turn it off.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Frame cap; 0 leaves the frame rate free.</summary>
    public int TargetFps { get; init; } = 60;
}
