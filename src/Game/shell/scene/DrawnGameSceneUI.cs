using Data;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace UI;

/// <summary>
/// The drawn game screen as the scene manager's Game scene. The game flow builds the screen and
/// its popups once; here Back goes through the Back stack (a popup first, else home), the top
/// panel's back button does the same, and the popups the game flow does not make come from the
/// popup manager.
/// </summary>
public sealed class DrawnGameSceneUI : BaseSceneUI
{
    private GameScreenFlow flow = null!;
    private Action? back;
    private bool left;

    /// <summary>How long the game screen's out-animation lasts, seconds.</summary>
    private const float OutDuration = 0.5f;

    /// <summary>The template: the game flow's screen under a stretched scene node.</summary>
    public static Node Build()
    {
        var node = new Node("MahjongGameScene");
        node.Stretch();
        var scene = node.AddComponent<DrawnGameSceneUI>();
        scene.sceneType = Constants.SceneType.Game;
        var runtime = Mahjong.UI.UIRuntime.Instance.Runtime;
        var flow = GameScreenFlow.Instance;
        flow.Attach(runtime);
        scene.flow = flow;
        node.AddChild(flow.Screen.root);
        runtime.Input.BackPressed -= flow.Popups.Back;
        flow.Popups.defaultBack = () => GameSceneManager.Instance.GotoScene(Constants.SceneType.Home);
        var backButton = flow.Screen.topPanelController.backButton;
        backButton.onClick -= flow.Screen.GoBack;
        backButton.onClick += () => BackManager.instance.Back();
        GameSeams.Instance.Scene = new HostedSceneLink(flow.Popups);
        return node;
    }

    /// <summary>The game flow behind this scene.</summary>
    public GameScreenFlow Flow => flow;

    public override void Show(bool active, bool isAnim)
    {
        if (active)
        {
            left = false;
            Node.SetActive(true);
            // The game's popups keep their own Back gate (closed while they animate), so the stack's
            // gate opens again at once and the popup host decides.
            back ??= () =>
            {
                BackManager.instance.CanBack = true;
                flow.Popups.Back();
            };
            BackManager.instance.AddBackAction(back);
            flow.Screen.Show(true, isAnim);
            return;
        }
        flow.Screen.Show(false, isAnim);
        // Leaving under the door: the board is put away (and a game in play saved) once the screen
        // has slid out, unless it was shown again in the meantime.
        if (!isAnim) LeaveGame();
        else Mahjong.UI.UIRuntime.Tweens.Virtual(0f, 1f, OutDuration, static _ => { }).OnComplete(() =>
        {
            if (!flow.Screen.root.ActiveSelf) LeaveGame();
        });
    }

    public override void Hide()
    {
        BackManager.instance.RemoveAction();
        LeaveGame();
        flow.Screen.Show(false, false);
        Node.SetActive(false);
    }

    private void LeaveGame()
    {
        if (left) return;
        left = true;
        Mahjong.MahjongGameManager.Instance.Hide();
    }

    public override void UpdateSize() => flow.Screen.UpdateSize();

    /// <summary>The scene seam while the drawn game is hosted: the game's popups, the Back gate of both stacks.</summary>
    private sealed class HostedSceneLink(PopupHost popups) : ISceneSeam
    {
        public Constants.SceneType CurrentScene => GameSceneManager.Instance.SceneType;

        public bool IsLandscape => popups.IsLandscape;

        public void SetCanBack(bool canBack)
        {
            popups.SetCanBack(canBack);
            BackManager.instance.CanBack = canBack;
        }

        public void SetMultiTouch(bool enabled) => popups.SetMultiTouch(enabled);

        public void ShowPopup(Constants.PopUpType type)
        {
            if (popups.Makes(type)) popups.ShowPopup(type);
            else PopupManager.ShowPopup(type);
        }

        public void ResetButtons() => UIBtnManager.Reset();
    }
}
