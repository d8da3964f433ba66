using System.Numerics;
using System.Runtime.InteropServices;
using Tessel.Engine.Scene;

namespace Tessel.Engine.UI;

/// <summary>
/// The canvas flattened into what to draw, back to front: active nodes in tree order (a node
/// before its children, siblings in order), their enabled graphics with opacity and clipping
/// resolved. Rebuilt every frame into the same list, so a static scene allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> items = [];

    /// <summary>The graphics to draw, back to front; valid until the next <see cref="Build"/>.</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>Number of graphics to draw.</summary>
    public int Count => items.Count;

    /// <summary>Rebuilds the list from the canvas.</summary>
    public void Build(Canvas canvas)
    {
        items.Clear();
        var screen = new Scene.Rect(0, 0, canvas.ScreenSize.X, canvas.ScreenSize.Y);
        Visit(canvas, canvas.CanvasToScreenMatrix, 1f, false, screen);
    }

    private void Visit(Node node, Matrix3x2 canvasToScreen, float alpha, bool hasClip, Scene.Rect clip)
    {
        if (!node.ActiveSelf) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } g)
            {
                alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            }
        }
        if (alpha <= 0f) return;
        var toScreen = node.LocalToWorld * canvasToScreen;
        if (hasClip && (clip.Width <= 0 || clip.Height <= 0)) return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic and not HitArea)
            {
                items.Add(new DrawItem(node, graphic, toScreen, alpha, hasClip, clip));
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask { Enabled: true })
            {
                var bounds = node.Rect.Transform(toScreen);
                clip = hasClip ? clip.Intersect(bounds) : bounds;
                hasClip = true;
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), canvasToScreen, alpha, hasClip, clip);
        }
    }
}
