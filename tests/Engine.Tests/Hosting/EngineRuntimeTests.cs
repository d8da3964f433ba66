/*
 * Checks the runtime's frame loop through a headless host: which hooks run, in what order, what
 * happens to exceptions, and how engine time is counted. Small private components record their own
 * calls, and the tests step the host a known number of frames and compare counts or logs. The host
 * starts with ThrowOnError on, so tests of caught faults must switch it off first. The last test
 * measures memory on a scene that does not change.
 */
using System.Numerics;
using Tessel.Engine.Hosting;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;
using Tessel.Engine.Text;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tests.Hosting;

public class EngineRuntimeTests
{
    private sealed class Stepper : Component, IPointerDownHandler
    {
        public List<string> Log { get; init; } = [];

        public void OnPointerDown(PointerEventData eventData) => Log.Add("input");

        protected override void Update(float dt) => Log.Add("update");

        protected override void OnLayout() => Log.Add("layout");
    }

    private sealed class Thrower : Component
    {
        public int Calls;

        protected override void Update(float dt)
        {
            // Counted before the throw, so failed updates show up too.
            Calls++;
            throw new InvalidOperationException("boom");
        }
    }

    private class Counting : Component
    {
        public int Updates;

        protected override void Update(float dt) => Updates++;
    }

    /// <summary>
    /// Declares no Update of its own, so it is updated only if the engine also recognises an
    /// override made in a base class.
    /// </summary>
    private sealed class Inherits : Counting;

    private sealed class Hides : Component
    {
        public int Updates;

        /// <summary>
        /// With "new" this is a separate method that hides the virtual one, so a call through
        /// Component does not reach it.
        /// </summary>
        public new void Update(float dt) => Updates++; // not the engine hook
    }

    [Fact]
    public void InheritedUpdateHooksRunAndLookAlikeMethodsDoNot()
    {
        using var host = new HeadlessHost(1080, 1920);
        var inherits = host.Canvas.AddChild(new Node()).AddComponent<Inherits>();
        var hides = host.Canvas.AddChild(new Node()).AddComponent<Hides>();
        var off = host.Canvas.AddChild(new Node()).AddComponent<Counting>();
        off.Enabled = false;
        host.RunFrames(3);
        Assert.Equal((3, 0, 0), (inherits.Updates, hides.Updates, off.Updates));
    }

    [Fact]
    public void AFrameRunsItsStepsInTheFixedOrder()
    {
        using var host = new HeadlessHost(1080, 1920);
        var log = new List<string>();
        var node = host.Canvas.AddChild(new Node { SizeDelta = new Vector2(100, 100) });
        node.AddComponent<HitArea>();
        node.AddComponent(new Stepper { Log = log });
        host.Runtime.FrameUpdate += _ => log.Add("frame");
        // A warm-up frame, whose entries are then cleared, so the log holds exactly one frame.
        host.RunFrames(1);
        log.Clear();

        // The work is queued as posted, tween, routine, input, which differs from the expected
        // order. The result therefore comes from the frame's own steps and not from the order of
        // these calls.
        host.Runtime.Services.Dispatcher.Post(() => log.Add("posted"));
        host.Runtime.Tweens.DelayedCall(0f, () => log.Add("tween"));
        host.Runtime.Routines.Start(Routine(log));
        host.Input.PointerDown(1, host.ScreenCenterOf(node));
        host.RunFrames(1);

        Assert.Equal(["posted", "input", "frame", "update", "routine", "tween", "layout"], log);
    }

    private static System.Collections.IEnumerator Routine(List<string> log)
    {
        // Yielding first means the entry can be written only when the routine is resumed, not on
        // its first step.
        yield return null;
        log.Add("routine");
    }

    [Fact]
    public void AsyncLoadsFinishInALaterFrame()
    {
        using var host = new HeadlessHost(1080, 1920);
        var done = false;
        host.RunFrames(1);
        host.Runtime.FrameUpdate += _ =>
        {
            // Asks for the text from within frame 2. The callback has not run when that frame
            // ends, and the count of 3 below shows that it arrives in the very next frame.
            if (host.Clock.FrameCount == 2) host.Assets.LoadTextAsync("Data/none", _ => done = true);
        };
        host.RunFrames(1);
        Assert.False(done);
        Assert.True(host.RunUntil(() => done, 1));
        Assert.Equal(3, host.Clock.FrameCount);
    }

    [Fact]
    public void FaultsInFrameWorkAreLoggedAndTheFrameGoesOnWhenNotInTestMode()
    {
        using var host = new HeadlessHost(1080, 1920);
        var thrower = host.Canvas.AddChild(new Node()).AddComponent<Thrower>();
        var after = 0;
        host.Runtime.FrameUpdate += _ => throw new InvalidOperationException("callback");
        host.Runtime.FrameUpdate += _ => after++;
        // With ThrowOnError on, the first callback's exception leaves the frame at once. Neither
        // the second callback nor the component's update runs, which is why both counts below are
        // 2 and not 3.
        Assert.Throws<InvalidOperationException>(() => host.RunFrames(1));

        host.Runtime.ThrowOnError = false;
        host.RunFrames(2);

        Assert.Equal(2, thrower.Calls);
        Assert.Equal(2, after);
        // Two frames with two faults each, one from the callback and one from the component, give
        // 4 lines; the frame that threw added none.
        Assert.Equal(4, host.Log!.Lines.Count(l => l.StartsWith("error:")));
    }

    [Fact]
    public void EveryCaughtFaultIsAlsoHandedOnAndAFailingListenerChangesNothing()
    {
        using var host = new HeadlessHost(1080, 1920);
        host.Runtime.ThrowOnError = false;
        var caught = new List<string>();
        host.Runtime.ErrorCaught += e => caught.Add(e.Message);
        // This listener fails on each report. Its own exception must not be reported in turn,
        // which could loop, so "reporter" may not turn up in the list.
        host.Runtime.ErrorCaught += _ => throw new InvalidOperationException("reporter");
        host.Canvas.AddChild(new Node()).AddComponent<Thrower>();
        host.Runtime.FrameUpdate += _ => throw new InvalidOperationException("callback");
        // 0.01 s is shorter than one frame of 1/60 s, so the tween completes within the two frames
        // run below. Its fault and the routine's happen once, while the callback and the component
        // fail in both frames.
        host.Runtime.Tweens.Virtual(0f, 1f, 0.01f, _ => { }).OnComplete(() => throw new InvalidOperationException("tween"));
        host.Runtime.Routines.Start(Failing());

        host.RunFrames(2);

        Assert.Equal(2, caught.Count(m => m == "callback"));
        Assert.Equal(2, caught.Count(m => m == "boom"));
        Assert.Equal(1, caught.Count(m => m == "tween"));
        Assert.Equal(1, caught.Count(m => m == "routine"));
        Assert.DoesNotContain("reporter", caught);

        static System.Collections.IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("routine");
        }
    }

    [Fact]
    public void RunHelpersCountEngineTime()
    {
        using var host = new HeadlessHost(1080, 1920);
        host.RunFor(1.0);
        Assert.Equal(60, host.Clock.FrameCount);
        Assert.False(host.RunUntil(() => false, 0.5));
        // 60 frames plus about 30 more at 1/60 s make 1.5 s; the upper bound leaves room for one
        // extra frame of about 0.017 s.
        Assert.InRange(host.Clock.RealtimeSinceStartup, 1.5, 1.52);
        Assert.True(host.RunUntil(() => true));
        host.Resize(1920, 1080);
        Assert.True(host.Canvas.IsLandscape);
        Assert.Equal((1920, 1080), (host.ScreenWidth, host.ScreenHeight));
    }

    [Fact]
    public void AStaticSceneTicksAndFlattensWithoutAllocating()
    {
        using var host = new HeadlessHost(1080, 1920);
        // Builds a mixed scene of 200 images with marked-up labels, 20 of them with a group and 10
        // with a mask, so that the measured frames pass through these paths as well.
        for (var i = 0; i < 200; i++)
        {
            var n = host.Canvas.AddChild(new Node { SizeDelta = new Vector2(10, 10), AnchoredPosition = new Vector2(i, i) });
            n.AddComponent<Image>();
            n.AddChild(new Node()).AddComponent<Label>().Text = "<color=#ff0000>x</color> y";
            if (i % 10 == 0) n.AddComponent<CanvasGroup>().Alpha = 0.5f;
            if (i % 20 == 0) n.AddComponent<RectMask>();
        }
        // An empty subscriber makes the measurement include raising the frame event.
        host.Runtime.FrameUpdate += _ => { };
        var measurer = new HeadlessTextMeasurer();
        void Frame()
        {
            host.Frame();
            host.Runtime.DrawList.Build(host.Canvas);
            foreach (var item in host.Runtime.DrawList.Items)
            {
                if (item.Graphic is Label l) l.GetLayout(measurer);
            }
        }
        // The first frames may allocate while buffers grow and caches fill, so they run before
        // measuring starts.
        for (var i = 0; i < 5; i++) Frame();

        // Counts only this thread's allocations, so tests running in parallel do not disturb it. A
        // single object created in any of the 20 frames fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
