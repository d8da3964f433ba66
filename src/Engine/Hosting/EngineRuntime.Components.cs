/*
 * Runs the component part of a frame: Tick calls UpdateComponents before routines and tweens, and
 * LayoutComponents after them. Both have Collect flatten the active tree into a reused list,
 * keeping only components whose class overrides the hook, then call that hook entry by entry.
 * Hooks may therefore change the tree mid-pass without disturbing the loop.
 */
using System.Reflection;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Hosting;

public sealed partial class EngineRuntime
{
    private readonly List<Component> updateBuffer = [];
    private readonly List<Component> layoutBuffer = [];
    private readonly Dictionary<Type, (bool Update, bool Layout)> overrides = [];

    private void UpdateComponents(float dt)
    {
        // Not redundant with the clear at the end: with ThrowOnError on, a throwing hook leaves
        // the method early and the list still filled.
        updateBuffer.Clear();
        Collect(Canvas, updateBuffer, layout: false);
        for (var i = 0; i < updateBuffer.Count; i++)
        {
            var c = updateBuffer[i];
            // Checked again because an earlier hook in this pass may have switched this component
            // off since it was collected.
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                c.InvokeUpdate(dt);
            }
            catch (Exception e) when (!ThrowOnError)
            {
                Services.Log.Error($"update of {c.GetType().Name} on '{c.Node?.Name}' failed: {e}");
                RaiseErrorCaught(e);
            }
        }
        updateBuffer.Clear();
    }

    private void LayoutComponents()
    {
        layoutBuffer.Clear();
        Collect(Canvas, layoutBuffer, layout: true);
        // Children first, so a fitter sees its children's final sizes; then parents place them.
        for (var i = layoutBuffer.Count - 1; i >= 0; i--)
        {
            var c = layoutBuffer[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                c.InvokeLayout();
            }
            catch (Exception e) when (!ThrowOnError)
            {
                Services.Log.Error($"layout of {c.GetType().Name} on '{c.Node?.Name}' failed: {e}");
                RaiseErrorCaught(e);
            }
        }
        layoutBuffer.Clear();
    }

    /// <summary>
    /// Lists parents before children, so P with children A and B gives P, A, B, which layout walks
    /// backwards as B, A, P. An inactive node drops its whole subtree.
    /// </summary>
    private void Collect(Node node, List<Component> into, bool layout)
    {
        if (!node.ActiveSelf) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            var o = OverridesOf(c.GetType());
            if (layout ? o.Layout : o.Update) into.Add(c);
        }
        for (var i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), into, layout);
    }

    /// <summary>
    /// Caches the answer per concrete type, so reflection runs only on first sight of a type.
    /// </summary>
    private (bool Update, bool Layout) OverridesOf(Type type)
    {
        if (overrides.TryGetValue(type, out var o)) return o;
        o = (Overrides(type, "Update", [typeof(float)]), Overrides(type, "OnLayout", Type.EmptyTypes));
        overrides[type] = o;
        return o;
    }

    /// <summary>True when a class between <paramref name="type"/> and Component overrides the hook.</summary>
    private static bool Overrides(Type type, string name, Type[] parameters)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, flags, parameters);
            // The base definition check rejects a same-named method that hides the hook instead of
            // overriding it.
            if (m is { IsVirtual: true } && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
