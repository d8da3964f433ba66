/*
 * Drives the drawn game screen through the scene manager, as a player would by starting, pressing
 * Back and returning. The shell decides the first scene from stored values, the door covers each
 * change, and the flow's popups get Back before the scene manager does. The tests wait for the
 * door and the input gates before acting, because a scene can be current while it still refuses
 * input.
 */
using Data;
using Managers;
using UI;

namespace Tessel.Game.Tests.Shell;

/// <summary>The drawn game screen hosted as the scene manager's Game scene.</summary>
public class DrawnGameSceneTests
{
    [Fact]
    public void ANewPlayerGetsTheDrawnTutorialBoard()
    {
        using var shell = new ShellHost(1280, 800);
        shell.RunToFirstScreen();

        // Nothing was stored beforehand, so start-up skips home and opens the game directly.
        var scene = Assert.IsType<DrawnGameSceneUI>(shell.Scenes.currentScene);
        Assert.True(scene.Flow.Screen.root.ActiveInHierarchy);
        Assert.True(shell.Host.RunUntil(() => scene.Flow.Screen.InputGateOpen, 5));
        Assert.NotEmpty(scene.Flow.Board.Tiles);
    }

    [Fact]
    public void BackClosesTheGamesPopupFirstThenLeavesForHomeAndTheGameComesBack()
    {
        using var shell = new ShellHost(1280, 800, beforeStart: host =>
        {
            // With these two values stored, the shell opens on home, unlike the untouched store of
            // the test above.
            host.Runtime.Services.Store.SetInt("isshowhtp", 1);
            host.Runtime.Services.Store.SetInt("normal_last", 6);
        });
        shell.RunToFirstScreen();
        Assert.Same(shell.Scenes.homeUI, shell.Scenes.currentScene);
        DataManager.Instance.CurrentGameType = Constants.GameType.Normal;
        DataManager.Instance.CurrentPlayLevel = 6;
        shell.Scenes.GotoScene(Constants.SceneType.Game);
        // The scene becomes current before the door has gone, so both conditions are needed.
        Assert.True(shell.Host.RunUntil(() => shell.Scenes.currentScene is DrawnGameSceneUI && !shell.Scenes.door!.Node.ActiveSelf, 5));
        var scene = Assert.IsType<DrawnGameSceneUI>(shell.Scenes.currentScene);
        var flow = scene.Flow;
        Assert.True(shell.Host.RunUntil(() => flow.Screen.InputGateOpen && BackManager.instance.CanBack, 5));
        Assert.NotEmpty(flow.Board.Tiles);
        Assert.Equal(6, MahjongGameManagerLevel());

        GameSeams.Instance.Scene.ShowPopup(Constants.PopUpType.FreeHint);
        var offer = flow.Popups.Find<FreeItemPanelController>()!;
        Assert.True(shell.Host.RunUntil(() => !flow.Popups.InputBlocked, 2));
        shell.Host.PressBack();
        Assert.True(shell.Host.RunUntil(() => !offer.IsShowing, 2));
        // The first Back was used up by the popup; the scene has not changed.
        Assert.Equal(Constants.SceneType.Game, shell.Scenes.SceneType);

        Assert.True(shell.Host.RunUntil(() => BackManager.instance.CanBack && flow.Popups.canBack, 2));
        shell.Host.PressBack();
        // SceneType changes within the key press, but currentScene is compared only after the door
        // has gone.
        Assert.Equal(Constants.SceneType.Home, shell.Scenes.SceneType);
        Assert.True(shell.Host.RunUntil(() => !shell.Scenes.door!.Node.ActiveSelf, 5));
        Assert.Same(shell.Scenes.homeUI, shell.Scenes.currentScene);
        // Leaving only hides the game: its root is inactive, and the same scene object returns
        // below with tiles on its board.
        Assert.False(flow.Screen.root.ActiveInHierarchy);

        shell.Scenes.GotoScene(Constants.SceneType.Game);
        Assert.True(shell.Host.RunUntil(() => shell.Scenes.currentScene == scene && !shell.Scenes.door!.Node.ActiveSelf && flow.Screen.InputGateOpen, 5));
        Assert.Same(scene, shell.Scenes.currentScene);
        Assert.True(flow.Screen.root.ActiveInHierarchy);
        Assert.NotEmpty(flow.Board.Tiles);
    }

    /// <summary>
    /// Reads the level from the game's own controller, which shows that the level chosen on the
    /// shell side reached it.
    /// </summary>
    private static int MahjongGameManagerLevel() => Mahjong.MahjongGameManager.Instance.GameController.Level;
}
