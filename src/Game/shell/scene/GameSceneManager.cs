using Data;
using Mahjong.UI;
using Tessel.Engine.Hosting;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;
using UI;

namespace Managers;

/// <summary>
/// The one scene of the game: the screens under the root canvas (built once from templates and
/// cached), the start-up sequence, fade and door switches, the per-frame and size-changed events,
/// and the background.
/// </summary>
public sealed partial class GameSceneManager
{
    public const float fadeInDuration = 0.3f;
    public const float fadeOutDuration = 0.5f;

    /// <summary>Wait before the door closes when leaving Home, seconds.</summary>
    public const float HomeDoorDelay = 0.33f;

    /// <summary>Wait between the door closing and the new screen's play-in, seconds.</summary>
    public const float DoorOpenDelay = 0.3f;

    /// <summary>The scene that is current or being switched to.</summary>
    public Constants.SceneType SceneType = Constants.SceneType.Loading;

    public BaseSceneUI? currentScene;
    public BaseSceneUI? lastScene;
    public BaseSceneUI? homeUI;
    public BaseSceneUI? mahjongGameUI;
    public BaseSceneUI? dailyUI;
    public BaseSceneUI? journeyUI;
    public BaseSceneUI? rankUI;
    public BaseSceneUI? loadingUI;
    public BackgroundBase? background;
    public Image? mask;
    public DoorAnimation? door;
    public bool isLoaded;
    public int oldWidth;
    public int oldHeight;

    private EngineRuntime? runtime;

    public static GameSceneManager Instance => GameContext.Current.Get<GameSceneManager>();

    /// <summary>Sent every frame; per-frame listeners of other managers hang here (they read the frame time from the clock).</summary>
    public event Action? onUpdateEvent;

    /// <summary>Sent after the screen size changed and the layout was re-adapted.</summary>
    public event Action? updateSize;

    /// <summary>The root canvas.</summary>
    public Canvas Canvas => Runtime.Canvas;

    public float width => Canvas.CanvasSize.X;

    public float height => Canvas.CanvasSize.Y;

    private EngineRuntime Runtime => runtime ?? throw new InvalidOperationException("The scene manager has not started.");

    /// <summary>Raised when the player chose to quit; the host closes the window.</summary>
    public event Action? quitRequested;

    /// <summary>True once the player chose to quit.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Ends the application (the exit popup's Quit).</summary>
    public void RequestQuit()
    {
        IsQuitRequested = true;
        Platform.Instance?.OnApplicationQuit();
        quitRequested?.Invoke();
    }

    /// <summary>Disables the root canvas's input while <paramref name="value"/> is true.</summary>
    public void BlockInput(bool value) => Runtime.Input.PointerEnabled = !value;

    /// <summary>The screen object cached for a scene type.</summary>
    public BaseSceneUI? ScreenOf(Constants.SceneType type) => type switch
    {
        Constants.SceneType.Home => homeUI,
        Constants.SceneType.Game => mahjongGameUI,
        Constants.SceneType.Daily => dailyUI,
        Constants.SceneType.Journey => journeyUI,
        Constants.SceneType.Rank => rankUI,
        Constants.SceneType.Loading => loadingUI,
        _ => null,
    };
}
