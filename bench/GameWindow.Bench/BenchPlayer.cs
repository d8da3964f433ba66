using System.Numerics;
using Data;
using Mahjong;
using Managers;
using Tessel.Engine.Hosting;
using Tessel.Engine.Scene;
using UI;

namespace Tessel.Bench.GameWindow;

/// <summary>
/// Plays the drawn game as a quick player would: a free pair every few frames, so several match
/// animations, score sparks and combo words run at once; popups are answered with their main button.
/// </summary>
internal sealed class BenchPlayer(EngineRuntime runtime)
{
    // Frames between the second tap of a pair and the first tap of the next one (0.2 s at 60 frames/s).
    private const int Pause = 12;

    private static readonly string[] PopupButtons = ["nextBtn", "getBtn", "shuffleBtn", "restartBtn"];

    private MahjongStoneView? pending;
    private int wait;
    private Vector2? release;

    /// <summary>Pairs matched so far.</summary>
    public int Matches { get; private set; }

    /// <summary>Levels won so far (victory panels answered).</summary>
    public int Wins { get; private set; }

    private static GameScreenFlow Flow => GameScreenFlow.Instance;

    /// <summary>Call once before every frame: at most one press or release goes in.</summary>
    public void BeforeFrame()
    {
        var input = runtime.Input;
        if (release is { } up)
        {
            input.PointerUp(0, up);
            release = null;
            return;
        }
        if (wait > 0)
        {
            wait--;
            return;
        }
        if (Flow.Popups.AnyOpen)
        {
            if (Flow.Popups.InputBlocked) return;
            var button = PopupButton();
            if (button == null) return;
            if (button.Name == "nextBtn") Wins++;
            Press(button.Canvas!.ScreenCenterOf(button));
            wait = 20;
            return;
        }
        if (!Flow.Screen.InputGateOpen) return;
        if (pending != null)
        {
            var partner = Flow.Board.Tiles.FirstOrDefault(t => t.Active && !t.isRemoved && !ReferenceEquals(t, pending) && t.GetRealSuit() == pending.GetRealSuit());
            var first = pending;
            pending = null;
            if (partner == null || first.isRemoved) return;
            Press(Centre(partner));
            Matches++;
            wait = Pause;
            return;
        }
        var free = Flow.Board.Tiles.Where(t => t.Active && !t.isRemoved && !t.IsSelected).ToList();
        foreach (var a in free)
        {
            if (!free.Any(b => !ReferenceEquals(a, b) && b.GetRealSuit() == a.GetRealSuit())) continue;
            pending = a;
            Press(Centre(a));
            return;
        }
    }

    private void Press(Vector2 at)
    {
        runtime.Input.PointerDown(0, at);
        release = at;
    }

    private Vector2 Centre(MahjongStoneView tile) => runtime.Canvas.ScreenCenterOf(tile.mahjong.Bg.Node);

    private static Node? PopupButton()
    {
        foreach (var name in PopupButtons)
        {
            var found = Find(Flow.Popups.layer, name);
            if (found != null) return found;
        }
        return null;
    }

    private static Node? Find(Node node, string name)
    {
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (!child.ActiveSelf) continue;
            if (child.Name == name) return child;
            var deeper = Find(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>What the game shows, for a run that gets stuck.</summary>
    public static string State =>
        $"status {MahjongGameManager.Instance.GameController.GameStatus}, gate {Flow.Screen.InputGateOpen}, popups [{string.Join(", ", Flow.Popups.layer.Children.Where(c => c.ActiveSelf).Select(c => c.Name))}], " +
        $"blocked {Flow.Popups.InputBlocked}, tiles {TilesLeft}, free {Flow.Board.Tiles.Count(t => t.Active && !t.isRemoved)}";

    /// <summary>The level being played (0-based).</summary>
    public static int Level => MahjongGameManager.Instance.GameController.Level;

    /// <summary>Tiles still on the board.</summary>
    public static int TilesLeft => Flow.Board.Tiles.Count(t => !t.isRemoved);

    /// <summary>True while a game is shown and in play.</summary>
    public static bool Playing => MahjongGameManager.Instance.GameController.GameStatus == Constants.GameStatus.Playing;
}
