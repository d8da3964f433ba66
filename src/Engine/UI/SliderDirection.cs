namespace Tessel.Engine.UI;

/// <summary>Which way a slider's fill grows.</summary>
public enum SliderDirection
{
    /// <summary>Grows from the left.</summary>
    LeftToRight,
    /// <summary>Grows from the right.</summary>
    RightToLeft,
    /// <summary>Grows from the bottom.</summary>
    BottomToTop,
    /// <summary>Grows from the top.</summary>
    TopToBottom,
}
