/*
 * Builds plain UI nodes in code: a flat-coloured background, a centred label and a captioned
 * button. Screen returns a node without a parent, so the caller attaches it, while Text and Button
 * add theirs to the given parent before adding components. Button reuses Text for its caption.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Text;
using Tessel.Engine.UI;

namespace UI;

/// <summary>Large, high-contrast building blocks for the shell's own simple screens.</summary>
public static class ShellWidgets
{
    public const string GameName = "Tessel Mahjong";

    public static readonly Color Cream = Color.FromHex("#fff4dc");
    public static readonly Color Ink = Color.FromHex("#2b2118");
    public static readonly Color Green = Color.FromHex("#2f7d4f");

    /// <summary>A full-screen node with a flat colour.</summary>
    public static Node Screen(string name, Color color)
    {
        var node = new Node(name);
        node.Stretch();
        var fill = node.AddComponent<Shape>();
        fill.Color = color;
        return node;
    }

    public static Label Text(Node parent, string name, string text, float size, Vector2 position, Vector2 box, Color color)
    {
        // Both anchors sit at the parent's midpoint, so position is an offset from the centre and
        // box is the label's full size.
        var node = new Node(name) { AnchorMin = new Vector2(0.5f, 0.5f), AnchorMax = new Vector2(0.5f, 0.5f), AnchoredPosition = position, SizeDelta = box };
        parent.AddChild(node);
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.FontName = "Lato-Bold";
        label.Color = color;
        label.Alignment = TextAlignment.Center;
        // The label ignores pointer hits, so a caption does not take the click meant for the
        // button beneath it.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a caption; <paramref name="onClick"/> runs on a click.</summary>
    public static Node Button(Node parent, string name, string caption, Vector2 position, Action onClick)
    {
        var node = new Node(name) { AnchorMin = new Vector2(0.5f, 0.5f), AnchorMax = new Vector2(0.5f, 0.5f), AnchoredPosition = position, SizeDelta = new Vector2(520f, 150f) };
        parent.AddChild(node);
        var face = node.AddComponent<Shape>();
        face.CornerRadius = 40f;
        face.Color = Green;
        face.BorderWidth = 6f;
        face.BorderColor = Ink;
        node.AddComponent<ClickArea>().onClick = onClick;
        var label = Text(node, "caption", caption, 64f, Vector2.Zero, new Vector2(500f, 140f), Cream);
        // Text has just given the caption a fixed 500 by 140 box; stretching it afterwards ties it
        // to the button's node instead.
        label.Node.Stretch();
        return node;
    }
}
