using System.Numerics;
using Tessel.Engine.Assets;
using Tessel.Engine.Audio;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;

namespace Tessel.Engine.Hosting;

/// <summary>
/// Runs the engine without a window: a manual clock moved by a fixed step per frame, a settable
/// screen size, and scripted pointer and key input. Each scripted pointer or key action runs one
/// frame so its events are handled before the call returns. Exceptions of per-frame callbacks
/// propagate (set <see cref="EngineRuntime.ThrowOnError"/> to false to log them instead).
/// </summary>
public sealed partial class HeadlessHost : IFrameHost, IDisposable
{
    private readonly string? ownedDataFolder;

    /// <summary>
    /// A host with its own services: manual clock, seeded random source (seed 1), in-memory store,
    /// queue dispatcher, offline web requests, a fresh temporary data folder (deleted on dispose)
    /// and a log that keeps its lines. Assets come from <paramref name="resources"/> (or the
    /// Resources folder beside the executable).
    /// </summary>
    public HeadlessHost(int width = 1080, int height = 1920, IResourceSource? resources = null, float step = 1f / 60f)
    {
        var clock = new ManualClock();
        var dispatcher = new QueueDispatcher();
        var log = new ListLog();
        ownedDataFolder = Path.Combine(Path.GetTempPath(), "tessel-headless-" + Guid.NewGuid().ToString("N"));
        var source = resources ?? new FolderResourceSource(AssetStore.DefaultFolder);
        var assets = new AssetStore(source, log, dispatcher);
        var services = EngineServices.InMemory(ownedDataFolder, dispatcher, clock, log, assets);
        Clock = clock;
        Log = log;
        Step = step;
        Runtime = new EngineRuntime(services, new Vector2(width, height), assets, new SilentAudio()) { ThrowOnError = true };
    }

    /// <summary>A host over ready-made services; <paramref name="clock"/> must be the services' clock.</summary>
    public HeadlessHost(EngineServices services, ManualClock clock, int width = 1080, int height = 1920, AssetStore? assets = null, float step = 1f / 60f)
    {
        Clock = clock;
        Log = services.Log as ListLog;
        Step = step;
        Runtime = new EngineRuntime(services, new Vector2(width, height), assets, new SilentAudio()) { ThrowOnError = true };
    }

    /// <inheritdoc/>
    public EngineRuntime Runtime { get; }

    /// <summary>The manual clock moved by every frame.</summary>
    public ManualClock Clock { get; }

    /// <summary>The log when the host built its own services (or was given a <see cref="ListLog"/>).</summary>
    public ListLog? Log { get; }

    /// <summary>Seconds per frame.</summary>
    public float Step { get; set; }

    /// <summary>The root canvas of the scene.</summary>
    public Canvas Canvas => Runtime.Canvas;

    /// <summary>The input system the scripted pointer and key actions feed.</summary>
    public InputSystem Input => Runtime.Input;

    /// <summary>The run's asset store.</summary>
    public AssetStore Assets => Runtime.Assets;

    /// <summary>The silent audio recording what was played.</summary>
    public SilentAudio Audio => (SilentAudio)Runtime.Audio;

    /// <inheritdoc/>
    public int ScreenWidth => (int)Runtime.Canvas.ScreenSize.X;

    /// <inheritdoc/>
    public int ScreenHeight => (int)Runtime.Canvas.ScreenSize.Y;

    /// <inheritdoc/>
    public bool QuitRequested => Runtime.QuitRequested;

    /// <inheritdoc/>
    public void RequestQuit() => Runtime.RequestQuit();

    /// <summary>Changes the screen size (portrait/landscape switches included) and runs a frame.</summary>
    public void Resize(int width, int height)
    {
        Runtime.SetScreenSize(width, height);
        RunFrames(1);
    }

    /// <summary>Makes the app lose or regain focus, then runs a frame.</summary>
    public void SetFocus(bool focused)
    {
        Runtime.SetFocus(focused);
        Frame();
    }

    /// <summary>Runs one frame of <see cref="Step"/> seconds.</summary>
    public void Frame()
    {
        Clock.Advance(Step);
        Runtime.Tick(Step);
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds)
    {
        var end = Clock.RealtimeSinceStartup + seconds - 1e-9;
        while (Clock.RealtimeSinceStartup < end) Frame();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before each frame) or
    /// <paramref name="maxSeconds"/> of engine time passed; returns whether it held.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 10)
    {
        var end = Clock.RealtimeSinceStartup + maxSeconds;
        while (!condition())
        {
            if (Clock.RealtimeSinceStartup >= end) return false;
            Frame();
        }
        return true;
    }

    /// <summary>Ends the run and deletes the data folder the host made itself.</summary>
    public void Dispose()
    {
        if (ownedDataFolder == null) return;
        try
        {
            if (Directory.Exists(ownedDataFolder)) Directory.Delete(ownedDataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
