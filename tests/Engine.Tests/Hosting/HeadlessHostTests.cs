/*
 * Checks the helpers that let a test drive the screen without a window: tapping a node, a point or
 * a path, reading the visible texts, and finding nodes. Each test builds a small tree under the
 * host's canvas, taps it and reads a click counter, so a pass covers the way from the scripted
 * pointer to the component's handler.
 */
using System.Numerics;
using Tessel.Engine.Hosting;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks;

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    [Fact]
    public void ScriptedTapReachesTheHandlerOfTheNodeUnderIt()
    {
        using var host = new HeadlessHost(1080, 1920);
        var button = host.Canvas.AddChild(new Node("Button"));
        button.SizeDelta = new Vector2(200, 100);
        button.AnchoredPosition = new Vector2(0, 300);
        button.AddComponent<Image>();
        var counter = button.AddComponent<ClickCounter>();

        host.Tap(button);
        Assert.Equal(1, counter.Clicks);

        // A point near the screen's corner, away from the button, so the count must stay at 1.
        host.Tap(new Vector2(10, 10));
        Assert.Equal(1, counter.Clicks);
    }

    [Fact]
    public void TestsCanFindTapAndReadWhatIsOnScreen()
    {
        using var host = new HeadlessHost(1080, 1920);
        var panel = host.Canvas.AddChild(new Node("Panel") { SizeDelta = new Vector2(600, 600) });
        var ok = panel.AddChild(new Node("Ok") { SizeDelta = new Vector2(200, 100) });
        ok.AddComponent<Image>();
        var counter = ok.AddComponent<ClickCounter>();
        ok.AddChild(new Node("Label")).AddComponent<Label>().Text = "<color=#ff0000>OK</color>";
        var faded = panel.AddChild(new Node("Faded"));
        // Alpha 0 on the node's own group hides its text, while "Away" is fully opaque but lies
        // 5000 units off a 1080-wide screen. The two cover different reasons for being left out.
        faded.AddComponent<CanvasGroup>().Alpha = 0;
        faded.AddComponent<Label>().Text = "hidden";
        var away = host.Canvas.AddChild(new Node("Away") { AnchoredPosition = new Vector2(5000, 0) });
        away.AddComponent<Label>().Text = "off screen";

        host.Tap("Panel/Ok");

        Assert.Equal(1, counter.Clicks);
        // Texts come back without their colour tags.
        Assert.Equal(["OK"], host.VisibleTexts());
        Assert.True(host.IsVisible(ok));
        Assert.False(host.IsVisible(faded));
        Assert.False(host.IsVisible(away));
        // A wrong path throws instead of giving null, so a mistyped name fails where it is used.
        Assert.Throws<InvalidOperationException>(() => host.Find("Panel/Missing"));
    }
}
