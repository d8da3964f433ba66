namespace Tessel.Engine.Input;

/// <summary>What a raw pointer sample reports.</summary>
public enum PointerAction
{
    /// <summary>The finger touched or the button was pressed.</summary>
    Down,
    /// <summary>The finger or mouse moved.</summary>
    Move,
    /// <summary>The finger lifted or the button was released.</summary>
    Up,

    /// <summary>The mouse wheel turned over the position (see <see cref="PointerSample.ScrollDelta"/>).</summary>
    Scroll,

    /// <summary>The pointer was lost (window focus, touch cancelled): like up, but never a click.</summary>
    Cancel,
}
