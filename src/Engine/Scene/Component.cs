namespace Tessel.Engine.Scene;

/// <summary>
/// Behaviour or look attached to a <see cref="Node"/>. Overrides of <see cref="Update"/> and
/// <see cref="OnLayout"/> are called once per frame while the component is active and enabled;
/// components that override neither cost nothing per frame.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool wasActive;

    /// <summary>The node this component is attached to (null once removed).</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>When false the component is neither updated nor drawn nor hit.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            RefreshActive();
        }
    }

    /// <summary>Enabled and on a node that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Node is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>Called right after the component was added to its node.</summary>
    protected virtual void OnAttach()
    {
    }

    /// <summary>Called when the component is removed or its node destroyed.</summary>
    protected virtual void OnDetach()
    {
    }

    /// <summary>Called when the component becomes active and enabled.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called when the component stops being active and enabled.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Per-frame behaviour, after input and before tweens.</summary>
    protected virtual void Update(float dt)
    {
    }

    /// <summary>Per-frame layout, after tweens (layout groups, fitters, scroll clamping).</summary>
    protected virtual void OnLayout()
    {
    }

    /// <summary>Called when the node's rectangle may have changed size.</summary>
    protected virtual void OnRectChanged()
    {
    }

    internal void InvokeAttach() => OnAttach();

    internal void InvokeDetach() => OnDetach();

    internal void InvokeUpdate(float dt) => Update(dt);

    internal void InvokeLayout() => OnLayout();

    internal void InvokeRectChanged() => OnRectChanged();

    internal void RefreshActive()
    {
        if (Node is null) return;
        var now = IsActiveAndEnabled;
        if (now == wasActive) return;
        wasActive = now;
        if (now) OnEnable();
        else OnDisable();
    }

    internal void ForceInactive()
    {
        if (!wasActive) return;
        wasActive = false;
        OnDisable();
    }
}
