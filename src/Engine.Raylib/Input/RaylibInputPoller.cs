using System.Numerics;
using Raylib_cs;
using Tessel.Engine.Input;

namespace Tessel.Engine.Raylib.Input;

/// <summary>
/// Reads Raylib's input once per frame and feeds it to the engine: the mouse is finger 0 (its
/// moves without a press are hover), touch points keep their ids, and keys arrive with the
/// modifiers held. Raylib reports a pressed mouse as touch point 0 as well, so only touch points
/// with other ids become fingers of their own.
/// </summary>
public sealed class RaylibInputPoller
{
    private readonly Dictionary<int, Vector2> touches = new();
    private readonly HashSet<int> seen = new();
    private readonly List<int> gone = new();
    private readonly HashSet<KeyboardKey> held = new();
    private readonly List<KeyboardKey> released = new();
    private bool mouseDown;
    private Vector2 lastMouse = new(float.NaN);

    /// <summary>Feeds the mouse, touch points and keys of this frame to <paramref name="input"/>.</summary>
    public void Poll(InputSystem input)
    {
        PollMouse(input);
        PollTouches(input);
        PollKeys(input);
    }

    /// <summary>
    /// Forgets presses and held keys without reporting them: the engine itself releases everything
    /// when the window loses focus, and a press must start afresh once focus is back.
    /// </summary>
    public void Forget()
    {
        mouseDown = false;
        touches.Clear();
        held.Clear();
    }

    private void PollMouse(InputSystem input)
    {
        var position = RL.GetMousePosition();
        var moved = position != lastMouse;
        if (RL.IsMouseButtonPressed(MouseButton.Left) && !mouseDown)
        {
            input.PointerDown(0, position);
            mouseDown = true;
        }
        else if (moved && (mouseDown || RL.IsCursorOnScreen()))
        {
            input.PointerMove(0, position);
        }
        if (mouseDown && !RL.IsMouseButtonDown(MouseButton.Left))
        {
            input.PointerUp(0, position);
            mouseDown = false;
        }
        lastMouse = position;
    }

    private void PollTouches(InputSystem input)
    {
        seen.Clear();
        var count = RL.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var id = RL.GetTouchPointId(i);
            if (id <= 0) continue;
            var position = RL.GetTouchPosition(i);
            seen.Add(id);
            if (!touches.TryGetValue(id, out var last)) input.PointerDown(id, position);
            else if (last != position) input.PointerMove(id, position);
            touches[id] = position;
        }
        gone.Clear();
        foreach (var id in touches.Keys)
            if (!seen.Contains(id)) gone.Add(id);
        foreach (var id in gone)
        {
            input.PointerUp(id, touches[id]);
            touches.Remove(id);
        }
    }

    private void PollKeys(InputSystem input)
    {
        var modifiers = Modifiers();
        for (var code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            var raylibKey = (KeyboardKey)code;
            var key = KeyMap.ToEngine(raylibKey);
            if (key == Key.None) continue;
            held.Add(raylibKey);
            input.KeyDown(key, modifiers);
        }
        released.Clear();
        foreach (var k in held)
            if (!RL.IsKeyDown(k)) released.Add(k);
        foreach (var k in released)
        {
            held.Remove(k);
            input.KeyUp(KeyMap.ToEngine(k), modifiers);
        }
    }

    private static KeyModifiers Modifiers()
    {
        var m = KeyModifiers.None;
        if (RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl)) m |= KeyModifiers.Control;
        if (RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift)) m |= KeyModifiers.Shift;
        if (RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt)) m |= KeyModifiers.Alt;
        return m;
    }
}
