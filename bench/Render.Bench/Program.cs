/*
 * Measures drawing speed and start-up time of one fixed scene in a real window, then prints both
 * with the machine's load. Main writes a texture atlas to a temporary folder, times several
 * separate openings, runs one long frame loop and deletes the folder at the end. Both measurements
 * go through OpenHost and BuildScene, so they draw the same nodes, though start-up uses a 1280x800
 * window and the frame loop 1920x1080. The atlas has to be written before any scene is built,
 * because the scene's texture is given its path.
 */
using System.Diagnostics;
using System.Numerics;
using Tessel.Engine.Assets;
using Tessel.Engine.Hosting;
using Tessel.Engine.Raylib.Hosting;
using Tessel.Engine.Raylib.Window;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;
using Tessel.Engine.UI;
using EngineImage = Tessel.Engine.UI.Image;
using Rect = Tessel.Engine.Scene.Rect;

namespace Tessel.Bench.Render;

/// <summary>
/// Drawing figures under a real window: frames per second of 300 textured sprites plus text at
/// 1920×1080 with vsync off, and the time from opening the window to the first drawn frame.
/// Run under Xvfb: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Render.Bench
/// </summary>
internal static class Program
{
    /// <summary>
    /// Fills a grid of 20 columns by 15 rows; the divisors 19 and 14 in BuildScene rest on this
    /// count and have to change with it.
    /// </summary>
    private const int Sprites = 300;

    // About the size of one tile of a full board on a 1920×1080 screen.
    private const float TileWidth = 72;
    private const float TileHeight = 96;
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;
    /// <summary>
    /// Must be at least 1, since Main reads startup[0]; an odd count gives a true middle value,
    /// here index 2 of 5.
    /// </summary>
    private const int StartupRounds = 5;

    private static int Main()
    {
        // Checked before the temporary folder exists, so this early return leaves nothing to clean
        // up.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("Needs an X display: run under xvfb-run.");
            return 1;
        }
        var folder = Directory.CreateTempSubdirectory("render-bench-").FullName;
        try
        {
            var atlasPath = Path.Combine(folder, "atlas.png");
            WriteAtlas(atlasPath);

            var startup = new List<double>();
            for (var round = 0; round < StartupRounds; round++) startup.Add(FirstFrameMilliseconds(atlasPath, folder));
            // The first round pays for loading GL and the JIT, as a player's start does.
            var cold = startup[0];
            // Sorting puts the minimum first and the maximum last for the report, so the cold
            // figure has to be read before this.
            startup.Sort();

            // Software GL shares the CPU with everything else, so the figures mean little without the load beside them.
            Console.WriteLine($"machine: {Environment.ProcessorCount} cores, load average {LoadAverage()}");
            var (fps, medianMs) = FramesPerSecond(atlasPath, folder);
            Console.WriteLine($"render: {Sprites} textured sprites ({TileWidth}x{TileHeight}, turning) + 12 text lines at 1920x1080, vsync off: {fps:F0} frames/s (median frame {medianMs:F2} ms; target >= 120)");
            Console.WriteLine($"startup: window open to first drawn frame, median of {StartupRounds}: {startup[startup.Count / 2]:F0} ms (min {startup[0]:F0}, max {startup[^1]:F0}; first, cold: {cold:F0}; target <= 400)");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string LoadAverage()
    {
        try
        {
            // The first three fields are the 1, 5 and 15 minute load averages; a system without
            // this file reports "unknown".
            return File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static double FirstFrameMilliseconds(string atlasPath, string folder)
    {
        var watch = Stopwatch.StartNew();
        // The watch already runs, so opening the window counts; the return value is read before
        // the host is disposed, so closing it does not.
        using var host = OpenHost(1280, 800, folder);
        BuildScene(host.Runtime, atlasPath);
        host.RunFrame();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static (double Fps, double MedianMs) FramesPerSecond(string atlasPath, string folder)
    {
        using var host = OpenHost(1920, 1080, folder);
        var nodes = BuildScene(host.Runtime, atlasPath);
        var spin = 0f;
        host.Runtime.FrameUpdate += dt =>
        {
            // Every sprite moves every frame, so nothing about the scene can be cached between frames.
            spin += 1f;
            // Neighbouring sprites stay 7 apart: on the first frame sprite 0 gets 1, sprite 1 gets
            // 8 and sprite 2 gets 15.
            for (var i = 0; i < nodes.Count; i++) nodes[i].LocalRotation = spin + i * 7;
        };
        // These frames run the same update handler but finish before either stopwatch starts, so
        // first-use costs stay out of the figures.
        for (var i = 0; i < WarmupFrames; i++) host.RunFrame();
        var frames = new double[MeasuredFrames];
        var total = Stopwatch.StartNew();
        var frame = new Stopwatch();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            frame.Restart();
            host.RunFrame();
            frames[i] = frame.Elapsed.TotalMilliseconds;
        }
        var seconds = total.Elapsed.TotalSeconds;
        Array.Sort(frames);
        // The rate comes from the total time, so a few slow frames lower it, while the median
        // barely moves. With 600 frames, index 300 is the upper of the two middle values.
        return (MeasuredFrames / seconds, frames[MeasuredFrames / 2]);
    }

    private static RaylibHost OpenHost(int width, int height, string folder)
    {
        var clock = new ManualClock();
        var dispatcher = new QueueDispatcher();
        var log = new ListLog();
        var services = EngineServices.InMemory(folder, dispatcher, clock, log, seed: 7);
        var options = new RaylibHostOptions
        {
            Window = new WindowOptions { Width = width, Height = height, VSync = false, TargetFps = 0, Title = "Render bench" },
            FrameStep = _ =>
            {
                // The measured time is ignored: clock and scene both advance by 1/60 s per frame,
                // so a slow machine simulates the same steps as a fast one.
                clock.Advance(1 / 60.0);
                return 1f / 60f;
            },
            Silent = true,
        };
        return new RaylibHost(options, services);
    }

    /// <summary>
    /// Returns only the sprite nodes, so the caller's rotation leaves the text lines still.
    /// </summary>
    private static List<Node> BuildScene(EngineRuntime runtime, string atlasPath)
    {
        // The size and the 4 by 4 grid of 128-pixel cells must match WriteAtlas; cell 6, for
        // example, starts at x 256, y 128.
        var texture = new Texture(1, 512, 512, atlasPath, null, "bench-atlas");
        var sprites = new List<Sprite>();
        for (var i = 0; i < 16; i++)
            sprites.Add(new Sprite($"cell{i}", texture, new Rect(i % 4 * 128, i / 4 * 128, 128, 128)));

        var canvas = runtime.Canvas;
        var size = canvas.CanvasSize;
        var nodes = new List<Node>();
        for (var i = 0; i < Sprites; i++)
        {
            var node = new Node("Sprite" + i);
            canvas.AddChild(node);
            node.SetAnchors(Vector2.Zero);
            node.SizeDelta = new Vector2(TileWidth, TileHeight);
            // Integer division picks the row, and a 60-unit margin is kept on each side. Sprite 47
            // is column 7, row 2; sprite 299 lands at size.X - 60, size.Y - 60.
            node.AnchoredPosition = new Vector2(60 + i % 20 * (size.X - 120) / 19, 60 + i / 20 * (size.Y - 120) / 14);
            var image = node.AddComponent<EngineImage>();
            image.Sprite = sprites[i % sprites.Count];
            nodes.Add(node);
        }
        for (var i = 0; i < 12; i++)
        {
            var node = new Node("Text" + i);
            canvas.AddChild(node);
            node.SetAnchors(Vector2.Zero);
            node.SizeDelta = new Vector2(900, 60);
            node.AnchoredPosition = new Vector2(size.X / 2, 80 + i * 80);
            var label = node.AddComponent<Label>();
            label.Text = $"Level {i + 1}: <color=#C8402F>match</color> the free tiles";
            label.FontName = i % 2 == 0 ? "Lato-Bold" : "NotoSerif-Bold";
            label.FontSize = 44;
            label.OutlineWidth = i % 3 == 0 ? 2 : 0;
        }
        return nodes;
    }

    private static void WriteAtlas(string path)
    {
        var image = Raylib_cs.Raylib.GenImageColor(512, 512, Raylib_cs.Color.Blank);
        for (var i = 0; i < 16; i++)
        {
            var colour = Raylib_cs.Raylib.ColorFromHSV(i * 22.5f, 0.6f, 0.9f);
            // A 120-pixel square inset by 4 leaves 8 transparent pixels between neighbouring
            // squares; hue steps of 22.5 spread the 16 cells over the full circle.
            Raylib_cs.Raylib.ImageDrawRectangle(ref image, i % 4 * 128 + 4, i / 4 * 128 + 4, 120, 120, colour);
            Raylib_cs.Raylib.ImageDrawRectangle(ref image, i % 4 * 128 + 30, i / 4 * 128 + 30, 68, 68, Raylib_cs.Color.White);
        }
        Raylib_cs.Raylib.ExportImage(image, path);
        // The pixels are native memory that the garbage collector does not free, so they are
        // released here, after the export has read them.
        Raylib_cs.Raylib.UnloadImage(image);
    }
}
