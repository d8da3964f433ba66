using System.Globalization;
using System.Numerics;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// The desktop's rewarded "video": a calm break screen in front of everything for
/// <see cref="Duration"/> seconds. Running out counts as watched; closing it early is a skip.
/// </summary>
public sealed class BreakScreen : IBreakScreen
{
    /// <summary>How long a break lasts, seconds.</summary>
    public const float Duration = 5f;

    private Node? node;
    private Label? countdown;
    private Action<bool>? finished;
    private float left;

    /// <summary>True while a break is showing.</summary>
    public bool IsShowing => finished != null;

    public void Show(Action<bool> done)
    {
        if (finished != null) End(false);
        finished = done;
        left = Duration;
        node ??= Build();
        node.SetActive(true);
        node.SetAsLastSibling();
        UpdateCountdown();
        GameSceneManager.Instance.onUpdateEvent += Tick;
        // The Back key ends the break (a skip) instead of closing whatever the break was started from.
        GameSeams.Instance.Scene.SetCanBack(false);
        Input.BackPressed += Close;
    }

    private static Tessel.Engine.Input.InputSystem Input => Mahjong.UI.UIRuntime.Instance.Runtime.Input;

    /// <summary>The player closes the break before it ran out.</summary>
    public void Close() => End(false);

    private void Tick()
    {
        left -= GameContext.Current.Services.Clock.DeltaTime;
        if (left <= 0f)
        {
            End(true);
            return;
        }
        UpdateCountdown();
    }

    private void End(bool watched)
    {
        var scenes = GameSceneManager.Instance;
        scenes.onUpdateEvent -= Tick;
        Input.BackPressed -= Close;
        // A watched break's reward closes the popup it came from, which lets Back work again when it
        // has closed. After a skip the popup stays: Back works again one frame later, so the press
        // that closed the break does not also reach the popup.
        if (!watched) scenes.WaitOneFrame(() => GameSeams.Instance.Scene.SetCanBack(true));
        node?.SetActive(false);
        var done = finished;
        finished = null;
        done?.Invoke(watched);
    }

    private void UpdateCountdown()
    {
        if (countdown != null) countdown.Text = Math.Ceiling(Math.Max(0f, left)).ToString(CultureInfo.InvariantCulture);
    }

    private Node Build()
    {
        var screen = ShellWidgets.Screen("BreakScreen", Color.FromHex("#203a4c"));
        GameSceneManager.Instance.Canvas.AddChild(screen);
        ShellWidgets.Text(screen, "title", "A short, calm break", 84f, new Vector2(0f, 320f), new Vector2(1000f, 160f), ShellWidgets.Cream);
        ShellWidgets.Text(screen, "hint", "Breathe slowly and rest your eyes.", 56f, new Vector2(0f, 160f), new Vector2(1000f, 120f), ShellWidgets.Cream);
        countdown = ShellWidgets.Text(screen, "countdown", "", 160f, new Vector2(0f, -40f), new Vector2(400f, 220f), Color.FromHex("#f2c14e"));
        ShellWidgets.Button(screen, "close", "Close", new Vector2(0f, -300f), Close);
        screen.SetActive(false);
        return screen;
    }
}
