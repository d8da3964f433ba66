/*
 * Opens real windows and checks their size, their captured pixels and how the canvas follows them.
 * The first test works on RaylibWindow directly and draws a frame by hand, while the second goes
 * through a host whose frames carry window size changes to the canvas. Both need a display and
 * share the process's one window, so they belong to the window collection.
 */
using System.Numerics;
using Raylib_cs;
using Tessel.Engine.Services;
using Tessel.Engine.Raylib.Rendering;
using Tessel.Engine.Raylib.Tests.Support;
using Tessel.Engine.Raylib.Window;

namespace Tessel.Engine.Raylib.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowLifecycleTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowedFact]
    public void OpensAndClosesRepeatedlyAndCapturesEachFrame()
    {
        var placement = Path.Combine(folder, "window.json");
        // Repeating the cycle shows that closing releases enough for the next window to open, draw
        // and capture in the same process.
        for (var round = 0; round < 3; round++)
        {
            using var window = new RaylibWindow(new WindowOptions
            {
                Width = round == 0 ? 820 : null, Height = round == 0 ? 640 : null,
                PlacementPath = placement, VSync = false, TargetFps = 0,
            });
            window.Open();
            // Later rounds ask for no size, so the one remembered from the first round comes back.
            Assert.Equal((820, 640), (window.Width, window.Height));

            var shot = Path.Combine(folder, $"round{round}.png");
            RL.BeginDrawing();
            RL.ClearBackground(new Color(10, 20, 30, 255));
            var painter = new Painter();
            painter.Begin();
            // Corners run from the top-left through top-right and bottom-right to bottom-left; the
            // sample at (150, 125) is the quad's centre.
            painter.Solid(new(100, 100), new(200, 100), new(200, 150), new(100, 150), new Color(250, 0, 0, 255));
            // The capture has to come before EndDrawing, which swaps the buffers and ends the
            // frame.
            Assert.True(ScreenCapture.SaveFrame(shot));
            RL.EndDrawing();
            window.Close();

            using var png = new Png(shot);
            Assert.Equal((820, 640), (png.Width, png.Height));
            Assert.True(Png.Near(png.At(150, 125), new Color(250, 0, 0, 255)), $"inside the quad: {png.At(150, 125)}");
            Assert.True(Png.Near(png.At(50, 50), new Color(10, 20, 30, 255)), $"background: {png.At(50, 50)}");
        }
        // No temporary file may remain beside the saved placement after the windows have closed.
        Assert.False(File.Exists(placement + ".tmp"));
    }

    [WindowedFact]
    public void FullScreenCoversTheMonitorAndTheCanvasFollowsTheWindow()
    {
        using var host = WindowedScene.Open(folder, new ListLog());
        var canvas = host.Runtime.Canvas;
        var changes = 0;
        canvas.ScreenSizeChanged += _ => changes++;
        host.RunFrame();
        Assert.Equal(new Vector2(960, 540), canvas.ScreenSize);

        host.Window.ToggleFullScreen();
        // A size change may take a few frames to arrive from the window system, so several are run
        // before the canvas is checked.
        RunFrames(host, 5);
        var monitor = RL.GetCurrentMonitor();
        Assert.True(host.Window.IsFullScreen);
        Assert.Equal(new Vector2(RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor)), canvas.ScreenSize);

        host.Window.ToggleFullScreen();
        RunFrames(host, 5);
        Assert.Equal(new Vector2(960, 540), canvas.ScreenSize);

        RL.SetWindowSize(1000, 700);
        RunFrames(host, 5);
        Assert.Equal(new Vector2(1000, 700), canvas.ScreenSize);
        // One change each for entering full screen, returning to 960×540 and resizing to 1000×700.
        // The first frame and the repeated frames at an unchanged size must add none.
        Assert.Equal(3, changes);
    }

    private static void RunFrames(Tessel.Engine.Raylib.Hosting.RaylibHost host, int n)
    {
        for (var i = 0; i < n; i++) host.RunFrame();
    }
}
