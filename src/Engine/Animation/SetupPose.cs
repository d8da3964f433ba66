/*
 * Copies the look of a node tree into flat lists and writes it back on demand. Capture fills the
 * lists in one walk of the tree and Apply only reads them, so one pose can be applied repeatedly.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace Tessel.Engine.Animation;

/// <summary>The look of a node tree at one moment: transforms, colours and group alphas.</summary>
internal sealed class SetupPose
{
    private readonly List<NodePose> nodes = [];
    private readonly List<(Graphic Graphic, Color Color)> colors = [];
    private readonly List<(CanvasGroup Group, float Alpha)> alphas = [];

    public static SetupPose Capture(Node root)
    {
        var pose = new SetupPose();
        pose.Add(root);
        return pose;
    }

    /// <summary>
    /// Works from the captured references, not the present tree, so a node or component added since
    /// the capture keeps its look.
    /// </summary>
    public void Apply()
    {
        foreach (var n in nodes)
        {
            // A node destroyed since the capture is still listed, so it is skipped here.
            if (n.Node.IsDestroyed) continue;
            n.Node.AnchoredPosition = n.AnchoredPosition;
            n.Node.SizeDelta = n.SizeDelta;
            n.Node.LocalScale = n.LocalScale;
            n.Node.LocalRotation = n.LocalRotation;
            n.Node.SetActive(n.Active);
        }

        foreach (var (graphic, color) in colors) graphic.Color = color;
        foreach (var (group, alpha) in alphas) group.Alpha = alpha;
    }

    /// <summary>
    /// Recurses depth first, parent before children, and Apply restores nodes in that same order.
    /// </summary>
    private void Add(Node node)
    {
        nodes.Add(new NodePose(node, node.AnchoredPosition, node.SizeDelta, node.LocalScale, node.LocalRotation, node.ActiveSelf));
        foreach (var component in node.Components)
        {
            if (component is Graphic graphic) colors.Add((graphic, graphic.Color));
            else if (component is CanvasGroup group) alphas.Add((group, group.Alpha));
        }

        foreach (var child in node.Children) Add(child);
    }

    private readonly record struct NodePose(Node Node, Vector2 AnchoredPosition, Vector2 SizeDelta, Vector2 LocalScale, float LocalRotation, bool Active);
}
