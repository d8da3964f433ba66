/*
 * Builds a clear home screen whose Play button starts the player's current normal level through
 * DataManager and GameSceneManager.
 */
using System.Numerics;
using Data;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace UI;

/// <summary>Stands in for the home screen until it is built: the game's name and a Play button.</summary>
public sealed class PlaceholderHomeUI : BaseSceneUI
{
    public static Node Build()
    {
        var node = ShellWidgets.Screen("HomeUI", Color.Clear);
        // The full-screen shape is only a backdrop, so it is kept from taking pointer hits.
        node.GetComponent<Shape>()!.RaycastTarget = false;
        node.AddComponent<PlaceholderHomeUI>().sceneType = Constants.SceneType.Home;
        ShellWidgets.Text(node, "title", ShellWidgets.GameName, 110f, new Vector2(0f, 300f), new Vector2(1000f, 200f), ShellWidgets.Cream);
        ShellWidgets.Button(node, "play", "Play", new Vector2(0f, -100f), () =>
        {
            var data = DataManager.Instance;
            // Game type and level are set before GotoScene, so they are in place when the game
            // scene is requested.
            data.CurrentGameType = Constants.GameType.Normal;
            data.CurrentPlayLevel = data.NormalLevel;
            GameSceneManager.Instance.GotoScene(Constants.SceneType.Game);
        });
        return node;
    }
}
