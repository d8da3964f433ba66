using System.Globalization;
using Adaptation;
using Mahjong.UI;
using Pool;
using Resource;
using Tessel.Engine.Hosting;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;
using UI;

namespace Managers;

public sealed partial class GameSceneManager
{
    private bool firstFrameDone;

    /// <summary>
    /// The root canvas's manager is created: invariant culture, multi-touch off, the player
    /// lifecycle's first-launch check, then the loading screen. The rest of start-up runs when
    /// the first frame begins.
    /// </summary>
    public void Awake(EngineRuntime engine)
    {
        if (runtime != null) return;
        runtime = engine;
        UIRuntime.Instance.Runtime = engine;
        engine.Input.MultiTouchEnabled = false;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        ShellSeams.Install();
        ShellTemplates.RegisterMissing(engine.Assets);
        StartupSteps.Instance.CheckNewPlayer();
        CreateMaskAndDoor();
        loadingUI = engine.Assets.Instantiate<BaseSceneUI>(ResourcesConstants.PrefabLoadingUI, Canvas);
        currentScene = loadingUI;
        SceneType = Data.Constants.SceneType.Loading;
        engine.FrameUpdate += OnFrame;
        engine.Input.BackPressed += OnBackPressed;
    }

    /// <summary>
    /// Serves the canvas and the per-frame event to the shell's managers in a run whose screens
    /// another flow drives; the start-up sequence and the switches stay unused then.
    /// </summary>
    public void AttachFrameOnly(EngineRuntime engine)
    {
        if (runtime != null) return;
        runtime = engine;
        firstFrameDone = true;
        engine.FrameUpdate += _ =>
        {
            RunWaitingActions();
            onUpdateEvent?.Invoke();
        };
    }

    private void CreateMaskAndDoor()
    {
        var maskNode = new Node("mask");
        Canvas.AddChild(maskNode);
        maskNode.Stretch();
        mask = maskNode.AddComponent<Image>();
        mask.Color = Color.Black;
        mask.Alpha = 0f;
        maskNode.SetActive(false);
        door = DoorAnimation.Create(Canvas);
    }

    /// <summary>The first frame begins: seed, the managers in their order, the content check, the loading screen.</summary>
    private void FirstFrame()
    {
        firstFrameDone = true;
        var services = GameContext.Current.Services;
        services.Random.Seed(unchecked((int)services.Clock.Now.Ticks));
        var steps = StartupSteps.Instance;
        AdaptationManager.Instance.Init();
        steps.PlayDataInit();
        ShellSeams.InstallPlatform();
        CaughtErrorReporter.Instance.Attach(Runtime);
        steps.ConfigDataInit();
        steps.DataInit();
        SafeAreaUtils.Init();
        steps.RankInit();
        steps.MissionInit();
        steps.JourneyInit();
        steps.StrategyInit();
        steps.LevelDataInit();
        PoolManager.Instance.Init();
        ResourcesManager.Instance.Start();
        DownloadManager.CheckUpdateRes();
        var screen = Canvas.ScreenSize;
        oldWidth = (int)screen.X;
        oldHeight = (int)screen.Y;
        AdaptationManager.Instance.UpdateSize();
        if (loadingUI is ILoadingScreen loading) loading.EnterGame();
        else loadingUI?.Show(true, false);
    }

    /// <summary>Loads the home screen in the background; <see cref="isLoaded"/> turns true when it is built.</summary>
    public void LoadAsset()
    {
        if (homeUI != null)
        {
            isLoaded = true;
            return;
        }
        Runtime.Assets.InstantiateAsync(ResourcesConstants.PrefabHomeUI, Canvas, node =>
        {
            homeUI = node?.GetComponent<BaseSceneUI>();
            node?.SetActive(false);
            isLoaded = true;
        });
    }

    /// <summary>The app goes to the background.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused) StartupSteps.Instance.UpdateLastLogOutDate();
    }

    private void OnBackPressed() => BackManager.instance.Back();
}
