/*
 * Assembles a ribbon and an outlined label under one canvas group, so callers can fade the whole
 * banner through its alpha.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>A wide ribbon with a large text, the common look of the game's banners.</summary>
public static class Banner
{
    public static (Node node, CanvasGroup group, Label label) Create(Node parent, string name, string text, float height = 260f)
    {
        var node = Ui.Child(parent, name, new Vector2(1000f, height));
        node.AnchorMin = new Vector2(0f, 0.5f);
        node.AnchorMax = new Vector2(1f, 0.5f);
        // The anchors span the parent's full width, so a width of 0 means exactly as wide as the
        // parent and replaces the 1000 given above.
        node.SizeDelta = new Vector2(0f, height);
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var ribbon = Ui.Stretched(node, "ribbon");
        Ui.Fill(ribbon, Ui.Panel with { A = 0.88f });
        var label = Ui.Text(node, "label", text, 96f, Ui.Gold, new Vector2(1000f, height), default, "Lato-Black");
        label.Node.Stretch();
        label.OutlineWidth = 5f;
        label.OutlineColor = Ui.Ink;
        return (node, group, label);
    }
}
