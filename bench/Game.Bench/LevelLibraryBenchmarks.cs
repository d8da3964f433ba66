/*
 * Measures the level library against the pools in the Resources folder beside the program, and
 * skips the figures if they are not there. Refill calls a loader directly, while HandOut goes
 * through LevelDataManager as a level request does. Both first open a game context from Begin and
 * keep it until timing is over. Timing and printing are shared with CoreBenchmarks.
 */
using Data;
using Level;
using Managers;
using Tessel.Engine.Assets;
using Tessel.Engine.Services;

namespace Tessel.Game.Bench;

/// <summary>
/// The level library's figures on the shipped pools: refilling a window (read the pool, check
/// every layout, draw the sample or the run) and handing out a layout from a full window.
/// </summary>
internal static class LevelLibraryBenchmarks
{
    public static void Run()
    {
        var resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        if (!Directory.Exists(Path.Combine(resources, "Data", "LevelStructure")))
        {
            Console.WriteLine("Level library figures: no shipped pools next to the bench, skipped.");
            return;
        }
        Console.WriteLine("Level library figures (median of repeated runs, Release, pool text cached as the game caches it):");
        foreach (var (pool, random) in new[] { ("daily", false), ("journey", false), ("game3_2", true), ("hard", true) })
            CoreBenchmarks.Report($"window refill of {pool} ({(random ? "random sample" : "file order")})", Refill(resources, pool, random), 20);
        CoreBenchmarks.Report("GetLevelData of a normal level from a loaded window", HandOut(resources), 0.05);
    }

    private static double[] Refill(string resources, string pool, bool random)
    {
        using var context = Begin(resources);
        LevelLoaderBase loader = random
            ? new DynamicLevelLoader(LevelDataManager.levelPath + pool, LevelDataManager.levelCount)
            : new DailyLevelLoader(LevelDataManager.levelPath + pool, LevelDataManager.levelCount);
        var day = 0;
        return CoreBenchmarks.Measure(200, () =>
        {
            // The loader takes the index by reference and may change it, so it gets a copy and day
            // keeps its own steps of 137. Successive refills thus ask for 0, 137, 274 and so on,
            // not the same window each time.
            var index = day;
            day += 137;
            loader.LoadQuestionList(ref index, random);
            if (loader.levelStructures.Count == 0) throw new InvalidOperationException(pool + " gave no layout");
        });
    }

    private static double[] HandOut(string resources)
    {
        using var context = Begin(resources);
        var levels = LevelDataManager.Instance;
        // The current normal level is set to the one requested. Measure's 2,000 untimed calls come
        // first, so one-time loading on the first call stays out of the figure.
        DataManager.Instance.normalLevel = 12;
        return CoreBenchmarks.Measure(20000, () => levels.GetLevelData(Constants.GameType.Normal, 12));
    }

    /// <summary>
    /// Gives each context its own folder path and a fixed seed, with text assets read from the
    /// resources folder. The caller owns the context and must dispose it.
    /// </summary>
    private static GameContext Begin(string resources)
    {
        var dispatcher = new QueueDispatcher();
        var log = new ListLog();
        return GameContext.Begin(EngineServices.InMemory(
            Path.Combine(Path.GetTempPath(), "tessel-bench", Guid.NewGuid().ToString("N")), dispatcher, log: log,
            textAssets: new AssetStore(new FolderResourceSource(resources), log, dispatcher), seed: 5));
    }
}
