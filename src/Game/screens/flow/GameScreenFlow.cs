using Data;
using Features.Message;
using Mahjong;
using Mahjong.UI;
using Managers;
using Tessel.Engine.Hosting;
using Tessel.Engine.Input;

namespace UI;

/// <summary>
/// Builds the drawn game inside an engine runtime and runs it: the loading screen, then the
/// first-game tutorial or the level in progress, then level after level. It stands in for the
/// scene flow until the home screen and the other screens exist.
/// </summary>
public sealed class GameScreenFlow
{
    public static GameScreenFlow Instance => GameContext.Current.Get<GameScreenFlow>();

    public MahjongGameScreen Screen { get; private set; } = null!;
    public MahjongBoardView Board { get; private set; } = null!;
    public PopupHost Popups { get; private set; } = null!;
    public GameEndBookkeeping End { get; private set; } = null!;
    public ScreenToastSeam Toasts { get; private set; } = null!;
    public EngineRuntime Runtime { get; private set; } = null!;
    public LoadingUI? Loading { get; private set; }

    /// <summary>True once <see cref="Attach"/> has built the screens.</summary>
    public bool IsAttached { get; private set; }

    /// <summary>Builds the game screen and its popups in <paramref name="runtime"/> and wires the game to them.</summary>
    public void Attach(EngineRuntime runtime)
    {
        if (IsAttached) return;
        IsAttached = true;
        Runtime = runtime;
        UIRuntime.Instance.Runtime = runtime;
        var data = DataManager.Instance;
        data.Init();
        Board = new MahjongBoardView();
        var manager = new MahjongGameManager(Board);
        GameContext.Current.Set(manager);
        Screen = new MahjongGameScreen(runtime.Canvas, Board);
        Popups = new PopupHost(Screen.popupLayer);
        Popups.Register(Constants.PopUpType.Victory, h => new VictoryPanelController(h));
        Popups.Register(Constants.PopUpType.Die, h => new DeadPanel(h));
        Popups.Register(Constants.PopUpType.FreeHint, h => new FreeItemPanelController(h, Constants.PopUpType.FreeHint));
        Popups.Register(Constants.PopUpType.FreeShuffle, h => new FreeItemPanelController(h, Constants.PopUpType.FreeShuffle));
        // With no popup open the Back key is a click on the top panel's back button, sound included.
        Popups.defaultBack = Screen.topPanelController.backButton.Click;
        var platformGame = PlatformGame.Instance;
        platformGame.ClosePopup = Popups.ClosePopup;
        platformGame.CloseRewardPanel = Popups.CloseRewardPanel;
        var seams = GameSeams.Instance;
        seams.TopPanel = new ScreenTopPanelSeam(Screen);
        seams.BottomPanel = new ScreenBottomPanelSeam(Screen);
        Toasts = new ScreenToastSeam(Screen);
        seams.Toasts = Toasts;
        seams.Scene = Popups;
        End = new GameEndBookkeeping
        {
            hideGuideHand = () => Board.guideGroup?.HideHand(),
            needShowReward = () => manager.needShowReward = true,
        };
        seams.GameEnd = End;
        MessageManager.Add(MessageDefine.MessageType.ShowGameResult, Board.ShowResult);
        MessageManager.Add(MessageDefine.MessageType.ToggleHighlight, Board.ToggleHighlight);
        runtime.Canvas.ScreenSizeChanged += _ =>
        {
            Screen.UpdateSize();
            Popups.RaiseSizeChanged();
            Loading?.UpdateSize();
        };
        runtime.Input.KeyPressed += Screen.OnKey;
        runtime.Input.BackPressed += Popups.Back;
        runtime.FrameUpdate += OnFrame;
        Screen.root.SetActive(false);
        _ = data;
    }

    private void OnFrame(float dt)
    {
        var controller = MahjongGameManager.Instance.GameController;
        if (Screen.root.ActiveSelf)
        {
            controller.UpdateShinyTime();
            if (controller.countsGameTime) controller.UpdateGameTime();
        }
        Screen.UpdateHover(Runtime.Input);
    }

    /// <summary>Starts a game of the type and level and shows the game screen.</summary>
    public void StartGame(Constants.GameType type, int level, bool isAnim = true)
    {
        var manager = MahjongGameManager.Instance;
        // The interstitial's placement: the next game from the game screen, or a game entered from elsewhere.
        GameSeams.Instance.Platform.InterFrom = Screen.root.ActiveSelf ? 1 : 0;
        if (Screen.root.ActiveSelf) manager.Hide();
        DataManager.Instance.CurrentPlayLevel = level;
        manager.NewGame(type, level);
        Screen.Show(true, isAnim);
    }

    /// <summary>The launch: the loading screen, then the tutorial or the level in progress.</summary>
    public void Launch(bool withLoading = true)
    {
        if (!withLoading)
        {
            OpenFirstScreen();
            return;
        }
        Loading = new LoadingUI(Runtime.Canvas, OpenFirstScreen, () => Loading = null);
        Loading.EnterGame();
    }

    private void OpenFirstScreen()
    {
        var data = DataManager.Instance;
        StartGame(Constants.GameType.Normal, Math.Max(0, data.NormalLevel));
    }
}
