/*
 * Checks when routines start, resume and stop, counted in frames of a headless host whose step is
 * fixed at 0.1 s. Most tests start the Steps iterator, which logs the frame number before and
 * after a single wait, then run some frames and compare the log. xUnit builds a new instance for
 * each case, so host and log start empty and frame numbers count from 0.
 */
using System.Collections;
using Tessel.Engine.Hosting;
using Tessel.Engine.Routines;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Tests.Routines;

public sealed class RoutineRunnerTests : IDisposable
{
    private readonly HeadlessHost host = new(1080, 1920) { Step = 0.1f };
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    private RoutineRunner Runner => host.Runtime.Routines;

    /// <summary>
    /// An iterator body does not run until it is advanced, so "start@0" in the log shows that Start
    /// itself drove it to the first yield. The "end" entry gives the frame in which the wait was
    /// over.
    /// </summary>
    private IEnumerator Steps(object? wait)
    {
        log.Add($"start@{host.Clock.FrameCount}");
        yield return wait;
        log.Add($"end@{host.Clock.FrameCount}");
    }

    /// <summary>
    /// Each wait is built by a factory because waits hold state, such as a counter or an iterator
    /// position. With 0.1 s frames, 0.25 s is passed in frame 3. A zero wait still costs one frame,
    /// and conditions are first tested in frame 1, so "++n &gt;= 2" ends in frame 2.
    /// </summary>
    public static TheoryData<string, Func<object?>, string> Waits => new()
    {
        { "null: next frame", () => null, "end@1" },
        { "frames", () => new WaitFrames(3), "end@3" },
        { "seconds", () => new WaitForSeconds(0.25f), "end@3" },
        { "zero seconds", () => new WaitForSeconds(0f), "end@1" },
        { "until", () => { var n = 0; return new WaitUntil(() => ++n >= 2); }, "end@2" },
        { "while", () => { var n = 0; return new WaitWhile(() => ++n < 4); }, "end@4" },
        { "nested", () => Nested(), "end@2" },
    };

    private static IEnumerator Nested()
    {
        yield return null;
        yield return null;
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void ARoutineRunsToItsFirstYieldAtOnceAndResumesWhenTheWaitIsOver(string name, Func<object?> wait, string end)
    {
        _ = name;
        var routine = Runner.Start(Steps(wait()));
        Assert.Equal(["start@0"], log);
        host.RunFrames(6);
        Assert.Equal(["start@0", end], log);
        Assert.True(routine.IsDone);
        Assert.False(routine.WasStopped);
        Assert.Equal(0, Runner.Count);
    }

    [Fact]
    public void RoutinesWaitForAsyncLoadsAndForEachOther()
    {
        var load = host.Assets.LoadTextAsync("Data/none");
        var first = Runner.Start(Steps(load));
        Runner.Start(Steps(first));
        host.RunFrames(3);
        // The second routine resumes in the same frame in which the first one finishes, with no
        // extra frame for the chained wait.
        Assert.Equal(["start@0", "start@0", "end@1", "end@1"], log);
    }

    [Fact]
    public void StoppingByHandOrByTheOwnerEndsTheRoutineWhereItWaits()
    {
        var owner = host.Canvas.AddChild(new Node());
        var byHand = Runner.Start(Steps(new WaitFrames(2)));
        var owned = Runner.Start(Steps(new WaitFrames(2)), owner);
        var other = host.Canvas.AddChild(new Node());
        var hidden = Runner.Start(Steps(new WaitFrames(2)), other);
        Runner.Stop(byHand);
        owner.Destroy();
        other.SetActive(false);
        // Four frames outlast the two-frame waits, so a routine still running would have logged
        // its end. Hiding the owner stops a routine for good, just as destroying it does.
        host.RunFrames(4);

        Assert.Equal(["start@0", "start@0", "start@0"], log);
        Assert.All(new[] { byHand, owned, hidden }, r => Assert.True(r.WasStopped));
    }

    [Fact]
    public void AFaultingRoutineIsStoppedAndLoggedWhenNotInTestMode()
    {
        host.Runtime.ThrowOnError = false;
        static IEnumerator Faulty()
        {
            // Yielding first moves the throw out of Start and into a frame update.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var r = Runner.Start(Faulty());
        host.RunFrames(2);
        Assert.True(r.WasStopped);
        Assert.Contains(host.Log!.Lines, l => l.Contains("routine failed"));
    }
}
