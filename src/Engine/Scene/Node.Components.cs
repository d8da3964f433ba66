namespace Tessel.Engine.Scene;

public partial class Node
{
    private readonly List<Component> components = [];

    /// <summary>The node's components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Creates and attaches a component.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a ready-made component (one that was never attached before).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException("The component is already attached.");
        component.Node = this;
        components.Add(component);
        component.InvokeAttach();
        component.RefreshActive();
        return component;
    }

    /// <summary>The first component of type T (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t) return t;
        }
        return null;
    }

    /// <summary>The first component of type T, added when missing.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>True and the component when the node has one of type T.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>All components of type T on this node, appended to <paramref name="results"/>.</summary>
    public List<T> GetComponents<T>(List<T>? results = null) where T : class
    {
        results ??= [];
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t) results.Add(t);
        }
        return results;
    }

    /// <summary>The first component of type T on this node or a descendant (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Components of type T on this node and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        if (!includeInactive && !activeInHierarchy) return results;
        GetComponents(results);
        for (var i = 0; i < children.Count; i++) children[i].GetComponentsInChildren(includeInactive, results);
        return results;
    }

    /// <summary>The first component of type T on this node or an ancestor, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Detaches a component; false when it is not on this node.</summary>
    public bool RemoveComponent(Component component)
    {
        var index = components.IndexOf(component);
        if (index < 0) return false;
        DetachComponentAt(index);
        return true;
    }

    /// <summary>Detaches the first component of type T; false when there is none.</summary>
    public bool RemoveComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T)
            {
                DetachComponentAt(i);
                return true;
            }
        }
        return false;
    }

    private void DetachComponentAt(int index)
    {
        var c = components[index];
        c.ForceInactive();
        components.RemoveAt(index);
        c.InvokeDetach();
        c.Node = null!;
    }
}
