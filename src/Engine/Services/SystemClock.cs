using System.Diagnostics;

namespace Tessel.Engine.Services;

/// <summary>
/// The window host's clock: the wall clock and a monotonic timer, read once per frame by
/// <see cref="Advance"/> so every reading stays the same during a frame. The one place in the
/// engine that reads the system time.
/// </summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();

    /// <summary>A clock reading the system time now; call <see cref="Advance"/> at the start of every frame.</summary>
    public SystemClock()
    {
        UtcNow = DateTime.UtcNow;
        Now = UtcNow.ToLocalTime();
    }

    /// <inheritdoc/>
    public DateTime Now { get; private set; }

    /// <inheritdoc/>
    public DateTime UtcNow { get; private set; }

    /// <inheritdoc/>
    public double RealtimeSinceStartup { get; private set; }

    /// <inheritdoc/>
    public float DeltaTime { get; private set; }

    /// <inheritdoc/>
    public long FrameCount { get; private set; }

    /// <summary>
    /// The longest frame the game is told about: after a stall (a dragged window, a debugger)
    /// time moves on by this much, not by the whole gap, so animations do not jump.
    /// </summary>
    public float MaxDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Starts a frame: reads the time once and returns the frame's (capped) seconds.</summary>
    public float Advance()
    {
        var now = stopwatch.Elapsed.TotalSeconds;
        var delta = Math.Clamp(now - RealtimeSinceStartup, 0, MaxDeltaTime);
        RealtimeSinceStartup = now;
        DeltaTime = (float)delta;
        UtcNow = DateTime.UtcNow;
        Now = UtcNow.ToLocalTime();
        FrameCount++;
        return DeltaTime;
    }
}
