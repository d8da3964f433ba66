/*
 * Builds a hidden, dimmed full-screen quit prompt whose showing and closing stay paired with one
 * entry in BackManager. ShowPanel adds the close action there and ClosePanel takes it out, while a
 * click on the backdrop goes through BackManager.Back and the Back button calls ClosePanel
 * directly.
 */
using System.Numerics;
using Data;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace UI;

/// <summary>Stands in for the exit popup until it is built: Quit ends the game, Back closes the popup.</summary>
public sealed class PlaceholderExitPanel : Component, IPopUpPanel
{
    private Action? close;

    public Constants.PopUpType popUpType { get; set; } = Constants.PopUpType.Exit;

    public bool needDestroy => false;

    public static Node Build()
    {
        var node = ShellWidgets.Screen("ExitPanel", new Color(0f, 0f, 0f, 0.6f));
        var panel = node.AddComponent<PlaceholderExitPanel>();
        node.AddComponent<ClickArea>().onClick = () => BackManager.instance.Back();
        ShellWidgets.Text(node, "question", "Leave the game?", 80f, new Vector2(0f, 220f), new Vector2(1000f, 160f), ShellWidgets.Cream);
        ShellWidgets.Button(node, "quit", "Quit", new Vector2(0f, 0f), () => GameSceneManager.Instance.RequestQuit());
        ShellWidgets.Button(node, "back", "Back", new Vector2(0f, -200f), () => panel.ClosePanel());
        node.SetActive(false);
        return node;
    }

    public void ShowPanel()
    {
        // The delegate is created once, so each showing hands BackManager the same instance.
        close ??= ClosePanel;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        BackManager.instance.AddBackAction(close);
        BackManager.instance.CanBack = true;
    }

    public void ClosePanel()
    {
        // RemoveAction names no action, so a second close of a hidden panel must stop here or it
        // could remove an entry this panel did not add.
        if (!Node.ActiveSelf) return;
        Node.SetActive(false);
        BackManager.instance.RemoveAction();
        BackManager.instance.CanBack = true;
    }
}
