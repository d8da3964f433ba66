/*
 * Plays one strategy level to victory in a real game and checks that the result decides which pool
 * deals the next level. A restart is stored as a failure, the win raises both strategy levels, and
 * starting level 13 then has to load the pool named after them.
 */
using Data;
using Features.Strategy;
using Level;
using Managers;
using Tessel.Engine.Services;
using Tessel.Game.Tests.Core;
using Tessel.Game.Tests.Levels.Library;

namespace Tessel.Game.Tests.Levels.Strategy;

public class StrategyInPlayTests
{
    [Fact]
    public void AQuickWinOnAStrategyLevelDealsTheNextLevelFromTheFasterPool()
    {
        using var play = Play.Begin("000.2*AA");
        ((MapTextAssets)play.game.Services.TextAssets).With("game3_0", 5).With("game4_1", 5);
        // Installed before the first start, so that both levels are dealt from the pools added
        // above.
        GameSeams.Instance.LevelLibrary = new LevelLibraryLink();
        DataManager.Instance.NormalLevel = 12;
        play.Start(level: 12);
        Assert.Equal(1, play.Controller.GameData.IsDynamic);

        // A restart counts as a failure and is kept across a relaunch.
        play.Manager.Restart();
        Play.Settle();
        Assert.Equal(1, play.game.Services.Store.GetInt("failTimes"));

        while (play.FreePair() is var (a, b)) play.Match(a, b);
        Assert.Equal(Constants.GameStatus.Victory, play.Controller.GameStatus);
        // Quick, and one failure over the last wins: both levels rise.
        Assert.Equal((4, 1), (StrategyManager.Instance.GetTimeLevel(), StrategyManager.Instance.GetWinLevel()));
        Assert.Equal(0, StrategyManager.Instance.FailTimes);
        // The list starts with a single 0; the win adds the one restart.
        Assert.Equal([0, 1], StrategyManager.Instance.StrategyDataManager.RecentFail);

        // Time level 3 became 4 and win level 0 became 1, hence pool game4_1.
        play.Start(level: 13);
        Assert.Contains("Dynamic4_1", LevelDataManager.Instance.levelLoaderDict!.Keys);
        Assert.Contains(("fb", "activity2_level", "", "4_1"), play.Platform.events);
    }
}
