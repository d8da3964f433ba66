/*
 * Checks which node receives a press when several overlap, are transformed, or have no handler
 * themselves. The main test stacks two boxes at the canvas centre, changes one thing about the
 * upper one or its holder, and presses the centre. Boxes write entries like "top:down1" (node,
 * event, finger) to a shared list, so the log tells who took the press. The other tests ask for
 * the hit node directly or tap a child without a handler.
 */
using System.Numerics;
using Tessel.Engine.Hosting;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tests.Input;

public class HitTestTests
{
    public enum Change
    {
        None,
        RaycastTargetOff,
        Inactive,
        GraphicDisabled,
        ScaledToZero,
        GroupLetsThrough,
        GroupNotInteractable,
        OutsideParentMask,
        InsideParentMask,
        MovedBelowSibling,
    }

    [Theory]
    [InlineData(Change.None, "top:down1")]
    [InlineData(Change.RaycastTargetOff, "bottom:down1")]
    [InlineData(Change.Inactive, "bottom:down1")]
    [InlineData(Change.GraphicDisabled, "bottom:down1")]
    [InlineData(Change.ScaledToZero, "bottom:down1")]
    [InlineData(Change.GroupLetsThrough, "bottom:down1")]
    [InlineData(Change.GroupNotInteractable, "")] // caught, but nobody handles it
    [InlineData(Change.OutsideParentMask, "bottom:down1")]
    [InlineData(Change.InsideParentMask, "top:down1")]
    [InlineData(Change.MovedBelowSibling, "bottom:down1")]
    public void ThePressGoesToTheFrontMostTargetThatTakesIt(Change change, string expected)
    {
        using var host = new HeadlessHost(1080, 1920);
        var log = new List<string>();
        var bottom = Box(host.Canvas, "bottom", Vector2.Zero, new Vector2(400, 400), log);
        // The holder covers the canvas but has no graphic, so it takes no press itself. Group,
        // mask and order changes are made on it, which affects "top" and leaves "bottom" alone.
        var holder = host.Canvas.AddChild(new Node("holder"));
        holder.Stretch();
        var top = Box(holder, "top", Vector2.Zero, new Vector2(200, 200), log);
        switch (change)
        {
            case Change.RaycastTargetOff:
                top.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case Change.Inactive:
                top.SetActive(false);
                break;
            case Change.GraphicDisabled:
                top.GetComponent<Image>()!.Enabled = false;
                break;
            case Change.ScaledToZero:
                top.LocalScale = Vector2.Zero;
                break;
            case Change.GroupLetsThrough:
                holder.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case Change.GroupNotInteractable:
                // Unlike BlocksRaycasts off, this still stops the press: "top" is hit but does not
                // react, and "bottom" behind it hears nothing either.
                holder.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case Change.OutsideParentMask:
                // The mask is 120 wide, so at offset 300 it spans 240 to 360 and the press at 0
                // falls outside. At offset 50 it spans -10 to 110, which includes 0.
                Mask(holder, new Vector2(300, 0));
                break;
            case Change.InsideParentMask:
                Mask(holder, new Vector2(50, 0));
                break;
            case Change.MovedBelowSibling:
                // Later siblings lie in front, so moving the holder to first place puts "bottom"
                // over "top".
                holder.SetAsFirstSibling();
                break;
        }

        host.PointerDown(host.ToScreen(host.Canvas.WorldCenter), finger: 1); // a touch: no hover events

        Assert.Equal(expected, string.Join(" ", log));
    }

    [Fact]
    public void RotatedAndScaledNodesAreHitByTheirTrueShape()
    {
        using var host = new HeadlessHost(1080, 1920);
        var bar = Box(host.Canvas, "bar", Vector2.Zero, new Vector2(400, 20), []);
        // 400 × 20 scaled by (1, 3) is 400 × 60, and a quarter turn makes it 60 wide and 400 high.
        // It reaches 30 to each side and 200 up and down, so 29 hits and 31 misses sideways.
        bar.LocalRotation = 90;
        bar.LocalScale = new Vector2(1, 3);
        var centre = host.Canvas.WorldCenter;
        Assert.Same(bar, host.Input.Raycast(host.ToScreen(centre + new Vector2(0, 190))));
        Assert.Same(bar, host.Input.Raycast(host.ToScreen(centre + new Vector2(29, 0))));
        Assert.Null(host.Input.Raycast(host.ToScreen(centre + new Vector2(31, 0))));
        // This point would hit the bar without its rotation, so it shows that the turn is taken
        // into account.
        Assert.Null(host.Input.Raycast(host.ToScreen(centre + new Vector2(190, 0))));
    }

    [Fact]
    public void PressesBubbleToTheNearestAncestorWithAHandler()
    {
        using var host = new HeadlessHost(1080, 1920);
        var log = new List<string>();
        var button = Box(host.Canvas, "button", Vector2.Zero, new Vector2(300, 300), log);
        var icon = button.AddChild(new Node("icon") { SizeDelta = new Vector2(100, 100) });
        icon.AddComponent<Image>();

        // The icon's image takes the hit but the icon has no recorder, so the events go to its
        // parent. This tap uses pointer 0, which hovers, hence the enter before the down.
        host.Tap(icon);

        Assert.Equal("button:enter button:down0 button:up0 button:click0", string.Join(" ", log));
    }

    /// <summary>
    /// Also used by the pointer flow tests. The image makes the node hittable and the recorder
    /// writes to the caller's list, so boxes given the same list log into one sequence.
    /// </summary>
    internal static Node Box(Node parent, string name, Vector2 offset, Vector2 size, List<string> log)
    {
        var n = parent.AddChild(new Node(name) { AnchoredPosition = offset, SizeDelta = size });
        n.AddComponent<Image>();
        n.AddComponent(new Recorder { Log = log });
        return n;
    }

    private static void Mask(Node holder, Vector2 offset)
    {
        // The mask is a small window; the top box sits inside it, the press point may not.
        var mask = holder.Parent!.AddChild(new Node("mask") { AnchoredPosition = offset, SizeDelta = new Vector2(120, 120) });
        mask.AddComponent<RectMask>();
        // Keeping the world position leaves "top" at the canvas centre, so only the clipping
        // changes and not where the box is.
        holder.SetParent(mask, keepWorld: true);
    }
}
