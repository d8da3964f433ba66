using Managers;
using Tessel.Engine.Hosting;

namespace Tessel.Game.Tests.Shell;

/// <summary>The whole game on the headless host, started the way a window starts it.</summary>
internal sealed class ShellHost : IDisposable
{
    private readonly GameContext context;

    public ShellHost(int width = 1080, int height = 1920, Action<HeadlessHost>? beforeStart = null, string[]? args = null)
    {
        Host = new HeadlessHost(width, height);
        beforeStart?.Invoke(Host);
        context = GameShell.Start(Host.Runtime, args ?? []);
    }

    public HeadlessHost Host { get; }

    public GameContext Context => context;

    public GameSceneManager Scenes => GameSceneManager.Instance;

    /// <summary>Runs frames until the first screen after loading is in place and its door has opened.</summary>
    public void RunToFirstScreen()
    {
        Assert.True(Host.RunUntil(() => Scenes.loadingUI == null && !Scenes.door!.Node.ActiveSelf, 10));
    }

    public void Dispose()
    {
        context.Dispose();
        Host.Dispose();
    }
}
