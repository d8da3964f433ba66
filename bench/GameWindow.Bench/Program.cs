using System.Diagnostics;
using Managers;
using Tessel.Engine.Assets;
using Tessel.Engine.Hosting;
using Tessel.Engine.Raylib.Hosting;
using Tessel.Engine.Raylib.Window;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;
using UI;

namespace Tessel.Bench.GameWindow;

/// <summary>
/// Figures of the drawn game on a 144-tile board played quickly (a pair every 0.2 s, so matches,
/// sparks and combo words overlap): frame time in a 1920×1080 window, per-frame time of update and
/// layout headless, and memory over a 30-level headless run.
/// Run: xvfb-run -a -s "-screen 0 1920x1080x24 -noreset" dotnet run -c Release --project bench/GameWindow.Bench
/// (arguments "window", "headless" or "levels" run one part).
/// </summary>
internal static class Program
{
    private const int Warmup = 180;
    private const int Measured = 1800;
    private const int Levels = 30;
    // The window's size; BENCH_SIZE=960x540 shows how much of a frame is filling pixels.
    private static readonly (int W, int H) WindowSize = ParseSize(Environment.GetEnvironmentVariable("BENCH_SIZE") ?? "1920x1080");

    private static int Main(string[] args)
    {
        var parts = args.Length == 0 ? ["window", "headless", "levels"] : args;
        if (parts.Contains("window"))
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                Console.Error.WriteLine("The window part needs an X display: run under xvfb-run.");
                return 1;
            }
            Window();
        }
        if (parts.Contains("headless")) Headless();
        if (parts.Contains("levels")) ThirtyLevels(alone: parts.Length == 1);
        return 0;
    }

    private static void Window()
    {
        var folder = Directory.CreateTempSubdirectory("game-window-bench-").FullName;
        try
        {
            var clock = new ManualClock(new DateTime(2026, 12, 23, 10, 0, 0));
            var dispatcher = new QueueDispatcher();
            var log = new ListLog();
            var assets = AssetStore.ForFolder(AssetStore.DefaultFolder, log, dispatcher);
            var services = EngineServices.InMemory(folder, dispatcher, clock, log, assets, seed: 7);
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Window = new WindowOptions { Width = WindowSize.W, Height = WindowSize.H, VSync = false, TargetFps = 0, Title = "Game window bench" },
                Silent = true,
                // A fixed step, so every run plays the same game whatever the machine's speed.
                FrameStep = _ =>
                {
                    clock.Advance(1 / 60.0);
                    return 1f / 60f;
                },
            }, services, assets);
            using var context = Begin(host.Runtime);
            var player = new BenchPlayer(host.Runtime);
            long drawn = 0, counted = 0;
            var frames = Measure(player, () =>
            {
                host.RunFrame();
                drawn += host.Renderer.NodesDrawn;
                counted++;
            });
            Console.WriteLine($"window {WindowSize.W}x{WindowSize.H}, software GL, vsync off, {BigBoard.TileCount}-tile board while matching: " +
                $"frame p50 {Pct(frames, 50):F2} ms, p99 {Pct(frames, 99):F2} ms, max {frames[^1]:F2} ms over {frames.Length} frames " +
                $"({player.Matches} pairs matched, {drawn / Math.Max(1, counted)} nodes drawn a frame on average, {LastCollections} collections; target p99 < 16.7 ms)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Headless()
    {
        using var host = new HeadlessHost(1920, 1080);
        using var context = Begin(host.Runtime);
        var player = new BenchPlayer(host.Runtime);
        var frames = Measure(player, host.Frame);
        Console.WriteLine($"headless 1920x1080, update + layout per frame, {BigBoard.TileCount}-tile board while matching: " +
            $"p50 {Pct(frames, 50):F3} ms, p99 {Pct(frames, 99):F3} ms, mean {frames.Average():F3} ms, max {frames[^1]:F3} ms " +
            $"over {frames.Length} frames ({player.Matches} pairs matched, {LastCollections} collections; target <= 2 ms)");
    }

    private static void ThirtyLevels(bool alone)
    {
        using var host = new HeadlessHost(1920, 1080);
        using var context = Begin(host.Runtime);
        var player = new BenchPlayer(host.Runtime);
        var process = Process.GetCurrentProcess();
        long peakHeap = 0;
        var frame = 0;
        var level = BenchPlayer.Level;
        var start = Stopwatch.StartNew();
        Console.WriteLine("level  frames  heap after full GC (MB)  nodes in the tree");
        while (BenchPlayer.Level < Levels)
        {
            player.BeforeFrame();
            host.Frame();
            frame++;
            if (frame % 30 == 0) peakHeap = Math.Max(peakHeap, GC.GetTotalMemory(false));
            if (BenchPlayer.Level != level)
            {
                // The headless host's silent audio keeps every sound played, for tests to read; a window plays and forgets them.
                host.Audio.PlayedSounds.Clear();
                var heap = GC.GetTotalMemory(forceFullCollection: true);
                Console.WriteLine($"{level + 1,5}  {frame,6}  {heap / 1048576.0,23:F2}  {Nodes(host.Canvas),17}");
                level = BenchPlayer.Level;
            }
            if (frame > (level + 1) * 6000L)
                throw new InvalidOperationException($"the run got stuck on level {level + 1}: {BenchPlayer.State}");
        }
        process.Refresh();
        Console.WriteLine($"30 levels headless ({BigBoard.TileCount} tiles each, {player.Matches} pairs, {frame} frames, {start.Elapsed.TotalSeconds:F0} s): " +
            $"peak managed heap {peakHeap / 1048576.0:F1} MB, peak working set {process.PeakWorkingSet64 / 1048576.0:F0} MB" +
            (alone ? "" : " (this process ran the other parts first: run with the argument \"levels\" alone for its own peak)"));
    }

    /// <summary>A fresh game in <paramref name="runtime"/>, past the tutorial, on the big board.</summary>
    private static GameContext Begin(EngineRuntime runtime)
    {
        var context = GameContext.Begin(runtime.Services);
        runtime.Services.Store.SetInt("isshowhtp", 1);
        // The match tutorials point at flower and mask tiles the level library places; the bench board has none.
        runtime.Services.Store.SetInt("ismatchguide", 1);
        runtime.Services.Store.SetInt("ismatchguide2", 1);
        BigBoard.Use();
        GameScreenFlow.Instance.Attach(runtime);
        // The platform bridge, audio and content check the desktop game runs with.
        GameShell.AttachServices(runtime);
        GameScreenFlow.Instance.Launch(withLoading: false);
        return context;
    }

    /// <summary>
    /// Plays one whole level first (every code path of a level has run once, so no first-time
    /// cost is timed), then times each frame of the next levels.
    /// </summary>
    private static double[] Measure(BenchPlayer player, Action frame)
    {
        for (var i = 0; i < Warmup || player.Wins < 1; i++)
        {
            player.BeforeFrame();
            frame();
        }
        var collections = GC.CollectionCount(0);
        var times = new double[Measured];
        var watch = new Stopwatch();
        for (var i = 0; i < Measured; i++)
        {
            player.BeforeFrame();
            watch.Restart();
            frame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        LastCollections = GC.CollectionCount(0) - collections;
        return times;
    }

    /// <summary>Garbage collections during the last timed run.</summary>
    private static int LastCollections;

    private static (int W, int H) ParseSize(string text)
    {
        var parts = text.Split('x');
        return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    private static double Pct(double[] sorted, int p) => sorted[Math.Min(sorted.Length - 1, sorted.Length * p / 100)];

    private static int Nodes(Node node)
    {
        var n = 1;
        for (var i = 0; i < node.ChildCount; i++) n += Nodes(node.GetChild(i));
        return n;
    }
}
