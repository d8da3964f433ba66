using System.Diagnostics;
using System.Globalization;

namespace Tessel.Shell.Bench;

/// <summary>
/// Start-up figures of the game in a window (run under a display, e.g. xvfb-run): each scenario
/// starts the game in a fresh process several times after one warm-up start, both as the desktop
/// window runs it (the scene manager) and as the game flow alone with the shell's managers behind
/// it, and prints medians
/// of process start → first frame drawn, → first screen after loading, and the peak memory.
/// </summary>
internal static class Program
{
    private const int Runs = 7;

    private static int Main(string[] args)
    {
        if (args.Length >= 3 && args[0] == "--child") return StartupRun.Run(args[1], args[2] == "drawn flow", args.Length > 3 ? args[3] : null);
        var contents = new (string name, string? url)[]
        {
            ("shipped content folder (file:)", null),
            ("content server refused (127.0.0.1:9)", "http://127.0.0.1:9/tesselmahjong/"),
            ("content server silent (10.255.255.1)", "http://10.255.255.1/tesselmahjong/"),
        };
        var scenarios = new[] { "window", "drawn flow" }.SelectMany(mode => contents.Select(c => (mode, c.name, c.url))).ToArray();
        var runs = args.Length >= 2 && args[0] == "--runs" && int.TryParse(args[1], out var n) && n > 0 ? n : Runs;
        Console.WriteLine($"start-up, {runs} warm starts per case, interleaved (ms from process start: median [fastest]; peak working set MB)");
        var dataDirs = scenarios.Select(_ => Path.Combine(Path.GetTempPath(), "tessel-startup-bench", Guid.NewGuid().ToString("N"))).ToArray();
        var results = scenarios.Select(_ => new List<(double first, double screen, double peak)>()).ToArray();
        // One warm-up start per case, then the cases take turns, so a busy moment on the machine
        // falls on all of them rather than on one.
        for (var i = 0; i < scenarios.Length; i++) Child(dataDirs[i], scenarios[i].mode, scenarios[i].url);
        for (var run = 0; run < runs; run++)
        {
            for (var i = 0; i < scenarios.Length; i++)
            {
                if (Child(dataDirs[i], scenarios[i].mode, scenarios[i].url) is { } result) results[i].Add(result);
            }
        }
        var baselines = new Dictionary<string, double>();
        for (var i = 0; i < scenarios.Length; i++)
        {
            var (mode, name, _) = scenarios[i];
            var list = results[i];
            if (list.Count == 0)
            {
                Console.WriteLine($"{mode}, {name}: no run finished");
                continue;
            }
            var first = Median(list.Select(r => r.first));
            var fastest = list.Min(r => r.first);
            var screen = Median(list.Select(r => r.screen));
            var peak = Median(list.Select(r => r.peak));
            var baseline = baselines.TryAdd(mode, first) ? first : baselines[mode];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{mode}, {name}: first frame drawn {first:F0} [{fastest:F0}] ms ({first - baseline:+0;-0;+0}), first screen after loading {screen:F0} ms, peak {peak:F0} MB"));
            try
            {
                Directory.Delete(dataDirs[i], recursive: true);
            }
            catch (IOException)
            {
            }
        }
        return 0;
    }

    private static (double first, double screen, double peak)? Child(string dataDir, string mode, string? url)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add("--child");
        start.ArgumentList.Add(dataDir);
        start.ArgumentList.Add(mode);
        if (url != null) start.ArgumentList.Add(url);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()?.Split(' ');
        if (line is not { Length: 3 }) return null;
        return (Parse(line[0]), Parse(line[1]), Parse(line[2]));
    }

    private static double Parse(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
