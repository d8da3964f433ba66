/*
 * Deals normal levels 0 to 29 in one game context and wins each by replaying the solver's order
 * through the game controller. A win has to advance the saved level, because the next pass starts
 * by comparing it with the loop counter. The kind of each deal is noted on the way and checked at
 * the end against the expected mix of pool, hard and built-in boards.
 */
using Data;
using Level;
using Level.Solver;
using Mahjong;
using Managers;
using Tessel.Engine.Assets;
using Tessel.Engine.Services;

namespace Tessel.Game.Tests.Levels.Config;

/// <summary>Normal levels dealt from the shipped pools, decorated as the game decorates them, and played to the end.</summary>
[Collection(nameof(ShippedPoolTests))]
public class ShippedLevelsPlayTests
{
    [Fact]
    public void TheFirstThirtyNormalLevelsAreDealtFromTheShippedPoolsAndCanBeWon()
    {
        var assets = new AssetStore(new FolderResourceSource(Path.Combine(AppContext.BaseDirectory, "Resources")), new ListLog(), new QueueDispatcher());
        using var game = TestGame.Begin(seed: 11, texts: assets);
        var data = DataManager.Instance;
        data.Init();
        data.NeedGuide = false;
        data.IsMatchGuide = false;
        data.IsMatchGuide_2 = false;
        // A full combo could otherwise finish the board by itself before the solver's order is
        // played out.
        data.autoSetting.Set(false);
        // A spam match's bonus takes a free pair at random, which may strand a deal; without it the deal as dealt is played.
        data.autoMatchSetting.Set(false);
        var manager = MahjongGameManager.Instance;
        var kinds = new List<string>();
        for (var level = 0; level < 30; level++)
        {
            Assert.Equal(level, data.normalLevel);
            manager.NewGame(Constants.GameType.Normal, level);
            manager.Show();
            InstantBoardController.Settle();
            var controller = manager.GameController;
            // The hard flag is tested first, so a board with both flags counts as hard.
            kinds.Add(controller.GameData.IsHard == 1 ? "hard" : controller.GameData.IsDynamic == 1 ? "pool" : "built-in");

            // The solver's order holds indexes into this copy; the controller's own list shrinks
            // with each match, so indexing it would pick wrong tiles.
            var tiles = controller.mahjongList.ToList();
            var solved = BoardSolver.SolveTiles(tiles.Select(t => new SolverTile(t.X, t.Y, t.Layer, t.Suit)).ToList());
            Assert.True(solved.Winnable, $"level {level} is not winnable");
            foreach (var (a, b) in solved.Order)
            {
                controller.SelectMahjong(tiles[a]);
                controller.SelectMahjong(tiles[b]);
                InstantBoardController.Settle();
            }
            Assert.Equal(Constants.GameStatus.Victory, controller.GameStatus);
        }
        Assert.Equal(30, data.normalLevel);
        Assert.Equal(["built-in", "built-in", "hard", "hard"], new[] { kinds[3], kinds[5], kinds[9], kinds[19] });
        Assert.Equal(25, kinds.Count(k => k == "pool"));
        Assert.Empty(((PlatformSeam)GameSeams.Instance.Platform).crashReports);
    }
}
