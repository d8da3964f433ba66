/*
 * Builds nodes in code, already attached to their parent and laid out. Text and Box start from
 * Child and add a component to the new node, whereas Fill puts a shape on a node that already
 * exists. Touch handling is off unless a caller asks for it, so decoration does not cover the
 * controls behind it.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Text;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>Small builders for the node trees of screens and widgets drawn without templates.</summary>
public static class Ui
{
    public static readonly Color Ink = Color.FromHex("#2b2118");
    public static readonly Color Cream = Color.FromHex("#fff8e6");
    /// <summary>
    /// The same as bytes 252, 232, 107, or #fce86b.
    /// </summary>
    public static readonly Color Gold = new(0.9882353f, 0.9098039f, 0.4196078f, 1f);
    public static readonly Color Jade = Color.FromHex("#265a4c");
    public static readonly Color Panel = Color.FromHex("#1d3b33");

    public static Node Child(Node parent, string name, Vector2 size, Vector2 position = default)
    {
        var n = new Node(name);
        parent.AddChild(n);
        n.SizeDelta = size;
        n.AnchoredPosition = position;
        return n;
    }

    /// <summary>
    /// Takes no size, because the node follows its parent's rectangle.
    /// </summary>
    public static Node Stretched(Node parent, string name)
    {
        var n = new Node(name);
        parent.AddChild(n);
        n.Stretch();
        return n;
    }

    /// <summary>
    /// Rich text is on, so markup inside the text is interpreted rather than shown. Long lines wrap
    /// within box, and the label never takes touches.
    /// </summary>
    public static Label Text(Node parent, string name, string text, float size, Color color, Vector2 box, Vector2 position = default,
        string font = "Lato-Bold", TextAlignment alignment = TextAlignment.Center)
    {
        var n = Child(parent, name, box, position);
        var label = n.AddComponent<Label>();
        label.Text = text;
        label.FontName = font;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RichText = true;
        label.WrapMode = TextWrap.Wrap;
        label.RaycastTarget = false;
        return label;
    }

    public static Shape Box(Node parent, string name, Vector2 size, Color color, float radius = 0f, Vector2 position = default, bool raycast = false)
    {
        var n = Child(parent, name, size, position);
        var s = n.AddComponent<Shape>();
        s.Color = color;
        s.CornerRadius = radius;
        s.RaycastTarget = raycast;
        return s;
    }

    /// <summary>
    /// The shape takes its extent from the node, so size or stretch that separately, as Banner does
    /// with its ribbon.
    /// </summary>
    public static Shape Fill(Node node, Color color, float radius = 0f, bool raycast = false)
    {
        var s = node.AddComponent<Shape>();
        s.Color = color;
        s.CornerRadius = radius;
        s.RaycastTarget = raycast;
        return s;
    }
}
