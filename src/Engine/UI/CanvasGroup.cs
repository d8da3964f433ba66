namespace Tessel.Engine.UI;

/// <summary>
/// An opacity group over the node's subtree: <see cref="Alpha"/> multiplies down the tree (groups
/// inside groups multiply); <see cref="BlocksRaycasts"/> false lets pointers pass through the
/// subtree; <see cref="Interactable"/> false keeps the subtree catching pointers (it still blocks
/// what lies behind) but no pointer event reaches its handlers.
/// </summary>
public sealed class CanvasGroup : Scene.Component
{
    private float alpha = 1f;

    /// <summary>Opacity of the subtree, 0..1 (values outside are clamped, non-numbers ignored).</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            if (float.IsFinite(value)) alpha = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>When false, pointers pass through the subtree to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, the subtree still catches pointers but none of its handlers hears them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When true, groups above this one do not affect it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The alpha a node is drawn with: the product of every enabled group from it up.</summary>
    public static float EffectiveAlpha(Scene.Node node)
    {
        var a = 1f;
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<CanvasGroup>();
            if (g is { Enabled: true })
            {
                a *= g.alpha;
                if (g.IgnoreParentGroups) break;
            }
        }
        return a;
    }
}
