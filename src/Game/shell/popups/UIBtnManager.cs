using Managers;

namespace UI;

/// <summary>
/// Tracks the buttons and touch areas held down while multi-touch is on, so that two controls
/// cannot be pressed at once: a click is ignored while any control is registered.
/// </summary>
public static class UIBtnManager
{
    private static Lists State => GameContext.Current.Get<Lists>();

    /// <summary>Buttons held down.</summary>
    public static List<IPressedControl> btnLists => State.buttons;

    /// <summary>Touch areas held down.</summary>
    public static List<IPressedControl> interactiveAreaLists => State.areas;

    public static void Add(IPressedControl btn) => AddTo(State.buttons, btn);

    public static void AddArea(IPressedControl area) => AddTo(State.areas, area);

    public static void Remove(IPressedControl btn) => State.buttons.Remove(btn);

    public static void RemoveArea(IPressedControl area) => State.areas.Remove(area);

    /// <summary>True while any control is held down.</summary>
    public static bool IsPressed() => State.buttons.Count > 0 || State.areas.Count > 0;

    /// <summary>Tells every registered control to let go, then empties both lists.</summary>
    public static void Reset()
    {
        var state = State;
        foreach (var control in state.buttons.ToArray()) control.ResetPressed();
        foreach (var control in state.areas.ToArray()) control.ResetPressed();
        state.buttons.Clear();
        state.areas.Clear();
    }

    private static void AddTo(List<IPressedControl> list, IPressedControl control)
    {
        if (!list.Contains(control)) list.Add(control);
    }

    private sealed class Lists
    {
        public readonly List<IPressedControl> buttons = [];
        public readonly List<IPressedControl> areas = [];
    }
}
