using Data;
using Managers;
using Resource;
using Tessel.Engine.Scene;

namespace UI;

/// <summary>
/// The loading screen as a scene of the scene manager: it starts the home screen's background
/// load and runs the loading screen (native splash away, slogan, progress bar, notification
/// permission). When that screen's minimum time is over and the shared assets and the home screen
/// are ready, it opens the first scene; the loading screen fades out under the door.
/// </summary>
public sealed class LoadingSceneUI : BaseSceneUI, ILoadingScreen
{
    private LoadingUI? screen;
    private bool waiting;

    /// <summary>The template: an empty stretched node that holds the loading screen.</summary>
    public static Node Build()
    {
        var node = new Node("LoadingScene");
        node.Stretch();
        var scene = node.AddComponent<LoadingSceneUI>();
        scene.sceneType = Constants.SceneType.Loading;
        return node;
    }

    /// <summary>The loading screen shown, until it has faded out.</summary>
    public LoadingUI? Screen => screen;

    public void EnterGame()
    {
        Show(true, false);
        var scenes = GameSceneManager.Instance;
        scenes.LoadAsset();
        scenes.updateSize += UpdateSize;
        screen = new LoadingUI(Node, OpenNext, () =>
        {
            screen = null;
            scenes.updateSize -= UpdateSize;
            Node.SetActive(false);
        });
        screen.EnterGame();
    }

    /// <summary>Leaving with the door keeps the screen up: it fades out by itself under the door.</summary>
    public override void Show(bool active, bool isAnim)
    {
        if (!active && isAnim && screen != null) return;
        base.Show(active, isAnim);
    }

    public override void UpdateSize() => screen?.UpdateSize();

    private void OpenNext()
    {
        waiting = true;
        GameSceneManager.Instance.onUpdateEvent += WaitForAssets;
        WaitForAssets();
    }

    private void WaitForAssets()
    {
        var scenes = GameSceneManager.Instance;
        if (!waiting || !ResourcesManager.Instance.IsLoaded || !scenes.isLoaded) return;
        waiting = false;
        scenes.onUpdateEvent -= WaitForAssets;
        scenes.GotoScene(FirstScene());
    }

    /// <summary>The first tutorial game, a waiting Rank reward, or Home.</summary>
    public static Constants.SceneType FirstScene()
    {
        var data = DataManager.Instance;
        if (data.NeedGuide && data.completeLevels_N == 0)
        {
            data.CurrentGameType = Constants.GameType.Normal;
            data.CurrentPlayLevel = data.NormalLevel;
            return Constants.SceneType.Game;
        }
        return StartupSteps.Instance.RankNeedsReward() ? Constants.SceneType.Rank : Constants.SceneType.Home;
    }
}
