using Managers;
using Tessel.Desktop.Startup;
using Tessel.Engine.Hosting;
using UI;

namespace Tessel.Desktop.Game;

/// <summary>The game itself in the desktop window: one game run for the life of the window.</summary>
public sealed class GameApp(string? contentUrl = null) : IDesktopApp
{
    private GameContext? context;

    public void Start(EngineRuntime runtime, IFrameHost host)
    {
        context = GameContext.Begin(runtime.Services);
        if (contentUrl != null)
            context.Set(ContentSettings.FromArguments([ContentSettings.ArgumentName, contentUrl], runtime.Services.DataFolder));
        GameScreenFlow.Instance.Attach(runtime);
        GameShell.AttachServices(runtime);
        GameScreenFlow.Instance.Launch();
    }

    public void Dispose() => context?.Dispose();
}
