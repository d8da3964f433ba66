using System.Runtime.CompilerServices;
using Tessel.Engine.Scene;

namespace Tessel.Engine.Tweening;

public sealed partial class TweenManager
{
    private readonly ConditionalWeakTable<Node, object> watchedNodes = [];
    private Action<Node>? onNodeDestroyed;

    /// <summary>A tween of a colour from its current value to <paramref name="endValue"/>.</summary>
    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(ColorMath.Instance, getter, setter, endValue, duration);

    /// <summary>A float running from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/>.</summary>
    public Tweener<float> Virtual(float from, float to, float duration, Action<float> onValue)
    {
        var value = from;
        return To(() => value, v =>
        {
            value = v;
            onValue(v);
        }, to, duration);
    }

    /// <summary>
    /// Makes <paramref name="node"/> the owner of <paramref name="tween"/>: killing the node's tweens
    /// or destroying the node kills it. A tween linked to an already destroyed node is killed at once.
    /// </summary>
    internal void Link(Tween tween, Node node)
    {
        tween.Target = node;
        if (node.IsDestroyed)
        {
            tween.Kill();
            return;
        }

        if (watchedNodes.TryGetValue(node, out _)) return;
        watchedNodes.Add(node, this);
        onNodeDestroyed ??= destroyed => KillTweensOf(destroyed);
        node.Destroyed += onNodeDestroyed;
    }
}
