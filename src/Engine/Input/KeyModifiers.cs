namespace Tessel.Engine.Input;

/// <summary>Modifier keys held while a key was pressed.</summary>
[Flags]
public enum KeyModifiers
{
    /// <summary>No modifier held.</summary>
    None = 0,
    /// <summary>A Control key.</summary>
    Control = 1,
    /// <summary>A Shift key.</summary>
    Shift = 2,
    /// <summary>An Alt key.</summary>
    Alt = 4,
}
