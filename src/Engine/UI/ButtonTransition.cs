namespace Tessel.Engine.UI;

/// <summary>How a button shows its state by itself.</summary>
public enum ButtonTransition
{
    /// <summary>It does not: the owner changes the look.</summary>
    None,

    /// <summary>The target graphic's colour is set to the colour of the state.</summary>
    ColorTint,
}
