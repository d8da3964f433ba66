/*
 * Finds the node a pointer is over and delivers events to the handlers there. Raycast walks the
 * canvas tree for a hit, GetEventHandler climbs from that hit to the nearest node with an active
 * handler, and Execute calls the handlers on that one node until one marks the data used.
 * UpdateHover keeps the chain of hovered nodes between calls and sends exits and enters only for
 * the nodes that differ.
 */
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace Tessel.Engine.Input;

public sealed partial class InputSystem
{
    private readonly List<Node> hoverChain = [];
    private readonly List<Node> newHoverChain = [];

    /// <summary>
    /// The front-most node under a screen position whose graphic is a raycast target, honouring
    /// active flags, opacity groups that let pointers through and clipping masks; null when none.
    /// </summary>
    public Node? Raycast(System.Numerics.Vector2 screen) => HitTest(canvas, canvas.ScreenToCanvas(screen));

    /// <summary>
    /// Each early return drops the whole subtree: an inactive node, a group that lets pointers
    /// through, or a mask the point lies outside hides its children too, even a child placed under
    /// the point.
    /// </summary>
    private static Node? HitTest(Node node, System.Numerics.Vector2 world)
    {
        if (!node.ActiveSelf) return null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            if (c is CanvasGroup { BlocksRaycasts: false }) return null;
            if (c is RectMask && !node.ContainsWorldPoint(world)) return null;
        }
        // Later siblings count as in front, so they are tried first, and a node's own graphic is
        // tried only after its children miss.
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitTest(node.GetChild(i), world);
            if (hit != null) return hit;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } && node.ContainsWorldPoint(world)) return node;
        }
        return null;
    }

    /// <summary>False when an enabled opacity group at or above the node is not interactable.</summary>
    public static bool IsInteractable(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<CanvasGroup>();
            if (g is not { Enabled: true }) continue;
            // This test precedes IgnoreParentGroups, so a group that ignores its parents can still
            // block its own subtree.
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }

    /// <summary>The nearest node from <paramref name="hit"/> upward with an active handler of type T.</summary>
    public static Node? GetEventHandler<T>(Node? hit) where T : class
    {
        // The test starts at the hit itself, so a hit inside a non-interactable group gives null
        // even when an ancestor above that group has a handler.
        if (hit == null || !IsInteractable(hit)) return null;
        for (var n = hit; n != null; n = n.Parent)
        {
            if (HasHandler<T>(n)) return n;
        }
        return null;
    }

    private static bool HasHandler<T>(Node n) where T : class
    {
        var components = n.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        }
        return false;
    }

    private static Node? ExecuteHierarchy<T>(Node? hit, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(hit);
        if (target != null) Execute(target, data, call);
        return target;
    }

    /// <summary>Calls every active handler of type T on the node (not its ancestors).</summary>
    private static void Execute<T>(Node node, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (node.IsDestroyed) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                call(handler, data);
                if (data.Used) break;
            }
        }
    }

    private void UpdateHover(PointerEventData data, Node? hit)
    {
        var target = hit != null && IsInteractable(hit) ? hit : null;
        // Nothing changes while the pointer stays on the same live node; a destroyed target falls
        // through so that the chain is rebuilt.
        if (target == data.PointerEnter && (target == null || !target.IsDestroyed)) return;
        newHoverChain.Clear();
        for (var n = target; n != null; n = n.Parent) newHoverChain.Add(n);
        // Exits run from the innermost node outward and enters from the outermost inward. Moving
        // between two children of one panel sends an exit to the first and an enter to the second,
        // and nothing to the panel, which is in both chains.
        for (var i = 0; i < hoverChain.Count; i++)
        {
            var old = hoverChain[i];
            if (!newHoverChain.Contains(old)) Execute<IPointerExitHandler>(old, data, static (h, d) => h.OnPointerExit(d));
        }
        data.PointerEnter = target;
        for (var i = newHoverChain.Count - 1; i >= 0; i--)
        {
            var fresh = newHoverChain[i];
            if (!hoverChain.Contains(fresh)) Execute<IPointerEnterHandler>(fresh, data, static (h, d) => h.OnPointerEnter(d));
        }
        hoverChain.Clear();
        hoverChain.AddRange(newHoverChain);
    }
}
