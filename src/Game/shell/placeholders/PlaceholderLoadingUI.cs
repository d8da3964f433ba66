using System.Numerics;
using Data;
using Managers;
using Resource;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// Stands in for the loading screen until the real one is registered: it hides the native splash,
/// runs a progress bar for its minimum time while the home screen and the shared assets load, asks
/// for notification permission at three quarters, then opens the first scene.
/// </summary>
public sealed class PlaceholderLoadingUI : BaseSceneUI, ILoadingScreen
{
    /// <summary>Shortest time the loading screen stays, seconds.</summary>
    public const float MinimumTime = 1f;

    private readonly NotificationPermissionStep permission = new();
    private Shape? bar;
    private float elapsed;
    private bool running;

    public static Node Build()
    {
        var node = ShellWidgets.Screen("LoadingUI", Color.FromHex("#1f4d3f"));
        var screen = node.AddComponent<PlaceholderLoadingUI>();
        screen.sceneType = Constants.SceneType.Loading;
        ShellWidgets.Text(node, "title", ShellWidgets.GameName, 110f, new Vector2(0f, 200f), new Vector2(1000f, 200f), ShellWidgets.Cream);
        var track = new Node("progress") { AnchorMin = new Vector2(0.5f, 0.5f), AnchorMax = new Vector2(0.5f, 0.5f), AnchoredPosition = new Vector2(0f, -150f), SizeDelta = new Vector2(700f, 40f) };
        node.AddChild(track);
        var back = track.AddComponent<Shape>();
        back.CornerRadius = 20f;
        back.Color = Color.FromHex("#0f2a22");
        var fill = new Node("fill") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0f, 1f), Pivot = new Vector2(0f, 0.5f) };
        track.AddChild(fill);
        screen.bar = fill.AddComponent<Shape>();
        screen.bar.CornerRadius = 20f;
        screen.bar.Color = Color.FromHex("#f2c14e");
        return node;
    }

    /// <summary>The progress bar's value, 0 … 1.</summary>
    public float Progress { get; private set; }

    public void EnterGame()
    {
        Platform.Instance?.HideFakeLoading();
        Show(true, false);
        permission.Begin();
        elapsed = 0f;
        running = true;
        GameSceneManager.Instance.LoadAsset();
        GameSceneManager.Instance.onUpdateEvent += Tick;
    }

    private void Tick()
    {
        if (!running) return;
        elapsed += GameContext.Current.Services.Clock.DeltaTime;
        Progress = Math.Clamp(elapsed / MinimumTime, 0f, 1f);
        if (bar != null) bar.Node.AnchorMax = new Vector2(Progress, 1f);
        permission.OnProgress(Progress);
        var scenes = GameSceneManager.Instance;
        if (Progress < 1f || !ResourcesManager.Instance.IsLoaded || !scenes.isLoaded) return;
        running = false;
        scenes.onUpdateEvent -= Tick;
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
