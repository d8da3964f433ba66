using Managers;
using Tessel.Engine.Assets;
using Tessel.Engine.Hosting;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Shell;

/// <summary>The whole game on the headless host, started the way a window starts it.</summary>
internal sealed class ShellHost : IDisposable
{
    private readonly GameContext context;

    private readonly HttpWebRequests? web;
    private readonly string? dataDir;

    public ShellHost(int width = 1080, int height = 1920, Action<HeadlessHost>? beforeStart = null, string[]? args = null, bool realWeb = false)
    {
        if (realWeb) (Host, web, dataDir) = RealWebHost(width, height);
        else Host = new HeadlessHost(width, height);
        beforeStart?.Invoke(Host);
        context = GameShell.Start(Host.Runtime, Host, args ?? []);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// A headless host on the real network path: the engine's HTTP requests (which also read
    /// <c>file:</c> addresses) over a fresh data folder. Dispose the requests and delete the folder after.
    /// </summary>
    public static (HeadlessHost host, HttpWebRequests web, string dataDir) RealWebHost(int width = 1080, int height = 1920)
    {
        var clock = new ManualClock();
        var dispatcher = new QueueDispatcher();
        var log = new ListLog();
        var dataDir = Path.Combine(Path.GetTempPath(), "tessel-tests", Guid.NewGuid().ToString("N"));
        var web = new HttpWebRequests(dispatcher, log);
        var assets = AssetStore.ForFolder(AssetStore.DefaultFolder, log, dispatcher);
        var services = EngineServices.InMemory(dataDir, dispatcher, clock, log, assets, web: web);
        return (new HeadlessHost(services, clock, width, height, assets), web, dataDir);
    }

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
        web?.Dispose();
        if (dataDir != null)
        {
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
