/*
 * Checks that clock readings stay frozen between calls to Advance, and that the capped frame delta
 * leaves real time uncapped.
 */
using Tessel.Engine.Services;

namespace Tessel.Engine.Tests.Services;

public class SystemClockTests
{
    [Fact]
    public void Readings_move_once_per_frame_and_a_stall_is_capped()
    {
        var clock = new SystemClock { MaxDeltaTime = 0.01f };
        var before = clock.RealtimeSinceStartup;
        Thread.Sleep(30);
        Assert.Equal(before, clock.RealtimeSinceStartup); // nothing moves between frames
        var dt = clock.Advance();
        Assert.Equal(0.01f, dt);
        Assert.Equal(1, clock.FrameCount);
        // The 30 ms sleep shows in full here, although the delta above was cut to 0.01.
        Assert.True(clock.RealtimeSinceStartup >= 0.03);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        Assert.InRange(clock.UtcNow, DateTime.UtcNow.AddSeconds(-5), DateTime.UtcNow.AddSeconds(5));
    }
}
