namespace Tessel.Engine.Raylib.Window;

/// <summary>Where the window was and how big it was, remembered between runs.</summary>
public sealed class WindowPlacement
{
    /// <summary>Left edge on the desktop, pixels.</summary>
    public int X { get; set; }

    /// <summary>Top edge on the desktop, pixels.</summary>
    public int Y { get; set; }

    /// <summary>Width of the window when not full screen, pixels.</summary>
    public int Width { get; set; }

    /// <summary>Height of the window when not full screen, pixels.</summary>
    public int Height { get; set; }

    /// <summary>True when the window covered the screen (F11) at the last close.</summary>
    public bool FullScreen { get; set; }
}
