/*
 * Runs the complete game in a Raylib window for the tests and gives them ways to step frames, find
 * tiles, tap and take pictures. The constructor builds in-memory services on a manual clock,
 * begins a game context, applies test changes and only then launches the game without its loading
 * screen. Nothing moves by itself afterwards: game time passes only while a test runs frames,
 * through Frames, RunUntil or Tap. Flow, Controller and Tiles read the current game state on each
 * access.
 */
using System.Numerics;
using Mahjong;
using Managers;
using Raylib_cs;
using Tessel.Tests.Shared;
using Tessel.Engine.Assets;
using Tessel.Engine.Raylib.Hosting;
using Tessel.Engine.Raylib.Rendering;
using Tessel.Engine.Raylib.Window;
using Tessel.Engine.Services;
using UI;

namespace Tessel.Engine.Raylib.Tests.GameWindow;

/// <summary>The whole game in a real window, with a fixed frame step so runs repeat.</summary>
internal sealed class GameWindowHost : IDisposable
{
    public readonly RaylibHost Host;
    public readonly GameContext Context;
    private readonly string folder;

    public GameWindowHost(int width, int height, string title, bool skipTutorial = false, Action? setup = null)
    {
        folder = Path.Combine(Path.GetTempPath(), "tessel-gamewindow-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock(new DateTime(2026, 12, 23, 10, 0, 0));
        var dispatcher = new QueueDispatcher();
        var log = new ListLog();
        var assets = AssetStore.ForFolder(AssetStore.DefaultFolder, log, dispatcher);
        var services = EngineServices.InMemory(folder, dispatcher, clock, log, assets, seed: 7);
        Host = new RaylibHost(new RaylibHostOptions
        {
            Window = new WindowOptions { Width = width, Height = height, VSync = false, TargetFps = 60, Title = title },
            FontsFolder = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts"),
            Silent = true,
            FrameStep = _ =>
            {
                // The service clock and the frame step advance by the same 1/60 second, so timers
                // on either one agree however fast the machine draws.
                clock.Advance(1 / 60.0);
                return 1f / 60f;
            },
        }, services, assets);
        // The context must exist before setup runs, because setup may replace seams that are
        // looked up in it, and both must precede Launch, which starts the game with them.
        Context = GameContext.Begin(services);
        if (skipTutorial) services.Store.SetInt("isshowhtp", 1);
        setup?.Invoke();
        GameScreenFlow.Instance.Attach(Host.Runtime);
        GameScreenFlow.Instance.Launch(withLoading: false);
    }

    public GameScreenFlow Flow => GameScreenFlow.Instance;
    public MahjongGameController Controller => MahjongGameManager.Instance.GameController;
    /// <summary>
    /// A new list per call, so a caller can go through it while frames remove tiles from the board.
    /// </summary>
    public List<MahjongStoneView> Tiles => Flow.Board.Tiles.ToList();

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Host.RunFrame();
    }

    /// <summary>
    /// Tests the condition before each frame and once more after the last, so a result of the final
    /// frame still counts. The default 1200 frames are 20 game seconds; it gives up early with
    /// false when RunFrame returns false.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 1200)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (!Host.RunFrame()) return false;
        }
        return condition();
    }

    public bool Playable => Flow.Screen.InputGateOpen && !Flow.Popups.AnyOpen;

    /// <summary>Window pixel at the centre of a tile's picture.</summary>
    public Vector2 PixelOf(MahjongStoneView tile) => Host.Runtime.Canvas.ScreenCenterOf(tile.mahjong.Bg.Node);

    public (MahjongStoneView a, MahjongStoneView b)? FreePair() => FreeViewPair.Find(Tiles);

    /// <summary>A tap fed to the engine's input as the window would (press held one frame).</summary>
    public void Tap(MahjongStoneView tile)
    {
        // Read once, so press and release hit the same point even if the tile moves in between.
        var p = PixelOf(tile);
        Host.Runtime.Input.PointerDown(0, p);
        Frames(2);
        Host.Runtime.Input.PointerUp(0, p);
        Frames(2);
    }

    /// <summary>Draws the current frame again and writes it as a PNG.</summary>
    public void Capture(string path)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        Host.Renderer.Draw(Host.Runtime.Canvas);
        // The frame is saved before EndDrawing, which swaps the buffers.
        Assert.True(ScreenCapture.SaveFrame(path), $"{path} was not written");
        RL.EndDrawing();
    }

    /// <summary>
    /// Where the pictures go: the repository's docs/screens folder when TESSEL_WRITE_SCREENS=1 is set
    /// (so an ordinary test run leaves the working tree clean), else a temporary folder.
    /// </summary>
    public static string ScreensFolder()
    {
        if (Environment.GetEnvironmentVariable("TESSEL_WRITE_SCREENS") != "1")
            return Directory.CreateTempSubdirectory("tessel-screens-").FullName;
        // Climbs from the test output folder to the one holding the solution file; if none is
        // found, the pictures go under the temporary path.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tessel.slnx"))) dir = dir.Parent;
        var folder = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "docs", "screens");
        Directory.CreateDirectory(folder);
        return folder;
    }

    public void Dispose()
    {
        Context.Dispose();
        Host.Dispose();
        // A leftover or never-created folder must not fail a test that passed;
        // DirectoryNotFoundException is an IOException as well.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
