/*
 * Drives a vertical ScrollView by drag, wheel and direct assignment on a headless host, and checks
 * where the content ends up. The list is 800 taller than the view, so the content's anchored y
 * runs from 0 at the top to 800 at the bottom, while the normalized position runs from 1 down to
 * 0. RunFor advances time for inertia and spring-back.
 */
using System.Numerics;
using Tessel.Engine.Hosting;
using Tessel.Engine.Scene;
using Tessel.Engine.Tests.Scene;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    private readonly HeadlessHost host = new(1080, 1920);
    private readonly ScrollView scroll;
    private readonly Node content;

    public ScrollViewTests()
    {
        // A 400 × 400 viewport over a 400 × 1200 list anchored at its top.
        var viewport = host.Canvas.AddChild(new Node("viewport") { SizeDelta = new Vector2(400, 400) });
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<HitArea>();
        content = viewport.AddChild(new Node("content")
        {
            AnchorMin = new Vector2(0.5f, 1f),
            AnchorMax = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(400, 1200),
        });
        // The view sits on the viewport node itself, so no separate Viewport is assigned.
        scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;
    }

    public void Dispose() => host.Dispose();

    private Vector2 Centre => host.ScreenCenterOf(scroll.Node);

    [Fact]
    public void DraggingMovesTheContentWithTheFingerAndInertiaCarriesOnInsideTheEnds()
    {
        Approx.Equal(1f, scroll.VerticalNormalizedPosition);
        var changes = 0;
        scroll.OnValueChanged += _ => changes++;

        host.PointerDown(Centre);
        for (var i = 1; i <= 10; i++) host.PointerMove(Centre - new Vector2(0, 30 * i)); // finger up: the list moves up
        Approx.Equal(300f, content.AnchoredPosition.Y);
        // 300 of the 800 travel is used, which leaves 0.625. The content follows the full finger
        // distance, with nothing lost before the drag starts.
        Approx.Equal(1f - 300f / 800f, scroll.VerticalNormalizedPosition);
        host.PointerUp(Centre - new Vector2(0, 300));
        var released = scroll.VerticalNormalizedPosition;

        host.RunFor(3);
        Assert.True(scroll.VerticalNormalizedPosition < released - 0.05f, "inertia moves it further");
        Assert.InRange(scroll.VerticalNormalizedPosition, -0.001f, 1f);
        // Compared exactly: the motion has to come to a full stop within the three seconds, not
        // just fade.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // More than the ten pointer moves could raise, so the inertia frames report changes too.
        Assert.True(changes > 10);
        Approx.Equal(0f, content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(ScrollMovementType.Elastic)]
    [InlineData(ScrollMovementType.Clamped)]
    public void PullingPastTheEndSpringsBackOrStops(ScrollMovementType type)
    {
        scroll.MovementType = type;
        host.PointerDown(Centre);
        host.PointerMove(Centre + new Vector2(0, 20));
        host.PointerMove(Centre + new Vector2(0, 220)); // finger down: past the top end
        var pulled = content.AnchoredPosition.Y;
        // The finger is 220 past the start, but the elastic content may follow by at most 200; the
        // clamped content does not move.
        if (type == ScrollMovementType.Elastic) Assert.InRange(pulled, -200f, -1f); // rubber band: less than the finger
        else Approx.Equal(0f, pulled);
        host.PointerUp(Centre + new Vector2(0, 220));

        host.RunFor(2);
        // The spring only has to come within half a unit of rest.
        Approx.Equal(0f, content.AnchoredPosition.Y, 0.5f);
        Approx.Equal(1f, scroll.VerticalNormalizedPosition, 0.01f);
    }

    [Fact]
    public void ContentShorterThanTheViewSpringsBackToItsPivotPlace()
    {
        content.SizeDelta = new Vector2(400, 100);
        host.Drag(Centre, Centre - new Vector2(0, 200), steps: 5);
        host.RunFor(2);
        Approx.Equal(0f, content.AnchoredPosition.Y, 0.5f); // pinned to the top, as anchored
        // Content that fits has no travel, so the position reads 0 here even though the content
        // sits at the top, where a longer list reads 1.
        Approx.Equal(0f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void TheMouseWheelScrollsAndStopsAtTheEnds()
    {
        // Two notches move 120, or 60 a notch. The five notches back would be 300, so they stop at
        // the top.
        host.Wheel(Centre, -2); // towards the player: further down the list
        Approx.Equal(120f, content.AnchoredPosition.Y);
        host.Wheel(Centre, 5);
        Approx.Equal(0f, content.AnchoredPosition.Y);
        // The view covers x 340 to 740 and y 760 to 1160 on screen, so this point misses it.
        host.Wheel(new Vector2(5, 5), -3); // outside the view: nothing
        Approx.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void NormalizedPositionJumpsToEitherEnd()
    {
        scroll.VerticalNormalizedPosition = 0f;
        Approx.Equal(800f, content.AnchoredPosition.Y);
        scroll.NormalizedPosition = new Vector2(0.3f, 0.5f);
        Approx.Equal(400f, content.AnchoredPosition.Y);
        Approx.Equal(0f, content.AnchoredPosition.X); // horizontal is off and fits anyway
        // NaN is ignored and the list keeps its place.
        scroll.VerticalNormalizedPosition = float.NaN;
        Approx.Equal(400f, content.AnchoredPosition.Y);
    }
}
