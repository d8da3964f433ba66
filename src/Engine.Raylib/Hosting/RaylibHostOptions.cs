using Tessel.Engine.Raylib.Window;

namespace Tessel.Engine.Raylib.Hosting;

/// <summary>How the window host runs.</summary>
public sealed class RaylibHostOptions
{
    /// <summary>How the window opens.</summary>
    public WindowOptions Window { get; init; } = new();

    /// <summary>Folder of the TTF fonts (Resources/Fonts beside the executable).</summary>
    public string FontsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts");

    /// <summary>When set, the last frame is written here as PNG before the host stops.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before stopping; null runs until the window closes or a quit is asked.</summary>
    public int? Frames { get; init; }

    /// <summary>Colour behind the canvas.</summary>
    public Scene.Color ClearColor { get; init; } = new(0.08f, 0.10f, 0.12f);

    /// <summary>
    /// Starts a frame: given the measured seconds since the last frame, advances the engine's clock
    /// and returns the seconds the frame runs for (tests return a fixed step). Null takes the
    /// measured time as it is.
    /// </summary>
    public Func<float, float>? FrameStep { get; init; }

    /// <summary>Opens the window without starting the sound device (tests and benchmarks).</summary>
    public bool Silent { get; init; }
}
