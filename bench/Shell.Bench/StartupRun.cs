using System.Diagnostics;
using System.Globalization;
using Managers;
using Tessel.Engine.Assets;
using Tessel.Engine.Raylib.Hosting;
using Tessel.Engine.Raylib.Window;
using Tessel.Engine.Services;
using UI;

namespace Tessel.Shell.Bench;

/// <summary>
/// One measured start of the game in a window: from process start to the end of the first drawn
/// frame (the loading screen), then on to the first screen after loading, and the peak memory then.
/// Prints one line: "first_frame_ms first_screen_ms peak_mb".
/// </summary>
internal static class StartupRun
{
    /// <summary>
    /// <paramref name="drawn"/>: the game flow alone (its own loading screen and board, the shell's
    /// managers behind them); otherwise the scene manager, as the desktop window runs it.
    /// </summary>
    public static int Run(string dataDir, bool drawn, string? contentUrl)
    {
        var log = new ListLog();
        var clock = new ManualClock(DateTime.Now);
        var dispatcher = new QueueDispatcher();
        var assets = AssetStore.ForFolder(AssetStore.DefaultFolder, log, dispatcher);
        using var web = new HttpWebRequests(dispatcher, log);
        var services = EngineServices.InMemory(dataDir, dispatcher, clock, log, assets, web: web);
        var options = new RaylibHostOptions
        {
            Window = new WindowOptions { Width = 720, Height = 1280 },
            Silent = true,
            FrameStep = measured =>
            {
                var dt = Math.Clamp(measured, 1f / 240f, 1f / 3f);
                clock.Advance(dt);
                return dt;
            },
        };
        using var host = new RaylibHost(options, services, assets);
        string[] args = contentUrl == null ? [] : [ContentSettings.ArgumentName, contentUrl];
        using var context = drawn ? StartDrawn(host, args) : GameShell.Start(host.Runtime, host, args);
        host.RunFrame();
        var firstFrame = SinceProcessStart();
        Func<bool> firstScreenShown;
        if (drawn)
        {
            var flow = GameScreenFlow.Instance;
            firstScreenShown = () => flow.Loading == null && flow.Screen.root.ActiveSelf;
        }
        else
        {
            var scenes = GameSceneManager.Instance;
            firstScreenShown = () => scenes.loadingUI == null && !scenes.door!.Node.ActiveSelf;
        }
        var limit = Stopwatch.StartNew();
        while (limit.Elapsed < TimeSpan.FromSeconds(10) && !firstScreenShown()) host.RunFrame();
        var firstScreen = SinceProcessStart();
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var peakMb = process.PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{firstFrame:F0} {firstScreen:F0} {peakMb:F0}"));
        return 0;
    }

    private static GameContext StartDrawn(RaylibHost host, string[] args)
    {
        var context = GameContext.Begin(host.Runtime.Services);
        context.Set(ContentSettings.FromArguments(args, host.Runtime.Services.DataFolder));
        GameScreenFlow.Instance.Attach(host.Runtime);
        GameShell.AttachServices(host.Runtime);
        GameScreenFlow.Instance.Launch();
        return context;
    }

    private static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
