/*
 * Builds one canvas with nested groups, masks and hidden nodes, and checks which graphics DrawList
 * returns, in what order, and with what alpha, clip and screen transform.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tests.Scene;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void GraphicsComeBackToFrontWithGroupAlphaAndNestedClips()
    {
        var canvas = new Canvas(1080, 1920);
        var back = canvas.AddChild(new Node("back"));
        back.Stretch();
        back.AddComponent<Image>();
        var panel = canvas.AddChild(new Node("panel") { SizeDelta = new Vector2(400, 400) });
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.AddComponent<RectMask>();
        panel.AddComponent<Shape>();
        // Centred 150 to the right and 200 wide, it sticks out 50 past the panel's right edge, so
        // the text's clip must be the overlap of both masks: 150 wide and 400 high.
        var inner = panel.AddChild(new Node("inner") { SizeDelta = new Vector2(200, 800), AnchoredPosition = new Vector2(150, 0) });
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.AddComponent<RectMask>();
        inner.AddComponent<HitArea>();
        inner.AddChild(new Node("text")).AddComponent<Label>();
        var solo = inner.AddChild(new Node("solo"));
        solo.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        solo.AddComponent<Image>();
        inner.AddChild(new Node("hidden")).AddComponent<Image>().Node.SetActive(false);
        var faded = canvas.AddChild(new Node("faded"));
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        faded.AddComponent<Image>();

        var list = new DrawList();
        list.Build(canvas);

        var items = list.Items.ToArray();
        // The inner node has only a hit area, the hidden node is inactive and the faded one has
        // zero alpha, so none of them gives an item.
        Assert.Equal(["back", "panel", "text", "solo"], items.Select(i => i.Node.Name));
        // Group alphas multiply down the tree: the text gets 0.5 * 0.5 = 0.25, while solo ignores
        // its parents and stays at 1.
        Assert.Equal([1f, 0.5f, 0.25f, 1f], items.Select(i => i.Alpha));
        // A mask clips what lies below its node, not the node's own graphic.
        Assert.False(items[1].HasClip);
        // The panel spans x 340..740, y 760..1160 on screen; inner spans x 590..790, y 560..1360.
        Assert.Equal(new Rect(590, 760, 150, 400), items[2].Clip);
        // Canvas y points up and screen y down, so YMax is the edge that lands on the smaller
        // screen y.
        var topLeft = Vector2.Transform(new Vector2(panel.Rect.XMin, panel.Rect.YMax), items[1].ToScreen);
        Approx.Equal(new Vector2(340, 760), topLeft);
    }
}
