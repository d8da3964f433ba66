namespace Tessel.Engine.Raylib.Window;

/// <summary>Where the window was and how big it was, remembered between runs.</summary>
public sealed class WindowPlacement
{
    public int X { get; set; }
    public int Y { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>True when the window covered the screen (F11) at the last close.</summary>
    public bool FullScreen { get; set; }
}
