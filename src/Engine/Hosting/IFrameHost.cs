namespace Tessel.Engine.Hosting;

/// <summary>
/// What runs frames: a window host or the headless host. Each frame the host advances the clock,
/// feeds the input it collected and calls <see cref="EngineRuntime.Tick"/>, then draws (if it can).
/// </summary>
public interface IFrameHost
{
    /// <summary>The engine this host drives.</summary>
    EngineRuntime Runtime { get; }

    /// <summary>Window width in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>Window height in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>Asks the host to stop after the current frame.</summary>
    void RequestQuit();

    /// <summary>True once a quit was asked for.</summary>
    bool QuitRequested { get; }
}
