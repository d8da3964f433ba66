/*
 * Checks how a canvas turns a screen size in pixels into a scale factor and a canvas size, and how
 * positions convert between the two spaces. The reference resolution follows the screen shape,
 * 1080 x 1920 for portrait and 1920 x 1080 for landscape, unless a fixed one is set. Screen Y runs
 * down from the top, canvas Y up from the bottom.
 */
using System.Numerics;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Tests.Scene;

public class CanvasTests
{
    /// <summary>
    /// Width and height ratios are blended by the match value. For 1280 x 800 they are 1280/1920 =
    /// 0.6667 and 800/1080 = 0.7407; at 0.5 the log-space blend is their geometric mean, 0.70273.
    /// Canvas size is screen size divided by scale.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f, 1080, 1920)]
    [InlineData(540, 960, 0.5f, 0.5f, 1080, 1920)]
    [InlineData(1920, 1080, 0.5f, 1f, 1920, 1080)]
    [InlineData(1280, 800, 0f, 0.6667f, 1920, 1200)] // match width
    [InlineData(1280, 800, 1f, 0.7407f, 1728, 1080)] // match height
    [InlineData(1280, 800, 0.5f, 0.70273f, 1821.46f, 1138.41f)] // log-space blend
    [InlineData(1080, 2400, 0.5f, 1.11803f, 965.97f, 2146.62f)]
    public void ScaleFactorMatchesTheReferenceResolutionOfTheScreenShape(
        int w, int h, float match, float scale, float canvasW, float canvasH)
    {
        var canvas = new Canvas(w, h) { MatchWidthOrHeight = match };
        Approx.Equal(scale, canvas.ScaleFactor, 1e-3f);
        Approx.Equal(new Vector2(canvasW, canvasH), canvas.CanvasSize, 0.5f);
        Assert.Equal(w > h, canvas.IsLandscape);
    }

    [Fact]
    public void ScreenAndCanvasPositionsConvertBothWaysWithYFlipped()
    {
        var canvas = new Canvas(540, 960);
        Approx.Equal(new Vector2(0, 1920), canvas.ScreenToCanvas(Vector2.Zero));
        Approx.Equal(new Vector2(200, 1920 - 200), canvas.ScreenToCanvas(new Vector2(100, 100)));
        Approx.Equal(new Vector2(123, 456), canvas.CanvasToScreen(canvas.ScreenToCanvas(new Vector2(123, 456))));

        var node = canvas.AddChild(new Node { SizeDelta = new Vector2(100, 100), AnchoredPosition = new Vector2(0, 100) });
        // The node's centre is 100 above the canvas centre, at (540, 1060). With scale 0.5 and Y
        // flipped that is (270, (1920 - 1060) · 0.5) = (270, 430).
        Approx.Equal(new Vector2(270, 430), canvas.ScreenCenterOf(node));
        Approx.Equal(Vector2.Zero, Canvas.ScreenToLocal(node, new Vector2(270, 430)));
    }

    [Fact]
    public void ResizingRaisesTheEventOnceAndReanchorsChildren()
    {
        var canvas = new Canvas(1080, 1920);
        var corner = canvas.AddChild(new Node { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One });
        var raised = 0;
        canvas.ScreenSizeChanged += _ => raised++;

        canvas.SetScreenSize(1920, 1080);
        // Setting the same size again must not raise the event.
        canvas.SetScreenSize(1920, 1080);

        Assert.Equal(1, raised);
        Assert.True(canvas.IsLandscape);
        Approx.Equal(new Vector2(1920, 1080), canvas.ReferenceResolution);
        // Anchors and pivot all sit at the top-right corner, so the node's position is the
        // canvas's own top-right corner and shows the new size directly.
        Approx.Equal(new Vector2(1920, 1080), corner.WorldPosition);
    }

    [Fact]
    public void AFixedReferenceResolutionWinsOverTheScreenShapeUntilCleared()
    {
        var canvas = new Canvas(1920, 1080) { MatchWidthOrHeight = 1 };
        canvas.SetReferenceResolution(new Vector2(1080, 1920));
        Approx.Equal(new Vector2(1080, 1920), canvas.ReferenceResolution);
        Approx.Equal(0.5625f, canvas.ScaleFactor); // matched by height: 1080 / 1920
        canvas.SetReferenceResolution(new Vector2(0, 5)); // ignored
        // Null hands the choice back to the screen shape: a 1920 x 1080 screen on its landscape
        // reference gives 1.
        canvas.SetReferenceResolution(null);
        Approx.Equal(1f, canvas.ScaleFactor);
    }
}
