using Managers;
using Tessel.Desktop.Startup;
using Tessel.Engine.Hosting;

namespace Tessel.Desktop.Game;

/// <summary>
/// The game itself in the desktop window: one game run for the life of the window, started by the
/// scene manager (loading screen, then the tutorial, home or a waiting Rank reward).
/// </summary>
public sealed class GameApp(string? contentUrl = null) : IDesktopApp
{
    private GameContext? context;

    public void Start(EngineRuntime runtime, IFrameHost host)
    {
        string[] args = contentUrl == null ? [] : [ContentSettings.ArgumentName, contentUrl];
        context = GameShell.Start(runtime, host, args);
    }

    public void Dispose()
    {
        if (context == null) return;
        Platform.Instance?.OnApplicationQuit();
        context.Dispose();
    }
}
