namespace Tessel.Engine.Services;

/// <summary>Where game code reads time. Hosts supply a real clock; tests a manual one.</summary>
public interface IClock
{
    /// <summary>Local wall-clock time (used for day stamps and calendars).</summary>
    DateTime Now { get; }

    /// <summary>UTC wall-clock time.</summary>
    DateTime UtcNow { get; }

    /// <summary>Seconds since the host started; monotonic, advanced once per frame.</summary>
    double RealtimeSinceStartup { get; }

    /// <summary>Seconds elapsed in the current frame (0 before the first frame).</summary>
    float DeltaTime { get; }

    /// <summary>Number of frames started so far.</summary>
    long FrameCount { get; }
}
