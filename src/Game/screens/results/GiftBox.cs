using System.Numerics;
using Mahjong.UI;
using Tessel.Engine.Scene;

namespace UI;

/// <summary>The drawn reward box: a red box with a gold ribbon and lid, shared by the victory bar and the reward panel.</summary>
public static class GiftBox
{
    /// <summary>Draws the box filling <paramref name="node"/> (sized about 13:12, width by height).</summary>
    public static void Draw(Node node)
    {
        var size = node.SizeDelta;
        var k = size.X / 260f;
        var box = Ui.Box(node, "box", new Vector2(size.X, size.Y * 0.8f), Color.FromHex("#c8372d"), 24f * k, new Vector2(0f, -size.Y * 0.1f));
        box.BorderWidth = 6f * k;
        box.BorderColor = Ui.Gold;
        Ui.Box(node, "ribbon", new Vector2(44f * k, size.Y * 0.8f), Ui.Gold, 0f, new Vector2(0f, -size.Y * 0.1f));
        var lid = Ui.Box(node, "lid", new Vector2(size.X * 1.12f, size.Y * 0.25f), Color.FromHex("#a82a22"), 16f * k, new Vector2(0f, size.Y * 0.33f));
        lid.BorderWidth = 5f * k;
        lid.BorderColor = Ui.Gold;
        Ui.Box(lid.Node, "knot", new Vector2(44f * k, size.Y * 0.25f), Ui.Gold);
    }
}
