namespace Tessel.Engine.UI;

/// <summary>Which way a slider's fill grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
