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

        host.Tap(new Vector2(10, 10));
        Assert.Equal(1, counter.Clicks);
    }
}
