using System.Numerics;
using Tessel.Engine.Raylib.Text;
using Tessel.Engine.Scene;
using Tessel.Engine.Services;
using Tessel.Engine.UI;

namespace Tessel.Engine.Raylib.Rendering;

/// <summary>
/// Draws a canvas: nodes in sibling order (later siblings on top), each node's drawables in the
/// order they were added, opacity groups multiplied down the tree, masks clipping their subtree.
/// Call between Raylib's BeginDrawing and EndDrawing.
/// </summary>
public sealed partial class SceneRenderer
{
    private readonly FontLibrary fonts;
    private readonly RaylibTextMeasurer measurer;
    private readonly TextureCache textures;
    private readonly ILog log;
    private readonly Painter painter = new();
    private readonly ClipStack clips = new();
    private Matrix3x2 canvasToScreen;

    /// <summary>A renderer drawing text with <paramref name="fonts"/> and sprites from <paramref name="textures"/>.</summary>
    public SceneRenderer(FontLibrary fonts, RaylibTextMeasurer measurer, TextureCache textures, ILog log)
    {
        this.fonts = fonts;
        this.measurer = measurer;
        this.textures = textures;
        this.log = log;
    }

    /// <summary>Nodes visited in the last frame (for the benchmark and the debug overlay).</summary>
    public int NodesDrawn { get; private set; }

    /// <summary>Draws <paramref name="canvas"/> and everything under it.</summary>
    public void Draw(Canvas canvas)
    {
        painter.Begin();
        NodesDrawn = 0;
        canvasToScreen = canvas.CanvasToScreenMatrix;
        try
        {
            DrawNode(canvas, 1f);
        }
        finally
        {
            clips.Reset();
        }
    }

    private void DrawNode(Node node, float alpha)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var group = node.GetComponent<CanvasGroup>();
        if (group is { Enabled: true }) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.002f) return;
        NodesDrawn++;

        var toScreen = node.LocalToWorld * canvasToScreen;
        var components = node.Components;
        RectMask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled) continue;
            switch (component)
            {
                case Image image: DrawImage(image, toScreen, alpha); break;
                case Label label: DrawLabel(label, toScreen, alpha); break;
                case Shape shape: DrawShape(shape, toScreen, alpha); break;
                case RectMask m: mask = m; break;
                default: DrawOther(component, toScreen, alpha); break;
            }
        }

        var children = node.Children;
        if (children.Count == 0) return;
        if (mask is not null)
        {
            var visible = clips.Push(node.Rect.Transform(toScreen));
            if (visible) DrawChildren(children, alpha);
            clips.Pop();
        }
        else
        {
            DrawChildren(children, alpha);
        }
    }

    private void DrawChildren(IReadOnlyList<Node> children, float alpha)
    {
        for (var i = 0; i < children.Count; i++) DrawNode(children[i], alpha);
    }

    /// <summary>Screen corners of a local rectangle, clockwise from the top-left (local y points up).</summary>
    private static (Vector2 Tl, Vector2 Tr, Vector2 Br, Vector2 Bl) Corners(Rect r, in Matrix3x2 m) => (
        Vector2.Transform(new Vector2(r.XMin, r.YMax), m),
        Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
        Vector2.Transform(new Vector2(r.XMax, r.YMin), m),
        Vector2.Transform(new Vector2(r.XMin, r.YMin), m));

    /// <summary>How many screen pixels one local unit covers (for choosing font atlases).</summary>
    private static float PixelScale(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
}
