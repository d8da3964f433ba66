using System.Numerics;

namespace Tessel.Engine.Scene;

public partial class Node
{
    private readonly List<Node> children = [];
    private Node? parent;
    private bool activeSelf = true;
    private bool activeInHierarchy = true;

    /// <summary>The parent node, or null for a root.</summary>
    public Node? Parent => parent;

    /// <summary>Children in drawing order (first drawn first, last drawn on top).</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The child at a sibling index.</summary>
    public Node GetChild(int index) => children[index];

    /// <summary>The topmost ancestor (itself for a root).</summary>
    public Node Root
    {
        get
        {
            var n = this;
            while (n.parent != null) n = n.parent;
            return n;
        }
    }

    /// <summary>The canvas this node is drawn on, or null when it is not under one.</summary>
    public Canvas? Canvas => Root as Canvas;

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active; only such nodes are drawn, updated and hit.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Sets the node's own active flag.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a child at the end (on top), moving it from any former parent.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Removes a child; it becomes a root. False when it was not a child.</summary>
    public bool RemoveChild(Node child)
    {
        if (child.parent != this) return false;
        children.Remove(child);
        child.parent = null;
        child.MarkDirty();
        child.RefreshActiveInHierarchy();
        return true;
    }

    /// <summary>
    /// Moves the node under <paramref name="newParent"/> (null makes it a root), as the last child.
    /// With <paramref name="keepWorld"/> the world position, rotation and scale stay as they are.
    /// </summary>
    public void SetParent(Node? newParent, bool keepWorld = false)
    {
        if (destroyed || newParent is { IsDestroyed: true }) return;
        if (newParent == parent)
        {
            if (newParent != null) SetAsLastSibling();
            return;
        }
        for (var p = newParent; p != null; p = p.parent)
        {
            if (p == this) throw new InvalidOperationException("A node cannot become its own descendant.");
        }
        var worldPos = Vector2.Zero;
        var worldRot = 0f;
        var worldScale = Vector2.One;
        if (keepWorld)
        {
            worldPos = WorldPosition;
            worldRot = WorldRotation;
            worldScale = LossyScale;
        }
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        MarkDirty();
        if (keepWorld)
        {
            var parentRot = newParent?.WorldRotation ?? 0f;
            var parentScale = newParent?.LossyScale ?? Vector2.One;
            LocalRotation = worldRot - parentRot;
            LocalScale = new Vector2(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y);
            WorldPosition = worldPos;
        }
        RefreshActiveInHierarchy();
    }

    /// <summary>Position among the siblings (0 = drawn first); 0 for a root.</summary>
    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    /// <summary>Moves the node among its siblings; the index is clamped to the valid range.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        var list = parent.children;
        var old = list.IndexOf(this);
        index = Math.Clamp(index, 0, list.Count - 1);
        if (old == index) return;
        list.RemoveAt(old);
        list.Insert(index, this);
    }

    /// <summary>Drawn below its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Drawn above its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>True when <paramref name="ancestor"/> is this node or one of its ancestors.</summary>
    public bool IsChildOf(Node ancestor)
    {
        for (var n = this; n != null; n = n.parent)
        {
            if (n == ancestor) return true;
        }
        return false;
    }

    /// <summary>
    /// The descendant at a '/'-separated path of names relative to this node ("Panel/Ok/Label");
    /// null when any step is missing. Inactive nodes are found too.
    /// </summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var c in node.children)
            {
                if (c.Name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant (depth first, this node included) with the name, or null.</summary>
    public Node? FindDescendant(string name)
    {
        if (Name == name) return this;
        foreach (var c in children)
        {
            var hit = c.FindDescendant(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Destroys every child.</summary>
    public void DestroyChildren()
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (i < children.Count) children[i].Destroy();
        }
    }

    private void RefreshActiveInHierarchy()
    {
        var now = activeSelf && (parent == null || parent.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        for (var i = 0; i < components.Count; i++) components[i].RefreshActive();
        for (var i = 0; i < children.Count; i++) children[i].RefreshActiveInHierarchy();
    }
}
