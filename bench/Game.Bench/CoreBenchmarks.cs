/*
 * Plays headless games through BenchGame and times parts of them. Each benchmark sets up its own
 * game, returns raw times in milliseconds, and Report turns them into a median, a 99th percentile
 * and a verdict. Games are played by selecting the dealt pairs in the order Redeal returns them,
 * settling the board after each pair. Unexpected boards throw, so a figure is not reported for the
 * wrong position, but a missed budget is only printed.
 */
using System.Diagnostics;
using System.Globalization;
using Mahjong;
using Mahjong.Utils;

namespace Tessel.Game.Bench;

/// <summary>The game core's figures: the turning-point look-ahead, a deal of 144 tiles, and a whole game.</summary>
internal static class CoreBenchmarks
{
    public static void Run(string[] args)
    {
        var layout = BenchGame.Heap144();
        Console.WriteLine("Game core figures (median of repeated runs, Release):");
        Report("TurningPointUtil.IsTurningPoint, 144-tile board mid-game (72 tiles left)", TurningPoint(layout), 0.2);
        Report("TurningPointUtil.IsTurningPoint, every position from 96 to 48 tiles left in 10 games (median per position)",
            TurningPointPositions(layout), 0.2, showMax: true);
        Report("MahjongShuffleUtils.Shuffle of 144 tiles", Shuffle(layout), 0.5);
        Report("whole 72-pair game through SelectMahjong, saving after every match", WholeGame(layout, null), 50);
        // The same game with its files in memory: what the game itself costs, without the disk's
        // rename-over-file writeback, which a busy disk can stretch many times over.
        if (Directory.Exists("/dev/shm"))
            Report("  the same, data folder in memory (/dev/shm)", WholeGame(layout, "/dev/shm"), 50);
        Console.WriteLine("  (load average at the end: " + LoadAverage() + ")");
    }

    /// <summary>
    /// Removes 36 of the 72 pairs, leaving 144 - 72 = 72 tiles, then times the look-ahead on that
    /// one unchanged board.
    /// </summary>
    private static double[] TurningPoint(string layout)
    {
        using var game = new BenchGame(layout, 1);
        game.Start(20);
        var order = game.Redeal();
        foreach (var (a, b) in order.Take(36))
        {
            game.Controller.SelectMahjong(a);
            game.Controller.SelectMahjong(b);
            InstantBoardController.Settle();
        }
        var tiles = game.Controller.mahjongList;
        if (tiles.Count != 72) throw new InvalidOperationException("the board is not at mid-game");
        return Measure(3000, () => TurningPointUtil.IsTurningPoint(tiles));
    }

    /// <summary>The look-ahead at each position of the middle of the game, so no single lucky board sets the figure.</summary>
    private static double[] TurningPointPositions(string layout)
    {
        var perPosition = new List<double>();
        for (var run = 0; run < 10; run++)
        {
            using var game = new BenchGame(layout, 500 + run);
            game.Start(20);
            foreach (var (a, b) in game.Redeal())
            {
                var tiles = game.Controller.mahjongList;
                // The count falls by 2 with each pair, so 96 down to 48 gives 25 positions a game
                // and 250 over the ten games. Each contributes the median of its 200 runs, so the
                // maximum Report prints is the slowest position, not the slowest single call.
                if (tiles.Count is <= 96 and >= 48)
                {
                    var times = Measure(200, () => TurningPointUtil.IsTurningPoint(tiles));
                    Array.Sort(times);
                    perPosition.Add(times[times.Length / 2]);
                }
                game.Controller.SelectMahjong(a);
                game.Controller.SelectMahjong(b);
                InstantBoardController.Settle();
            }
        }
        return [.. perPosition];
    }

    private static double[] Shuffle(string layout)
    {
        using var game = new BenchGame(layout, 2);
        game.Start(20);
        var tiles = game.Controller.mahjongList;
        if (tiles.Count != 144) throw new InvalidOperationException("the board does not hold 144 tiles");
        // A separate dealer works on the game's tile list, and it is given the game type and level
        // before it shuffles. Each run shuffles the same list again, so later runs start from the
        // result of earlier ones.
        var dealer = new MahjongShuffleUtils();
        dealer.UpdateGameData(Data.Constants.GameType.Normal, 20);
        return Measure(2000, () => dealer.Shuffle(tiles, false));
    }

    /// <summary>
    /// Takes the first three fields of /proc/loadavg, so a reader can tell whether a busy machine
    /// affected the figures. Where the file is absent or cannot be read, the result is "unknown".
    /// </summary>
    private static string LoadAverage()
    {
        try
        {
            return File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static double[] WholeGame(string layout, string? root)
    {
        var times = new List<double>();
        for (var run = 0; run < 25; run++)
        {
            using var game = new BenchGame(layout, 100 + run, root);
            game.Start(20);
            var order = game.Redeal();
            // The clock starts after set-up and dealing, so only selecting, settling and what they
            // trigger is timed.
            var watch = Stopwatch.StartNew();
            foreach (var (a, b) in order)
            {
                game.Controller.SelectMahjong(a);
                game.Controller.SelectMahjong(b);
                InstantBoardController.Settle();
            }
            watch.Stop();
            if (game.Controller.GameStatus != Data.Constants.GameStatus.Victory) throw new InvalidOperationException("the game was not won");
            // The first three games are played and checked but not counted, which leaves 22 times
            // from 25 runs. A null root puts the game's files under the system's temporary folder.
            if (run >= 3) times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return [.. times];
    }

    /// <summary>
    /// Runs the action untimed for a tenth of the count first: 300 calls for 3,000 runs, none for
    /// fewer than 10. The times come back in run order, so callers that need a median must sort
    /// them.
    /// </summary>
    internal static double[] Measure(int runs, Action action)
    {
        for (var i = 0; i < runs / 10; i++) action();
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }

    /// <summary>
    /// Sorts the caller's array in place and needs at least one time. The 99th percentile is entry
    /// (int)(length * 0.99): with 22 times that is entry 21, the slowest. Only the median is held
    /// against the budget.
    /// </summary>
    internal static void Report(string name, double[] times, double budgetMs, bool showMax = false)
    {
        Array.Sort(times);
        var median = times[times.Length / 2];
        var p99 = times[(int)(times.Length * 0.99)];
        var max = showMax ? string.Format(CultureInfo.InvariantCulture, ", max {0:0.0000} ms", times[^1]) : "";
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "  {0}: median {1:0.0000} ms, p99 {2:0.0000} ms{3} over {4} runs (budget {5} ms) {6}",
            name, median, p99, max, times.Length, budgetMs, median <= budgetMs ? "ok" : "OVER"));
    }
}
