/*
 * Exercises buttons, sliders and scroll views as a player would, with pointer events sent through
 * a headless host to real nodes on its canvas. Control builds a node with an Image and the control
 * under test; the tests then compare the control's state, its events and the layout of its child
 * nodes.
 */
using System.Numerics;
using Tessel.Engine.Hosting;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;
using Tessel.Engine.Tests.Scene;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tests.UI;

/// <summary>
/// xUnit creates and disposes one instance per test case, so each gets its own host and canvas.
/// </summary>
public sealed class ControlsTests : IDisposable
{
    private readonly HeadlessHost host = new(1080, 1920);

    public void Dispose() => host.Dispose();

    private sealed class LoggingButton : Button
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// Logs before calling the base, so a press is recorded even when the button then ignores
        /// it.
        /// </summary>
        public override void OnPointerDown(PointerEventData eventData)
        {
            Log.Add("down");
            base.OnPointerDown(eventData);
        }
    }

    /// <summary>
    /// The Image goes on before the control; the button test reads the tint from it.
    /// </summary>
    private T Control<T>(Vector2 size) where T : Component, new()
    {
        var node = host.Canvas.AddChild(new Node(typeof(T).Name) { SizeDelta = size });
        node.AddComponent<Image>();
        return node.AddComponent<T>();
    }

    [Fact]
    public void AButtonClicksOnlyWhenInteractableAndTintsItsStates()
    {
        var button = Control<LoggingButton>(new Vector2(300, 120));
        button.Transition = ButtonTransition.ColorTint;
        var image = button.Node.GetComponent<Image>()!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var centre = host.ScreenCenterOf(button.Node);

        host.PointerDown(centre, finger: 1);
        Assert.Equal(button.PressedColor, image.Color);
        host.PointerUp(centre, finger: 1);
        Assert.Equal(button.NormalColor, image.Color);
        host.Drag(centre, centre + new Vector2(400, 0), finger: 1); // released elsewhere: no click
        button.Interactable = false;
        host.Tap(centre, finger: 1);

        Assert.Equal(1, clicks);
        Assert.Equal(button.DisabledColor, image.Color);
        // The press, the drag and the tap on the disabled button each deliver a down, yet only the
        // first gives a click.
        Assert.Equal(["down", "down", "down"], button.Log);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// Out of range values are clamped first: 2 fills the whole bar, and -1 becomes 0, which for
    /// TopToBottom leaves an empty fill at the top edge (both y anchors 1). RightToLeft at 0.25
    /// covers x 0.75 to 1.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(SliderDirection.BottomToTop, 2f, 0f, 0f, 1f, 1f)]
    [InlineData(SliderDirection.TopToBottom, -1f, 0f, 1f, 1f, 1f)]
    public void ASliderClampsItsValueAndStretchesItsFill(SliderDirection dir, float value, float minX, float minY, float maxX, float maxY)
    {
        var slider = Control<Slider>(new Vector2(400, 40));
        var fill = slider.Node.AddChild(new Node("fill"));
        slider.Direction = dir;
        slider.FillRect = fill;
        slider.Value = value;
        Assert.Equal(new Vector2(minX, minY), fill.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), fill.AnchorMax);
        Assert.InRange(slider.Value, 0f, 1f);
    }

    [Fact]
    public void AnInteractiveSliderFollowsThePointerAndReportsChanges()
    {
        var slider = Control<Slider>(new Vector2(400, 40));
        slider.Interactable = true;
        slider.WholeNumbers = true;
        slider.MaxValue = 10;
        var seen = new List<float>();
        // Added after the setup, so the log holds only changes made from here on.
        slider.OnValueChanged.AddListener(seen.Add);
        var left = host.ScreenCenterOf(slider.Node) - new Vector2(200, 0);

        // Positions are measured from the left edge of a 400 wide bar with a range of 10: 120
        // gives 3, 300 gives 7.5 and is reported as 8, and 900 lies past the end and gives 10.
        host.PointerDown(left + new Vector2(120, 0), finger: 1);
        host.PointerMove(left + new Vector2(300, 0), finger: 1);
        host.PointerMove(left + new Vector2(900, 0), finger: 1);
        host.PointerUp(left + new Vector2(900, 0), finger: 1);
        slider.SetValueWithoutNotify(3);
        // NaN is ignored: the value stays at the 3 set silently above, and neither assignment
        // reaches the listener.
        slider.Value = float.NaN;

        Assert.Equal([3f, 8f, 10f], seen);
        Assert.Equal(3f, slider.Value);
    }

    [Fact]
    public void AScrollViewCanUseASeparateViewportNode()
    {
        var root = host.Canvas.AddChild(new Node("scroll") { SizeDelta = new Vector2(600, 600) });
        root.AddComponent<HitArea>();
        var viewport = root.AddChild(new Node("viewport"));
        viewport.Stretch();
        // On a stretched node SizeDelta is added to the parent's size, so 600 - 200 = 400.
        viewport.SizeDelta = new Vector2(-200, -200); // 400 × 400 window
        viewport.AddComponent<RectMask>();
        var content = viewport.AddChild(new Node("content")
        {
            AnchorMin = new Vector2(0, 0.5f),
            AnchorMax = new Vector2(0, 0.5f),
            Pivot = new Vector2(0, 0.5f),
            SizeDelta = new Vector2(1600, 400),
        });
        var scroll = root.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Viewport = viewport;
        scroll.Content = content;

        Approx.Equal(0f, scroll.HorizontalNormalizedPosition);
        // The content is 1600 wide in a 400 window, so it can travel 1200; position 1 shifts it
        // left by all of that.
        scroll.HorizontalNormalizedPosition = 1f;
        Approx.Equal(-1200f, content.AnchoredPosition.X);
        Approx.Equal(1f, scroll.HorizontalNormalizedPosition);
    }
}
