using Tessel.Engine.Hosting;

namespace Tessel.Desktop.Startup;

/// <summary>
/// What the window runs: the game, or the engine showcase with --showcase. The launcher opens
/// the window and builds the engine, calls <see cref="Start"/> once before the first frame, runs
/// frames until the window closes, then disposes the app before the window goes away.
/// </summary>
public interface IDesktopApp : IDisposable
{
    /// <summary>Builds the app's scene under <c>runtime.Canvas</c> and hooks its per-frame work.</summary>
    void Start(EngineRuntime runtime, IFrameHost host);
}
