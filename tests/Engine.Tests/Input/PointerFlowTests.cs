/*
 * Follows presses from down to up across two separate boxes, a and b, and checks who hears what
 * when the pointer moves, drags, is cancelled or loses its target. Both boxes log to one list, so
 * the tests compare a single string of events in order. Fingers 1 and up act as touches, while
 * calls without a finger act as the mouse, which also hovers. Each test gets its own host, which
 * Dispose closes.
 */
using System.Numerics;
using Tessel.Engine.Hosting;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tests.Input;

public sealed class PointerFlowTests : IDisposable
{
    private readonly HeadlessHost host = new(1080, 1920);
    private readonly List<string> log = [];
    private readonly Node a;
    private readonly Node b;

    public PointerFlowTests()
    {
        // The boxes are 200 wide and 600 apart, so they do not overlap, and a point up to 11
        // pixels from a centre is still on that box.
        a = HitTestTests.Box(host.Canvas, "a", new Vector2(-300, 0), new Vector2(200, 200), log);
        b = HitTestTests.Box(host.Canvas, "b", new Vector2(300, 0), new Vector2(200, 200), log);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Leaves out hover entries, so that these tests depend only on presses, clicks and drags.
    /// </summary>
    private string Touches() => string.Join(" ", log.Where(l => !l.EndsWith("enter") && !l.EndsWith("exit")));

    private Vector2 At(Node n, float dx = 0) => host.ScreenCenterOf(n) + new Vector2(dx, 0);

    [Fact]
    public void ThePressedNodeKeepsThePressWhereverThePointerGoes()
    {
        // Lifting over b still sends the up to a, without a click, and b hears nothing. In the
        // second press the pointer visits b but lifts 5 pixels from a's centre, which does click.
        host.PointerDown(At(a), finger: 1);
        host.PointerMove(At(b), finger: 1);
        host.PointerUp(At(b), finger: 1);
        // back onto the pressed node before lifting: still a click (there is no drag handler)
        host.PointerDown(At(a), finger: 1);
        host.PointerMove(At(b), finger: 1);
        host.PointerMove(At(a, 5), finger: 1);
        host.PointerUp(At(a, 5), finger: 1);

        Assert.Equal("a:down1 a:up1 a:down1 a:up1 a:click1", Touches());
    }

    /// <summary>
    /// The threshold lies between the two distances. At 9 the press stays a click; at 11 the list
    /// begins its drag, and then the button gets its up without a click.
    /// </summary>
    [Theory]
    [InlineData(9f, "a:down1 a:up1 a:click1")]
    [InlineData(11f, "a:down1 list:begin a:up1 list:drag list:end")]
    public void ADragPastTheThresholdTakesThePressFromAButtonInside(float distance, string expected)
    {
        var list = host.Canvas.AddChild(new Node("list"));
        list.Stretch();
        list.AddComponent(new DragRecorder { Log = log });
        // The button must be inside the list for the drag to reach the list's handler; keeping its
        // world position leaves it where it was.
        a.SetParent(list, keepWorld: true);

        host.PointerDown(At(a), finger: 1);
        host.PointerMove(At(a, distance), finger: 1);
        host.PointerUp(At(a, distance), finger: 1);

        Assert.Equal(expected, Touches());
    }

    /// <summary>
    /// With multi-touch off, finger 2 is ignored from down to up, even though it lifts after finger
    /// 1 has gone. A new finger 3 then counts as usual.
    /// </summary>
    [Theory]
    [InlineData(true, "a:down1 b:down2 a:up1 a:click1 b:up2 b:click2")]
    [InlineData(false, "a:down1 a:up1 a:click1 b:down3 b:up3 b:click3")]
    public void WithMultiTouchOffOnlyTheFirstFingerCountsUntilItLifts(bool multiTouch, string expected)
    {
        host.Input.MultiTouchEnabled = multiTouch;
        host.PointerDown(At(a), finger: 1);
        host.PointerDown(At(b), finger: 2);
        host.PointerUp(At(a), finger: 1);
        host.PointerUp(At(b), finger: 2);
        if (!multiTouch) host.Tap(At(b), finger: 3);

        Assert.Equal(expected, Touches());
    }

    [Fact]
    public void AFingerPressedBeforeMultiTouchWasSwitchedOffStillLetsGo()
    {
        // Finger 2 goes down while multi-touch is still on, so its up must be delivered after the
        // switch, or b would stay pressed. The log also shows that finger 1 is accepted while
        // finger 2 is held.
        host.PointerDown(At(b), finger: 2);
        host.Input.MultiTouchEnabled = false;
        host.PointerDown(At(a), finger: 1);
        host.PointerUp(At(b), finger: 2);
        host.PointerUp(At(a), finger: 1);

        Assert.Equal("b:down2 a:down1 b:up2 b:click2 a:up1 a:click1", Touches());
        Assert.Equal(0, host.Input.PressedCount);
    }

    [Fact]
    public void TheMouseHoversButTouchesDoNot()
    {
        host.PointerMove(At(a));
        // Moving within a gives no second enter, and the point (5, 5) is over neither box, so b
        // gets its exit. The touch afterwards logs a down with no enter.
        host.PointerMove(At(a, 10));
        host.PointerMove(At(b));
        host.PointerMove(new Vector2(5, 5));
        host.PointerDown(At(b), finger: 1);

        Assert.Equal("a:enter a:exit b:enter b:exit b:down1", string.Join(" ", log));
    }

    [Fact]
    public void QuickSuccessiveClicksCountUp()
    {
        var recorder = a.GetComponent<Recorder>()!;
        host.Tap(At(a));
        host.Tap(At(a));
        Assert.Equal(2, recorder.LastClickCount);
        // Half a second is long enough to end the series, so the next tap counts as 1 again.
        host.RunFor(0.5);
        host.Tap(At(a));
        Assert.Equal(1, recorder.LastClickCount);
    }

    [Fact]
    public void ANodeDestroyedOrHiddenMidPressGetsNothingMoreAndNothingBreaks()
    {
        host.PointerDown(At(a), finger: 1);
        // The node goes away while it holds the press, so the later up has no one to tell. The
        // same is tried with a hidden node, and cancelling everything afterwards must add no
        // entries.
        a.Destroy();
        host.PointerUp(At(a), finger: 1);
        host.PointerDown(At(b), finger: 1);
        b.SetActive(false);
        host.PointerUp(At(b), finger: 1);
        host.Input.CancelAll();

        Assert.Equal("a:down1 b:down1", Touches());
    }

    [Fact]
    public void LosingFocusReleasesPressesAndKeysWithoutAClick()
    {
        var focus = new List<bool>();
        host.Runtime.FocusChanged += focus.Add;
        host.Input.KeyDown(Key.LeftControl);
        host.PointerDown(At(a), finger: 1);
        host.SetFocus(false);
        // Repeating the same state raises no second event, so the focus list holds just one false
        // and one true.
        host.SetFocus(false);
        // The press already ended when focus was lost, so this late up must not log a second up or
        // a click.
        host.PointerUp(At(a), finger: 1);
        host.SetFocus(true);

        Assert.Equal("a:down1 a:up1", Touches());
        Assert.Equal([false, true], focus);
        Assert.False(host.Input.IsKeyHeld(Key.LeftControl));
    }

    [Fact]
    public void CancelReleasesWithoutAClick()
    {
        host.PointerDown(At(a), finger: 1);
        host.Input.PointerCancel(1);
        host.RunFrames(1);
        // The node still hears that its press ended, so it can drop its pressed look, but no click
        // follows.
        Assert.Equal("a:down1 a:up1", Touches());
        Assert.Equal(0, host.Input.PressedCount);
    }

    [Fact]
    public void EscapeIsTheBackKeyAndKeysCarryTheirModifiers()
    {
        var backs = 0;
        var keys = new List<KeyEvent>();
        host.Input.BackPressed += () => backs++;
        host.Input.KeyPressed += keys.Add;

        var polled = new List<bool>();
        // Polls once per frame: PressBack, RunFrames and the two key presses take one frame each,
        // which makes four values. GetKeyDown is true only in the frame of the press.
        host.Runtime.FrameUpdate += _ => polled.Add(host.Input.GetKeyDown(Key.Escape));
        host.PressBack();
        host.RunFrames(1);
        host.PressKey(Key.F11);
        host.PressKey(Key.Z, KeyModifiers.Control);

        Assert.Equal(1, backs);
        Assert.Equal([true, false, false, false], polled);
        // Escape raises BackPressed and also arrives as an ordinary key press.
        Assert.Equal([Key.Escape, Key.F11, Key.Z], keys.Select(k => k.Key));
        Assert.True(keys[2].Control);
        Assert.False(host.Input.IsKeyHeld(Key.Z));
    }
}
