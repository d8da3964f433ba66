/*
 * Runs the whole game with its real loading screen and an untouched store, first up to the
 * tutorial game and then through a change of window shape.
 */
using Data;

namespace Tessel.Game.Tests.Shell;

public class StartupSmokeTests
{
    [Fact]
    public void ANewPlayerGoesFromTheLoadingScreenToTheFirstTutorialGame()
    {
        using var shell = new ShellHost();
        Assert.Same(shell.Scenes.loadingUI, shell.Scenes.currentScene);

        shell.RunToFirstScreen();

        Assert.Equal(Constants.SceneType.Game, shell.Scenes.SceneType);
        Assert.Same(shell.Scenes.mahjongGameUI, shell.Scenes.currentScene);
        Assert.NotNull(shell.Scenes.background);
    }

    [Fact]
    public void TheLoadingScreenTurnsWithTheWindow()
    {
        using var shell = new ShellHost(1080, 1920);
        shell.Host.RunFrames(5);
        var loading = Assert.IsType<UI.LoadingSceneUI>(shell.Scenes.loadingUI).Screen!;
        Assert.Equal(0f, loading.backgroundTrans.LocalRotation);

        shell.Host.Resize(1920, 1080);
        // The turn is applied while frames run, so the resize alone is not enough: portrait gives
        // 0 degrees, landscape 90.
        shell.Host.RunFrames(3);

        Assert.Equal(90f, loading.backgroundTrans.LocalRotation);
    }
}
