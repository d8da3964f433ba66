using System.Numerics;
using Managers;

namespace Adaptation;

/// <summary>
/// The screen's insets in UI units. The desktop reports a safe rectangle equal to the whole screen,
/// so both insets are 0 there.
/// </summary>
public static class SafeAreaUtils
{
    private static Insets State => GameContext.Current.Get<Insets>();

    public static float topSafeH => State.top;

    public static float bottomSafeH => State.bottom;

    public static float TopSafeH => State.top;

    public static float BottomSafeH => State.bottom;

    public static void Init()
    {
        var state = State;
        var canvas = Mahjong.UI.UIRuntime.Canvas;
        var screen = canvas.ScreenSize;
        if (screen.X <= 0 || screen.Y <= 0) return;
        var factor = canvas.CanvasSize.X / screen.X;
        state.top = (Platform.Instance?.GetTopSafeHeight() ?? 0f) * factor;
        var safe = GetSafeArea();
        // Screen rectangles run top-down here, so the strip below the safe rectangle ends at the screen's bottom.
        state.bottom = (AdaptationManager.Instance.IsLandscape ? screen.X - safe.XMax : screen.Y - safe.YMax) * factor;
    }

    /// <summary>The device's safe rectangle in pixels (the whole screen on the desktop).</summary>
    public static Tessel.Engine.Scene.Rect GetSafeArea() => Mahjong.UI.UIRuntime.Canvas.SafeArea;

    public static Vector2 GetTopSafeVector() => new(0, State.top);

    public static Vector2 GetBottomSafeVector() => new(0, State.bottom);

    private sealed class Insets
    {
        public float top;
        public float bottom;
    }
}
