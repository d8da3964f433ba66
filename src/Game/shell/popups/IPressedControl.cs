namespace UI;

/// <summary>A button or touch area that can be held down; told to let go when presses are reset.</summary>
public interface IPressedControl
{
    /// <summary>Drops the pressed state and its look.</summary>
    void ResetPressed();
}
