using Managers;
using Tessel.Desktop.Startup;
using Tessel.Engine.Hosting;
using UI;

namespace Tessel.Desktop.Game;

/// <summary>The game itself in the desktop window: one game run for the life of the window.</summary>
public sealed class GameApp : IDesktopApp
{
    private GameContext? context;

    public void Start(EngineRuntime runtime, IFrameHost host)
    {
        context = GameContext.Begin(runtime.Services);
        GameScreenFlow.Instance.Attach(runtime);
        GameScreenFlow.Instance.Launch();
    }

    public void Dispose() => context?.Dispose();
}
