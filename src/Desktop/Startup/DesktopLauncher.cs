using Tessel.Engine.Assets;
using Tessel.Engine.Raylib.Hosting;
using Tessel.Engine.Raylib.Window;
using Tessel.Engine.Services;

namespace Tessel.Desktop.Startup;

/// <summary>Parses the command line, builds the engine services and the window, and runs an app.</summary>
public static class DesktopLauncher
{
    /// <summary>The file in the data folder that remembers the window's size and position.</summary>
    public const string WindowFile = "window.json";

    /// <summary>The key/value store of the player's settings and counters, in the data folder.</summary>
    public const string SettingsFile = "settings.db";

    /// <summary>Runs <paramref name="createApp"/>'s app in a window; returns the process exit code.</summary>
    public static int Run(IReadOnlyList<string> args, Func<IDesktopApp> createApp) => Run(args, _ => createApp());

    /// <summary>Runs the app <paramref name="createApp"/> builds from the parsed options; returns the process exit code.</summary>
    public static int Run(IReadOnlyList<string> args, Func<DesktopOptions, IDesktopApp> createApp)
    {
        var options = DesktopArguments.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine("error: " + error);
            Console.Error.WriteLine(DesktopArguments.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopArguments.Usage);
            return 0;
        }

        var log = new ConsoleLog();
        DataFolder dataFolder;
        try
        {
            dataFolder = new DataFolder(options.DataDir ?? DataFolder.DefaultPath());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"error: the data folder cannot be used: {e.Message}");
            return 2;
        }

        var clock = new SystemClock();
        var dispatcher = new QueueDispatcher();
        var assets = AssetStore.ForFolder(AssetStore.DefaultFolder, log, dispatcher);
        using var store = new SqliteKeyValueStore(Path.Combine(dataFolder.Path, SettingsFile), log, clock);
        using var web = new HttpWebRequests(dispatcher, log);
        var services = new EngineServices
        {
            Clock = clock,
            Random = new SeededRandom(unchecked((int)clock.UtcNow.Ticks)),
            Store = store,
            DataFolder = dataFolder,
            Dispatcher = dispatcher,
            Web = web,
            TextAssets = assets,
            Log = log,
        };

        var hostOptions = new RaylibHostOptions
        {
            Window = new WindowOptions
            {
                Width = options.Width,
                Height = options.Height,
                PlacementPath = Path.Combine(dataFolder.Path, WindowFile),
            },
            ScreenshotPath = options.ScreenshotPath,
            Frames = options.Frames,
            // The system clock reads the time itself, once per frame, and caps long stalls.
            FrameStep = _ => clock.Advance(),
        };

        RaylibHost host;
        try
        {
            host = new RaylibHost(hostOptions, services, assets);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
        using (host)
        {
            using var app = createApp(options);
            app.Start(host.Runtime, host);
            host.Run();
            return host.ScreenshotFailed ? 1 : 0;
        }
    }
}
