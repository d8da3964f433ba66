/*
 * Checks how the scene manager moves between screens: by a door, by a fade to black, or with no
 * transition at all. Each flow test starts the whole game as a returning player, with
 * RecordingScreen in place of Daily, Rank and Game, and waits until Home is in place. It then asks
 * for a scene, advances the manual clock and compares the recorded times with the manager's own
 * durations. Upper limits allow a few frames, because steps can only happen when a frame runs.
 */
using Data;
using Features.Message;
using Managers;
using Resource;
using UI;

namespace Tessel.Game.Tests.Shell;

public class SceneFlowTests
{
    private const double Frame = 1.0 / 60.0;

    private static ShellHost ReturningPlayer(List<RecordingScreen> built)
    {
        var shell = new ShellHost(beforeStart: host =>
        {
            // A player past the tutorial opens on Home.
            host.Runtime.Services.Store.SetInt("isshowhtp", 1);
            host.Runtime.Services.Store.SetInt("completelevels_n", 3);
            // Home is not replaced, so the list holds just the Daily, Rank and Game screens that
            // were built, in build order.
            RecordingScreen.Register(host, ResourcesConstants.PrefabDailyUI, Constants.SceneType.Daily, built);
            RecordingScreen.Register(host, ResourcesConstants.PrefabRankUI, Constants.SceneType.Rank, built);
            RecordingScreen.Register(host, ResourcesConstants.PrefabMahjongGameUI, Constants.SceneType.Game, built);
        });
        shell.RunToFirstScreen();
        return shell;
    }

    /// <summary>
    /// The last value is true for a door and false for the other transitions. Game is entered by
    /// door from Home but not from Daily or Game, and left by door for Home but not for Daily, so
    /// neither source nor target decides alone.
    /// </summary>
    [Theory]
    [InlineData(Constants.SceneType.Home, Constants.SceneType.Game, true)]
    [InlineData(Constants.SceneType.Loading, Constants.SceneType.Rank, true)]
    [InlineData(Constants.SceneType.Daily, Constants.SceneType.Game, false)]
    [InlineData(Constants.SceneType.Game, Constants.SceneType.Game, false)]
    [InlineData(Constants.SceneType.Game, Constants.SceneType.Daily, false)]
    [InlineData(Constants.SceneType.Game, Constants.SceneType.Home, true)]
    [InlineData(Constants.SceneType.Rank, Constants.SceneType.Home, true)]
    [InlineData(Constants.SceneType.Daily, Constants.SceneType.Journey, true)]
    [InlineData(Constants.SceneType.Journey, Constants.SceneType.Rank, true)]
    public void TheTransitionFollowsSourceAndTarget(Constants.SceneType source, Constants.SceneType target, bool door) =>
        Assert.Equal(door, GameSceneManager.IsDoorSwitch(source, target));

    [Fact]
    public void ADoorSwitchFromHomeWaitsClosesOpensAndShowsTheScreenInOrder()
    {
        var built = new List<RecordingScreen>();
        using var shell = ReturningPlayer(built);
        var scenes = shell.Scenes;
        Assert.Equal(Constants.SceneType.Home, scenes.SceneType);
        // Read before the switch, so the measured times include the wait before the door starts to
        // close.
        var start = shell.Host.Clock.RealtimeSinceStartup;

        scenes.GotoScene(Constants.SceneType.Daily);
        // The scene type changes at once, while the screens follow later; Back is blocked from the
        // same moment.
        Assert.Equal(Constants.SceneType.Daily, scenes.SceneType);
        Assert.False(BackManager.instance.CanBack);

        // Stops two frames short of the delay, when the door must still be hidden. The next three
        // frames end one frame past it, when the door must be closing.
        shell.Host.RunFor(GameSceneManager.HomeDoorDelay - 2 * Frame);
        Assert.False(scenes.door!.Node.ActiveSelf);
        shell.Host.RunFor(3 * Frame);
        Assert.True(scenes.door.Node.ActiveSelf);
        Assert.Equal("in", scenes.door.Current);

        Assert.True(shell.Host.RunUntil(() => !scenes.door.Node.ActiveSelf, 5));
        var daily = Assert.Single(built, s => s.sceneType == Constants.SceneType.Daily);
        var shownAfter = daily.TimeOf("show-anim") - start;
        // The new screen appears after the wait, the full closing clip and the short pause before
        // opening. The opening clip then adds one more ClipDuration before the door is hidden.
        var expectedShow = GameSceneManager.HomeDoorDelay + DoorAnimation.ClipDuration + GameSceneManager.DoorOpenDelay;
        Assert.InRange(shownAfter, expectedShow, expectedShow + 4 * Frame);
        var doneAfter = shell.Host.Clock.RealtimeSinceStartup - start;
        Assert.InRange(doneAfter, expectedShow + DoorAnimation.ClipDuration, expectedShow + DoorAnimation.ClipDuration + 5 * Frame);
        Assert.Same(daily, scenes.currentScene);
        Assert.False(scenes.homeUI!.Node.ActiveSelf);
    }

    [Fact]
    public void AFadeIntoTheGameTurnsBlackThenShowsTheGameAndClears()
    {
        var built = new List<RecordingScreen>();
        using var shell = ReturningPlayer(built);
        var scenes = shell.Scenes;
        // Reaches Daily without a transition, so that the switch timed below is a Daily to Game
        // one, which fades.
        scenes.GotoSceneNoAnim(Constants.SceneType.Daily);
        var daily = scenes.currentScene!;
        var start = shell.Host.Clock.RealtimeSinceStartup;

        scenes.GotoScene(Constants.SceneType.Game);

        Assert.True(scenes.mask!.Node.ActiveSelf);
        Assert.Equal(0, Platform.Instance!.InterFrom);
        shell.Host.RunFor(GameSceneManager.fadeOutDuration / 2);
        // Halfway through the fade the mask is near 0.5; the wide range absorbs frame rounding.
        Assert.InRange(scenes.mask.Alpha, 0.35f, 0.65f);
        // The old screen must stay until the mask is fully black, or the swap would be seen.
        Assert.True(daily.Node.ActiveSelf);
        Assert.True(shell.Host.RunUntil(() => !scenes.mask.Node.ActiveSelf, 3));
        var game = Assert.Single(built, s => s.sceneType == Constants.SceneType.Game);
        Assert.InRange(game.TimeOf("show") - start, GameSceneManager.fadeOutDuration, GameSceneManager.fadeOutDuration + 3 * Frame);
        // Turning black and clearing take one fadeOutDuration each, so the whole switch takes two.
        Assert.InRange(shell.Host.Clock.RealtimeSinceStartup - start, 2 * GameSceneManager.fadeOutDuration, 2 * GameSceneManager.fadeOutDuration + 4 * Frame);
        Assert.False(daily.Node.ActiveSelf);
    }

    [Fact]
    public void TheNextLevelStartsWithoutAFadeAndAsksForTheEndPlacement()
    {
        var built = new List<RecordingScreen>();
        using var shell = ReturningPlayer(built);
        var scenes = shell.Scenes;
        scenes.GotoSceneNoAnim(Constants.SceneType.Game);
        var game = scenes.currentScene!;

        scenes.GotoScene(Constants.SceneType.Game);

        Assert.False(scenes.mask!.Node.ActiveSelf);
        // Going from Game to Game gives 1 here, where the fade from Daily gives 0.
        Assert.Equal(1, Platform.Instance!.InterFrom);
        Assert.Same(game, scenes.currentScene);
        // One "show" comes from GotoSceneNoAnim and one from the repeated GotoScene, both on the
        // same screen object.
        Assert.Equal(2, ((RecordingScreen)game).events.Count(e => e.what == "show"));
        Assert.Single(built, s => s.sceneType == Constants.SceneType.Game);
    }

    [Fact]
    public void LeavingTheLoadingScreenHooksTheBackgroundOnceAndScreensAreBuiltOnce()
    {
        var built = new List<RecordingScreen>();
        using var shell = ReturningPlayer(built);
        var scenes = shell.Scenes;

        // Two round trips, so that a hook or a screen added on every visit would be counted twice.
        for (var i = 0; i < 2; i++)
        {
            scenes.GotoScene(Constants.SceneType.Rank);
            Assert.True(shell.Host.RunUntil(() => !scenes.door!.Node.ActiveSelf, 5));
            scenes.GotoScene(Constants.SceneType.Home);
            Assert.True(shell.Host.RunUntil(() => !scenes.door!.Node.ActiveSelf, 5));
        }

        // Matches handlers by method name, so it finds the hook whatever object it is bound to.
        var hooks = MessageManager.MessageDict[MessageDefine.MessageType.UpdateBack].Count(a => a.Method.Name == nameof(GameSceneManager.UpdateBackground));
        Assert.Equal(1, hooks);
        Assert.Single(built, s => s.sceneType == Constants.SceneType.Rank);
        Assert.Null(scenes.loadingUI);
        // Index 0 makes the background the first sibling, behind the screens.
        Assert.Equal(0, scenes.background!.Node.GetSiblingIndex());
    }

    [Fact]
    public void ABackgroundChangeRebuildsTheBackgroundBehindEverything()
    {
        var built = new List<RecordingScreen>();
        using var shell = ReturningPlayer(built);
        // Kept before the change, because the manager's background refers to the new object
        // afterwards.
        var first = shell.Scenes.background!.Node;

        // The index must be set before the update, which picks the background from it: 2 gives
        // "Background_2".
        DataManager.Instance.CurrentBackIndex = 2;
        ResourcesManager.Instance.UpdateBackground();

        Assert.True(first.IsDestroyed);
        Assert.Equal("Background_2", shell.Scenes.background!.Node.Name);
        Assert.Equal(0, shell.Scenes.background.Node.GetSiblingIndex());
    }
}
