/*
 * Covers what happens between starting the game and the first playable screen, and the timed break
 * screen that pays out a hint. The order test swaps each startup step for one that writes its name
 * to a shared list, then runs a single frame and compares the whole list. The first-scene test
 * calls the choice directly on prepared store values, without running frames. The break-screen
 * test plays a video request on the whole game and watches the hint count.
 */
using Data;
using Features.Message;
using Managers;
using UI;

namespace Tessel.Game.Tests.Shell;

public class StartupOrderTests
{
    [Fact]
    public void TheFirstFrameStartsTheManagersInOrderThenChecksContentThenShowsLoading()
    {
        var calls = new List<string>();
        // The loading screen is built while the host starts, so its template must be replaced
        // beforehand; the screen gets the shared list as it is built.
        using var shell = new ShellHost(beforeStart: host =>
            host.Assets.RegisterTemplate(Resource.ResourcesConstants.PrefabLoadingUI, () =>
            {
                var node = new Tessel.Engine.Scene.Node("LoadingUI");
                node.AddComponent<RecordingLoading>().calls = calls;
                return node;
            }));
        // Replacing the steps after construction works only because none of them runs before the
        // first frame, which the empty list below confirms.
        var steps = StartupSteps.Instance;
        steps.CheckNewPlayer = () => calls.Add("CheckNewPlayer");
        steps.PlayDataInit = () => calls.Add("PlayData");
        steps.ConfigDataInit = () => calls.Add("ConfigData");
        steps.DataInit = () => calls.Add("Data");
        steps.RankInit = () => calls.Add("Rank");
        steps.MissionInit = () => calls.Add("Mission");
        steps.JourneyInit = () => calls.Add("Journey");
        steps.StrategyInit = () => calls.Add("Strategy");
        steps.LevelDataInit = () => calls.Add("LevelData");
        MessageManager.Add(MessageDefine.MessageType.DownloadRes, () => calls.Add("DownloadRes"));
        Assert.Empty(calls);
        Assert.Equal(Constants.SceneType.Loading, shell.Scenes.SceneType);
        Assert.False(shell.Host.Input.MultiTouchEnabled);

        shell.Host.RunFrames(1);

        // CheckNewPlayer writes to the list too but is not expected, so a call to it in this frame
        // would fail the test, as would any change of order.
        Assert.Equal(["PlayData", "ConfigData", "Data", "Rank", "Mission", "Journey", "Strategy", "LevelData", "DownloadRes", "EnterGame"], calls);
        Assert.Equal(1080, shell.Scenes.oldWidth);
        Assert.Same(GameSeams.Instance.Platform, Platform.Instance);
        Assert.Equal(System.Globalization.CultureInfo.InvariantCulture, System.Globalization.CultureInfo.CurrentCulture);
    }

    private sealed class RecordingLoading : BaseSceneUI, ILoadingScreen
    {
        public List<string> calls = [];

        public void EnterGame() => calls.Add("EnterGame");
    }

    /// <summary>
    /// A due guide wins over a waiting rank reward, but only with no wins: two wins lead to Home
    /// even with the guide due.
    /// </summary>
    [Theory]
    // guide still due, normal wins, rank reward waiting → first scene
    [InlineData(true, 0, false, Constants.SceneType.Game)]
    [InlineData(true, 0, true, Constants.SceneType.Game)]
    [InlineData(true, 2, false, Constants.SceneType.Home)]
    [InlineData(false, 0, true, Constants.SceneType.Rank)]
    [InlineData(false, 5, false, Constants.SceneType.Home)]
    public void TheLoadingScreenOpensTheTutorialARankRewardOrHome(bool guide, int wins, bool rankReward, Constants.SceneType expected)
    {
        using var game = TestGame.Begin();
        var store = game.Services.Store;
        // The stored flag is the reverse of the parameter: 0 means the guide is still due.
        store.SetInt("isshowhtp", guide ? 0 : 1);
        store.SetInt("completelevels_n", wins);
        store.SetInt("normal_last", wins);
        StartupSteps.Instance.RankNeedsReward = () => rankReward;

        Assert.Equal(expected, LoadingSceneUI.FirstScene());
        if (expected == Constants.SceneType.Game)
        {
            Assert.Equal(Constants.GameType.Normal, DataManager.Instance.CurrentGameType);
            Assert.Equal(wins, DataManager.Instance.CurrentPlayLevel);
        }
    }

    /// <summary>
    /// At 5.05 s the screen has ended and pays one hint; at 4.8 s it is still open and has paid
    /// nothing; closed at 1.0 s it pays nothing.
    /// </summary>
    [Theory]
    [InlineData(5.05, false, 1)]
    [InlineData(4.8, false, 0)]
    [InlineData(1.0, true, 0)]
    public void TheBreakScreenRunsFiveSecondsAndAnEarlyCloseIsASkip(double seconds, bool closeEarly, int hints)
    {
        using var shell = new ShellHost(beforeStart: host =>
        {
            host.Runtime.Services.Store.SetInt("isshowhtp", 1);
            host.Runtime.Services.Store.SetInt("completelevels_n", 1);
        });
        shell.RunToFirstScreen();
        // The check is on the difference, so the number of hints a player starts with does not
        // matter.
        var before = DataManager.Instance.hintCnt;
        var platform = Platform.Instance!;
        Assert.True(platform.IsVideoAdsReady());

        platform.ShowVideo(Constants.VideoType.FreeHint);
        shell.Host.RunFor(seconds);
        var screen = (BreakScreen)PlatformWiring.Instance.BreakScreen!;
        if (closeEarly)
        {
            Assert.True(screen.IsShowing);
            screen.Close();
        }

        // Of the three cases, just 4.8 s leaves the screen open: 5.05 is past the duration, and
        // 1.0 was closed by hand.
        Assert.Equal(seconds < BreakScreen.Duration && !closeEarly, screen.IsShowing);
        Assert.Equal(before + hints, DataManager.Instance.hintCnt);
    }
}
