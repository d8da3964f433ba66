/*
 * Reads shipped level pools with the game's loader, then parses and solves each entry to prove it
 * can be won. A pool must also reach its minimum size, hold no two equal layouts and load without
 * a crash report. Solving is spread over worker threads that write to one shared list of lost
 * entries.
 */
using Level;
using Level.Solver;
using Managers;
using Tessel.Engine.Assets;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Levels.Config;

/// <summary>The level pools shipped in the game's resources, read through the game's own loaders.</summary>
[Collection(nameof(ShippedPoolTests))]
public class ShippedPoolTests
{
    /// <summary>
    /// Gives 28 rows: three named pools plus five times five, from game1_0 to game5_4.
    /// </summary>
    public static TheoryData<string, int> Pools()
    {
        var pools = new TheoryData<string, int> { { "hard", 100 }, { "daily", 1000 }, { "journey", 120 } };
        for (var t = 1; t <= 5; t++)
            for (var w = 0; w <= 4; w++) pools.Add($"game{t}_{w}", 100);
        return pools;
    }

    [Theory]
    [MemberData(nameof(Pools))]
    public void EveryEntryOfAShippedPoolReadsAndIsWinnable(string pool, int atLeast)
    {
        var assets = new AssetStore(new FolderResourceSource(Path.Combine(AppContext.BaseDirectory, "Resources")), new ListLog(), new QueueDispatcher());
        using var game = TestGame.Begin(texts: assets);
        var loader = new DailyLevelLoader(LevelDataManager.levelPath + pool, int.MaxValue);
        var index = 0;
        loader.LoadQuestionList(ref index, false);
        Assert.Empty(((PlatformSeam)GameSeams.Instance.Platform).crashReports);
        Assert.True(loader.configLevelCount >= atLeast, $"{pool} has {loader.configLevelCount} entries");
        var layouts = loader.levelStructures.Select(s => s.data!).ToList();
        Assert.Equal(layouts.Count, layouts.Distinct(StringComparer.Ordinal).Count());

        var lost = new List<int>();
        // Each worker builds its own solver and hands it from one iteration to the next through
        // the return value, so no solver is used by two threads at once.
        Parallel.For(0, layouts.Count, () => new BoardSolver(), (i, state, solver) =>
        {
            Assert.True(LayoutText.TryParse(layouts[i], out var parsed, out _));
            var tiles = parsed.Select(t => new SolverTile(t.x, t.y, t.layer, t.suit)).ToList();
            if (!solver.Solve(new SolverBoard(tiles)).Winnable)
            {
                // List is not thread-safe, so adding needs the lock. Gathering indexes instead of
                // failing here lets the remaining boards be solved too.
                lock (lost) lost.Add(i);
            }
            return solver;
        }, _ => { });
        Assert.Empty(lost);
    }
}
