using System.Diagnostics;
using System.Globalization;

namespace Tessel.Shell.Bench;

/// <summary>
/// Start-up figures of the game in a window (run under a display, e.g. xvfb-run): each scenario
/// starts the game in a fresh process several times after one warm-up start, both the drawn game
/// as the desktop window runs it and the shell's own scene flow, and prints medians
/// of process start → first frame drawn, → first screen after loading, and the peak memory.
/// </summary>
internal static class Program
{
    private const int Runs = 7;

    private static int Main(string[] args)
    {
        if (args.Length >= 3 && args[0] == "--child") return StartupRun.Run(args[1], args[2] == "drawn", args.Length > 3 ? args[3] : null);
        var contents = new (string name, string? url)[]
        {
            ("shipped content folder (file:)", null),
            ("content server refused (127.0.0.1:9)", "http://127.0.0.1:9/tesselmahjong/"),
            ("content server silent (10.255.255.1)", "http://10.255.255.1/tesselmahjong/"),
        };
        var scenarios = new[] { "drawn", "shell" }.SelectMany(mode => contents.Select(c => (mode, c.name, c.url))).ToArray();
        Console.WriteLine($"start-up, median of {Runs} warm starts (ms from process start; peak working set MB)");
        var baselines = new Dictionary<string, double>();
        foreach (var (mode, name, url) in scenarios)
        {
            var dataDir = Path.Combine(Path.GetTempPath(), "tessel-startup-bench", Guid.NewGuid().ToString("N"));
            Child(dataDir, mode, url);
            var results = Enumerable.Range(0, Runs).Select(_ => Child(dataDir, mode, url)).Where(r => r != null).Select(r => r!.Value).ToList();
            if (results.Count == 0)
            {
                Console.WriteLine($"{mode}, {name}: no run finished");
                continue;
            }
            var first = Median(results.Select(r => r.first));
            var screen = Median(results.Select(r => r.screen));
            var peak = Median(results.Select(r => r.peak));
            var baseline = baselines.TryAdd(mode, first) ? first : baselines[mode];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{mode}, {name}: first frame drawn {first:F0} ms ({first - baseline:+0;-0;+0}), first screen after loading {screen:F0} ms, peak {peak:F0} MB"));
            try
            {
                Directory.Delete(dataDir, recursive: true);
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
