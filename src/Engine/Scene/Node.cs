namespace Tessel.Engine.Scene;

/// <summary>
/// One object of the scene: a rectangle transform, a place in the tree (sibling order is
/// drawing order: later siblings are drawn over earlier ones), an active flag and components.
/// </summary>
public partial class Node
{
    private bool destroyed;

    /// <summary>A detached, active node of zero size with its anchors and pivot in the middle.</summary>
    public Node(string name = "Node")
    {
        Name = name;
    }

    /// <summary>The node's name, used by <see cref="Find"/>.</summary>
    public string Name { get; set; }

    /// <summary>Free slot for the owner's own bookkeeping (pool keys, ids).</summary>
    public object? Tag { get; set; }

    /// <summary>True once <see cref="Destroy"/> ran.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Raised once, when the node is destroyed (its children are destroyed first).</summary>
    public event Action<Node>? Destroyed;

    /// <summary>
    /// Destroys the node, its children and components, and takes it out of the tree.
    /// Calling it again does nothing.
    /// </summary>
    public void Destroy()
    {
        if (destroyed) return;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (i < children.Count) children[i].Destroy();
        }
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (i < components.Count) DetachComponentAt(i);
        }
        parent?.RemoveChild(this);
        destroyed = true;
        var handler = Destroyed;
        Destroyed = null;
        handler?.Invoke(this);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
