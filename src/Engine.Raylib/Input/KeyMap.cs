/*
 * Translates Raylib key codes through one table, built when the class is first used and only read
 * afterwards. RaylibInputPoller looks a key up when it goes down and again when it comes up, so
 * both events must give the same engine key. Keys outside the table come back as Key.None, which
 * the poller skips.
 */
using Raylib_cs;
using Tessel.Engine.Input;

namespace Tessel.Engine.Raylib.Input;

/// <summary>Raylib key codes to the engine's keys; keys the engine does not know map to <see cref="Key.None"/>.</summary>
public static class KeyMap
{
    private static readonly Dictionary<KeyboardKey, Key> Map = Build();

    /// <summary>The engine key for a Raylib key, or <see cref="Key.None"/>.</summary>
    public static Key ToEngine(KeyboardKey key) => Map.GetValueOrDefault(key, Key.None);

    /// <summary>Every Raylib key that has an engine key, for polling releases.</summary>
    public static IReadOnlyCollection<KeyboardKey> Known => Map.Keys;

    private static Dictionary<KeyboardKey, Key> Build()
    {
        // Several Raylib keys may share one engine key, as Enter and KpEnter do, so the table
        // cannot be inverted.
        var map = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.Escape] = Key.Escape,
            [KeyboardKey.Back] = Key.Back,
            [KeyboardKey.Enter] = Key.Enter,
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.Space] = Key.Space,
            [KeyboardKey.Tab] = Key.Tab,
            [KeyboardKey.Backspace] = Key.Backspace,
            [KeyboardKey.Delete] = Key.Delete,
            [KeyboardKey.Left] = Key.Left,
            [KeyboardKey.Right] = Key.Right,
            [KeyboardKey.Up] = Key.Up,
            [KeyboardKey.Down] = Key.Down,
            [KeyboardKey.Home] = Key.Home,
            [KeyboardKey.End] = Key.End,
            [KeyboardKey.PageUp] = Key.PageUp,
            [KeyboardKey.PageDown] = Key.PageDown,
            [KeyboardKey.LeftControl] = Key.LeftControl,
            [KeyboardKey.RightControl] = Key.RightControl,
            [KeyboardKey.LeftShift] = Key.LeftShift,
            [KeyboardKey.RightShift] = Key.RightShift,
            [KeyboardKey.LeftAlt] = Key.LeftAlt,
            [KeyboardKey.RightAlt] = Key.RightAlt,
            [KeyboardKey.Minus] = Key.Minus,
            [KeyboardKey.Equal] = Key.Equals,
            [KeyboardKey.Grave] = Key.Grave,
        };
        // The three loops map by offset, so both enums must number each run consecutively and in
        // the same order: i = 2 pairs KeyboardKey.C with Key.A + 2.
        for (var i = 0; i < 26; i++) map[KeyboardKey.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++) map[KeyboardKey.Zero + i] = Key.D0 + i;
        // The last step, i = 11, reaches F12.
        for (var i = 0; i < 12; i++) map[KeyboardKey.F1 + i] = Key.F1 + i;
        return map;
    }
}
