namespace Tessel.Engine.Tweening;

/// <summary>How a path tween joins its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight lines between the waypoints.</summary>
    Linear,

    /// <summary>A smooth Catmull-Rom curve through the waypoints.</summary>
    CatmullRom,

    /// <summary>
    /// Cubic Bézier segments: the waypoints come in threes, [end, control 1, control 2], each
    /// segment running from the previous end (the start value first) through its two controls.
    /// </summary>
    CubicBezier,
}
