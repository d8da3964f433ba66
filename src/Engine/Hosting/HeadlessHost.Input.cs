using System.Numerics;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Hosting;

public sealed partial class HeadlessHost
{
    /// <summary>A canvas position in screen pixels.</summary>
    public Vector2 ToScreen(Vector2 canvasPosition) => Canvas.CanvasToScreen(canvasPosition);

    /// <summary>The screen pixel position of a node's rectangle centre.</summary>
    public Vector2 ScreenCenterOf(Node node) => Canvas.ScreenCenterOf(node);

    /// <summary>Presses a finger at a screen position and runs a frame.</summary>
    public void PointerDown(Vector2 screen, int finger = 0)
    {
        Input.PointerDown(finger, screen);
        Frame();
    }

    /// <summary>Moves a finger (or hovers the mouse, finger 0) and runs a frame.</summary>
    public void PointerMove(Vector2 screen, int finger = 0)
    {
        Input.PointerMove(finger, screen);
        Frame();
    }

    /// <summary>Lifts a finger at a screen position and runs a frame.</summary>
    public void PointerUp(Vector2 screen, int finger = 0)
    {
        Input.PointerUp(finger, screen);
        Frame();
    }

    /// <summary>Presses and lifts at a screen position (two frames).</summary>
    public void Tap(Vector2 screen, int finger = 0)
    {
        PointerDown(screen, finger);
        PointerUp(screen, finger);
    }

    /// <summary>Taps the centre of a node's rectangle.</summary>
    public void Tap(Node node, int finger = 0) => Tap(ScreenCenterOf(node), finger);

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> even steps to <paramref name="to"/>, lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, int finger = 0)
    {
        steps = Math.Max(1, steps);
        PointerDown(from, finger);
        for (var i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, i / (float)steps), finger);
        PointerUp(to, finger);
    }

    /// <summary>Turns the mouse wheel at a screen position (notches, y positive = away) and runs a frame.</summary>
    public void Wheel(Vector2 screen, float notches)
    {
        Input.MouseWheel(screen, new Vector2(0, notches));
        Frame();
    }

    /// <summary>Presses and releases a key (one frame).</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.KeyDown(key, modifiers);
        Input.KeyUp(key, modifiers);
        Frame();
    }

    /// <summary>Presses the Back key (Escape).</summary>
    public void PressBack() => PressKey(Key.Escape);
}
