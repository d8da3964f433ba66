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
}
