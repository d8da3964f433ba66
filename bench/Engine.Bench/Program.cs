/*
 * Times a headless scene at rest, then with tweens running, then its hit test, and prints the
 * figures. Main keeps one host for all of them, so the order matters: the tweens never end, and
 * the static figures must be taken before they are added. Measure drives Frame for the frame
 * times, while MeasureRaycast runs no frames between its samples. The target in the printed text
 * is not checked, and the exit code does not depend on it.
 */
using System.Diagnostics;
using System.Numerics;
using Tessel.Engine.Hosting;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Tessel.Engine.Bench;

/// <summary>
/// Engine frame cost headless: a scene of 2,000 nodes (panels of images, shapes and labels, some
/// under opacity groups and masks) with 500 tweens running, median milliseconds per frame.
/// </summary>
internal static class Program
{
    private const int Frames = 600;

    private static int Main(string[] args)
    {
        // A first argument that parses as a whole number replaces the 600 timed frames. It must be
        // at least 1, because Measure indexes into its sorted times.
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : Frames;
        using var host = new HeadlessHost(1080, 1920);
        host.Runtime.FrameUpdate += _ => { };
        var nodes = BuildScene(host.Canvas, 2000);
        Console.WriteLine($"scene: {CountNodes(host.Canvas) - 1} nodes under the canvas");

        for (var i = 0; i < 1500; i++) Frame(host, drawList: true); // let the JIT settle first
        var staticTick = Measure(host, frames, drawList: false);
        var staticFull = Measure(host, frames, drawList: true);

        var tweens = host.Runtime.Tweens;
        for (var i = 0; i < 500; i++)
        {
            // 7 shares no factor with 2,000, so the 500 steps land on 500 different nodes, and no
            // node gets both a move and a scale. Loops of -1 with Yoyo keep each tween running
            // back and forth through all later measurements.
            var n = nodes[(i * 7) % nodes.Count];
            if (i % 2 == 0) tweens.DOAnchorPos(n, n.AnchoredPosition + new Vector2(40, 25), 0.8f + i % 5 * 0.1f).SetLoops(-1, LoopType.Yoyo);
            else tweens.DOScale(n, 1.2f, 0.5f + i % 3 * 0.1f).SetLoops(-1, LoopType.Yoyo);
        }
        host.RunFrames(2);
        Console.WriteLine($"running tweens: {tweens.ActiveCount}");
        var tweenTick = Measure(host, frames, drawList: false);
        var tweenFull = Measure(host, frames, drawList: true);

        Console.WriteLine($"static scene, Tick:                      median {staticTick.Median:F3} ms  p95 {staticTick.P95:F3} ms");
        Console.WriteLine($"static scene, Tick + draw list:          median {staticFull.Median:F3} ms  p95 {staticFull.P95:F3} ms");
        Console.WriteLine($"500 tweens running, Tick:                median {tweenTick.Median:F3} ms  p95 {tweenTick.P95:F3} ms");
        Console.WriteLine($"500 tweens running, Tick + draw list:    median {tweenFull.Median:F3} ms  p95 {tweenFull.P95:F3} ms  (target <= 1 ms)");
        Console.WriteLine($"allocated per frame (tweens, Tick + draw list): {tweenFull.BytesPerFrame:F0} bytes");
        var hit = MeasureRaycast(host, 20000);
        Console.WriteLine($"hit test through the 2,000 nodes:         median {hit * 1000:F2} us per pointer sample");
        return 0;
    }

    private static List<Node> BuildScene(Canvas canvas, int total)
    {
        var all = new List<Node>();
        var panelIndex = 0;
        // A panel and its 19 children make 20 nodes, so a total of 2,000 gives exactly 100 panels.
        // The inner loop checks the total too, so another total cuts the last panel short instead
        // of overshooting.
        while (all.Count < total)
        {
            // Panels fill a grid of 3 columns and 8 rows, then start over: panel 24 lands exactly
            // on panel 0, so the scene has overlapping layers.
            var panel = canvas.AddChild(new Node($"panel{panelIndex}")
            {
                SizeDelta = new Vector2(300, 200),
                AnchoredPosition = new Vector2(panelIndex % 3 * 320 - 320, panelIndex / 3 % 8 * 220 - 800),
            });
            panel.AddComponent<Shape>().CornerRadius = 16;
            if (panelIndex % 4 == 0) panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
            if (panelIndex % 5 == 0) panel.AddComponent<RectMask>();
            all.Add(panel);
            for (var i = 0; i < 19 && all.Count < total; i++)
            {
                var child = panel.AddChild(new Node($"item{i}")
                {
                    SizeDelta = new Vector2(40, 40),
                    AnchoredPosition = new Vector2(i % 5 * 50 - 100, i / 5 * 45 - 70),
                });
                // Items 5, 11 and 17 of a full panel become labels, the first and last of them
                // with colour markup; the other 16 are images.
                if (i % 6 == 5)
                {
                    var label = child.AddComponent<Label>();
                    label.Text = i % 12 == 5 ? "<color=#ffcc00>Level</color> 12" : "Score 1234";
                    label.FontSize = 20;
                }
                else
                {
                    child.AddComponent<Image>();
                }
                all.Add(child);
            }
            panelIndex++;
        }
        return all;
    }

    /// <summary>
    /// Counts the given node as well, which is why Main subtracts 1 for the canvas.
    /// </summary>
    private static int CountNodes(Node n)
    {
        var c = 1;
        foreach (var child in n.Children) c += CountNodes(child);
        return c;
    }

    /// <summary>
    /// Runs 300 untimed frames in the same mode first. The times array is allocated before the byte
    /// counter is read, so it does not count as frame allocation; only this thread's allocations
    /// do. With 600 frames the median is sorted entry 300 and the 95th percentile entry 570.
    /// </summary>
    private static (double Median, double P95, double BytesPerFrame) Measure(HeadlessHost host, int frames, bool drawList)
    {
        for (var i = 0; i < 300; i++) Frame(host, drawList);
        var times = new double[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(host, drawList);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Array.Sort(times);
        return (times[frames / 2], times[(int)(frames * 0.95)], bytes);
    }

    private static double MeasureRaycast(HeadlessHost host, int samples)
    {
        var input = host.Input;
        var times = new double[samples];
        for (var i = 0; i < samples; i++)
        {
            // The two multipliers spread the samples over the 1080 by 1920 screen in a fixed
            // pattern, so each run probes the same points.
            var p = new Vector2(i * 37 % 1080, i * 53 % 1920);
            var start = Stopwatch.GetTimestamp();
            input.Raycast(p);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>
    /// With drawList set, a frame also builds the draw list and asks for the layout of each label
    /// in it, so text layout is part of that cost. Without it, only the host's own frame is timed.
    /// </summary>
    private static void Frame(HeadlessHost host, bool drawList)
    {
        host.Frame();
        if (!drawList) return;
        var runtime = host.Runtime;
        runtime.DrawList.Build(runtime.Canvas);
        foreach (var item in runtime.DrawList.Items)
        {
            if (item.Graphic is Label label) label.GetLayout(runtime.TextMeasurer);
        }
    }
}
