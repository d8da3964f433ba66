using Tessel.Engine.Scene;
using Tessel.Engine.Text;
using Tessel.Engine.UI;

namespace Tessel.Engine.Hosting;

public sealed partial class HeadlessHost
{
    /// <summary>The node at a '/'-separated path of names below the canvas; throws when missing (tests).</summary>
    public Node Find(string path) =>
        Canvas.Find(path) ?? throw new InvalidOperationException($"no node at '{path}' under the canvas");

    /// <summary>Taps the centre of the node at a path below the canvas.</summary>
    public void Tap(string path, int finger = 0) => Tap(Find(path), finger);

    /// <summary>
    /// True when the node is under the canvas, active, not fully transparent through its opacity
    /// groups, and its rectangle overlaps the screen.
    /// </summary>
    public bool IsVisible(Node node)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy || node.Canvas != Canvas) return false;
        if (CanvasGroup.EffectiveAlpha(node) <= 0f) return false;
        var bounds = node.Rect.Transform(node.LocalToWorld * Canvas.CanvasToScreenMatrix);
        var screen = new Rect(0, 0, Canvas.ScreenSize.X, Canvas.ScreenSize.Y);
        var overlap = bounds.Intersect(screen);
        return overlap.Width > 0 && overlap.Height > 0;
    }

    /// <summary>The texts (tags removed) of every label drawn now, back to front.</summary>
    public List<string> VisibleTexts()
    {
        var list = Runtime.DrawList;
        list.Build(Canvas);
        var texts = new List<string>();
        foreach (var item in list.Items)
        {
            if (item.Graphic is Label { Text.Length: > 0 } label && label.Color.A > 0 && IsVisible(item.Node))
            {
                texts.Add(label.RichText ? RichText.StripTags(label.Text) : label.Text);
            }
        }
        return texts;
    }
}
