using Data;
using Mahjong;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// Stands in for the game screen until it is registered: shows and hides the game through the
/// game manager; Back leads home.
/// </summary>
public sealed class PlaceholderGameUI : BaseSceneUI
{
    private Action? back;

    public static Node Build()
    {
        var node = ShellWidgets.Screen("MahjongGameUI", Color.Clear);
        node.GetComponent<Shape>()!.RaycastTarget = false;
        node.AddComponent<PlaceholderGameUI>().sceneType = Constants.SceneType.Game;
        return node;
    }

    public override void Show(bool active, bool isAnim)
    {
        Node.SetActive(active);
        if (!active) return;
        back ??= () => GameSceneManager.Instance.GotoScene(Constants.SceneType.Home);
        BackManager.instance.AddBackAction(back);
        MahjongGameManager.Instance.Show(active, isAnim);
        BackManager.instance.CanBack = true;
    }

    public override void Hide()
    {
        MahjongGameManager.Instance.Hide();
        base.Hide();
    }
}
