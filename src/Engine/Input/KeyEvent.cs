namespace Tessel.Engine.Input;

/// <summary>One key press or release.</summary>
public readonly record struct KeyEvent(Key Key, KeyModifiers Modifiers, bool Down)
{
    /// <summary>True when Control was held.</summary>
    public bool Control => (Modifiers & KeyModifiers.Control) != 0;
}
