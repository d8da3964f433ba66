namespace Tessel.Engine.Services;

/// <summary>A clock that moves only when told: the headless host and tests step it.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>A clock at the local time <paramref name="start"/>, before its first frame.</summary>
    public ManualClock(DateTime start)
    {
        Now = start;
    }

    /// <summary>A clock at a fixed Monday morning, so tests see the same calendar every run.</summary>
    public ManualClock() : this(new DateTime(2026, 1, 5, 10, 0, 0, DateTimeKind.Local))
    {
    }

    /// <inheritdoc/>
    public DateTime Now { get; private set; }

    /// <inheritdoc/>
    public DateTime UtcNow => DateTime.SpecifyKind(Now, DateTimeKind.Local).ToUniversalTime();

    /// <inheritdoc/>
    public double RealtimeSinceStartup { get; private set; }

    /// <inheritdoc/>
    public float DeltaTime { get; private set; }

    /// <inheritdoc/>
    public long FrameCount { get; private set; }

    /// <summary>Starts a frame that lasts <paramref name="seconds"/>: moves every reading forward.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        RealtimeSinceStartup += seconds;
        Now = Now.AddSeconds(seconds);
        DeltaTime = (float)seconds;
        FrameCount++;
    }

    /// <summary>Moves the wall clock only (a day change, a player away for hours).</summary>
    public void SetNow(DateTime now) => Now = now;
}
