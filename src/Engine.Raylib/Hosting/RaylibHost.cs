using System.Numerics;
using Raylib_cs;
using Tessel.Engine.Assets;
using Tessel.Engine.Audio;
using Tessel.Engine.Hosting;
using Tessel.Engine.Raylib.Audio;
using Tessel.Engine.Raylib.Input;
using Tessel.Engine.Raylib.Rendering;
using Tessel.Engine.Raylib.Text;
using Tessel.Engine.Raylib.Window;
using Tessel.Engine.Services;

namespace Tessel.Engine.Raylib.Hosting;

/// <summary>
/// Runs the engine in a desktop window: each frame it starts the clock's frame, follows the window
/// size, polls input, ticks the engine, draws the canvas, and on the last frame of a screenshot run
/// writes the picture. F11 switches between a window and the full screen.
/// </summary>
public sealed class RaylibHost : IFrameHost, IDisposable
{
    private readonly RaylibHostOptions options;
    private readonly RaylibWindow window;
    private readonly FontLibrary fonts;
    private readonly TextureCache textures;
    private readonly IAudio audio;
    private readonly RaylibInputPoller poller = new();
    private readonly ILog log;
    private bool disposed;
    private bool quit;

    /// <summary>Opens the window and builds the engine over <paramref name="services"/>; throws <see cref="InvalidOperationException"/> when no window can be opened.</summary>
    public RaylibHost(RaylibHostOptions options, EngineServices services, AssetStore? assets = null)
    {
        this.options = options;
        log = services.Log;
        window = new RaylibWindow(options.Window);
        window.Open();
        fonts = new FontLibrary(options.FontsFolder, log);
        TextMeasurer = new RaylibTextMeasurer(fonts);
        textures = new TextureCache(log);
        Renderer = new SceneRenderer(fonts, TextMeasurer, textures, log);
        audio = options.Silent ? new SilentAudio() : new RaylibAudio(log);
        Runtime = new EngineRuntime(services, new Vector2(window.Width, window.Height), assets, audio, TextMeasurer);
    }

    /// <inheritdoc/>
    public EngineRuntime Runtime { get; }

    /// <summary>Draws the scene each frame.</summary>
    public SceneRenderer Renderer { get; }

    /// <summary>Measures text with the shipped fonts.</summary>
    public RaylibTextMeasurer TextMeasurer { get; }

    /// <summary>The window the host draws into.</summary>
    public RaylibWindow Window => window;

    /// <inheritdoc/>
    public int ScreenWidth => window.Width;

    /// <inheritdoc/>
    public int ScreenHeight => window.Height;

    /// <summary>True once the host, the window's owner or the game asked to stop.</summary>
    public bool QuitRequested => quit || Runtime.QuitRequested;

    /// <summary>Frames drawn so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>False when a screenshot was asked for and could not be written.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <inheritdoc/>
    public void RequestQuit() => quit = true;

    /// <summary>Runs frames until the window closes, a quit is asked or the frame count is reached.</summary>
    public void Run()
    {
        while (RunFrame())
        {
        }
    }

    /// <summary>Runs one frame; false when the host should stop.</summary>
    public bool RunFrame()
    {
        if (QuitRequested || disposed || window.CloseRequested) return false;
        var measured = RL.GetFrameTime();
        var dt = options.FrameStep?.Invoke(measured) ?? measured;

        if (RL.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullScreen();
        Runtime.SetScreenSize(window.Width, window.Height);
        var focused = RL.IsWindowFocused();
        Runtime.SetFocus(focused);
        if (focused) poller.Poll(Runtime.Input);
        else poller.Forget();

        Runtime.Tick(dt);

        FramesRun++;
        var last = options.Frames is { } n && FramesRun >= n;
        RL.BeginDrawing();
        RL.ClearBackground(ColorConvert.ToRaylib(options.ClearColor));
        try
        {
            Renderer.Draw(Runtime.Canvas);
        }
        catch (Exception e)
        {
            // A broken frame is logged and skipped; the next frame draws again.
            log.Error($"drawing failed: {e}");
        }
        if (last && options.ScreenshotPath is { } shot && !ScreenCapture.SaveFrame(shot))
        {
            ScreenshotFailed = true;
            log.Error($"the screenshot {shot} could not be written");
        }
        RL.EndDrawing();
        if (last) quit = true;
        return !QuitRequested;
    }

    /// <summary>Closes audio, textures, fonts and the window, in that order.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (audio is IDisposable a) a.Dispose();
        textures.Dispose();
        fonts.Dispose();
        window.Close();
    }
}
