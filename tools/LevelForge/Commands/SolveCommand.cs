using System.Diagnostics;
using System.Globalization;
using Level.Solver;
using Tessel.LevelForge.Layouts;
using Tessel.LevelForge.Measure;

namespace Tessel.LevelForge.Commands;

/// <summary>
/// "solve --layout FILE [--deals N --seed S]": solves the layout's own deal and prints a winning
/// order, or deals N random boards on its places and prints how many are winnable and how long
/// each answer took.
/// </summary>
internal static class SolveCommand
{
    /// <summary>
    /// Deals solved before the timed ones, so that the runtime has finished compiling the
    /// solver's loops at full speed (it waits for them to be called often, then recompiles them
    /// in the background); with too few, the first timed deals run at about half speed.
    /// </summary>
    private const int WARM_UP_DEALS = 300;

    public static int Run(Args args, TextWriter output)
    {
        var file = args.Text("layout");
        if (string.IsNullOrEmpty(file)) throw new ArgumentException("solve needs --layout FILE");
        var layout = File.ReadAllText(file).Trim();
        if (layout.StartsWith('"')) layout = layout.Trim('"');
        var tiles = LayoutText.Parse(layout);
        if (!args.Has("deals")) return SolveOne(tiles, output);
        return SolveMany(tiles, (int)args.Number("deals", 1000), (ulong)args.Number("seed", 1), (int)args.Number("slowest", 0), (int)args.Number("only", -1), output);
    }

    private static int SolveOne(List<SolverTile> tiles, TextWriter output)
    {
        if (tiles.Any(t => t.Face < 0)) throw new ArgumentException("the layout's suit part is shorter than its tiles: use --deals N");
        var watch = Stopwatch.StartNew();
        var result = BoardSolver.SolveTiles(tiles);
        watch.Stop();
        output.WriteLine($"tiles {tiles.Count}, winnable {(result.Winnable ? "yes" : "no")}, {result.Nodes} states, {watch.Elapsed.TotalMilliseconds.ToString("0.000", CultureInfo.InvariantCulture)} ms");
        var step = 1;
        foreach (var (a, b) in result.Order)
        {
            var ta = tiles[a];
            var tb = tiles[b];
            output.WriteLine($"{step++,3}: ({ta.X},{ta.Y},{ta.Layer}) face {ta.Face} + ({tb.X},{tb.Y},{tb.Layer}) face {tb.Face}");
        }
        return 0;
    }

    private static int SolveMany(List<SolverTile> places, int deals, ulong seed, int slowest, int only, TextWriter output)
    {
        if (deals < 1) throw new ArgumentException("--deals wants at least 1");
        var solver = new BoardSolver();
        var warm = new ForgeRandom(seed ^ 0x5A5A5A5AUL);
        for (var i = 0; i < WARM_UP_DEALS; i++) solver.Solve(new SolverBoard(Deals.Deal(places, warm)));

        var random = new ForgeRandom(seed);
        var times = new double[deals];
        var results = new (double Ms, int Deal, bool Won, long Nodes)[deals];
        var winnable = 0;
        long nodes = 0;
        for (var i = 0; i < deals; i++)
        {
            var dealt = Deals.Deal(places, random);
            // Deal i is drawn in turn either way, so one hard deal can be rerun alone.
            if (only >= 0 && i != only) continue;
            var watch = Stopwatch.StartNew();
            var result = solver.Solve(new SolverBoard(dealt));
            watch.Stop();
            times[i] = watch.Elapsed.TotalMilliseconds;
            nodes += result.Nodes;
            if (result.Winnable) winnable++;
            results[i] = (times[i], i, result.Winnable, result.Nodes);
        }
        if (only >= 0)
        {
            var r = results[Math.Clamp(only, 0, deals - 1)];
            output.WriteLine($"deal {r.Deal}: winnable {(r.Won ? "yes" : "no")}, {r.Nodes} states, {r.Ms.ToString("0.000", CultureInfo.InvariantCulture)} ms");
            return 0;
        }
        Array.Sort(times);
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"layout: {places.Count} tiles, {places.Select(t => t.Layer).Distinct().Count()} layers; {deals} random deals, seed {seed} (after {WARM_UP_DEALS} warm-up deals)");
        output.WriteLine($"winnable: {winnable} of {deals} ({((double)winnable / deals).ToString("0.0000", c)})");
        output.WriteLine($"solve time per deal (board build + exact search, one thread): mean {times.Average().ToString("0.000", c)} ms, median {Percentile(times, 0.5).ToString("0.000", c)} ms, p99 {Percentile(times, 0.99).ToString("0.000", c)} ms, max {times[^1].ToString("0.000", c)} ms");
        output.WriteLine($"search states: mean {((double)nodes / deals).ToString("0.0", c)} per deal");
        foreach (var r in results.OrderByDescending(r => r.Ms).Take(slowest))
            output.WriteLine($"  deal {r.Deal}: {r.Ms.ToString("0.000", c)} ms, {r.Nodes} states, winnable {(r.Won ? "yes" : "no")}");
        return 0;
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
