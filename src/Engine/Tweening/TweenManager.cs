using System.Numerics;
using Tessel.Engine.Services;

namespace Tessel.Engine.Tweening;

/// <summary>
/// Owns and runs every tween of a game run. It has no clock of its own: tweens move only when
/// the host calls <see cref="Update"/> with the frame's seconds, so tests step it exactly.
/// In safe mode (the default) a tween whose setter or callback throws is logged and killed
/// instead of breaking the frame.
/// </summary>
public sealed partial class TweenManager
{
    private readonly List<Tween> active = [];
    private readonly List<Tween> pending = [];
    private readonly ILog? log;

    /// <summary>Told of every fault a tween's setter or callback raised, after it was logged and the tween killed.</summary>
    public Action<Exception>? Failed { get; init; }

    /// <summary>A manager whose shakes draw from a fixed seed (tests, tools).</summary>
    public TweenManager() : this(new SeededRandom(0))
    {
    }

    /// <param name="random">Source of the shakes' randomness.</param>
    /// <param name="log">Where failing tweens are reported in safe mode.</param>
    public TweenManager(IRandomSource random, ILog? log = null)
    {
        Random = random;
        this.log = log;
    }

    /// <summary>The random source shakes draw from.</summary>
    public IRandomSource Random { get; }

    /// <summary>Speed factor applied to every tween.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>When true, exceptions from setters and callbacks kill their tween and are logged.</summary>
    public bool SafeMode { get; set; } = true;

    /// <summary>Top-level tweens and sequences that are alive.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in active) if (!t.killed && t.parent == null) n++;
            foreach (var t in pending) if (!t.killed && t.parent == null) n++;
            return n;
        }
    }

    /// <summary>A tween of a float from its current value to <paramref name="endValue"/>.</summary>
    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(FloatMath.Instance, getter, setter, endValue, duration);

    /// <summary>A tween of a 2D vector from its current value to <paramref name="endValue"/>.</summary>
    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(Vector2Math.Instance, getter, setter, endValue, duration);

    /// <summary>A tween of any value type with the given arithmetic.</summary>
    public Tweener<T> To<T>(TweenMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration) =>
        Add(new Tweener<T>(this, getter, setter, endValue, Sanitize(duration), math));

    /// <summary>An empty sequence to build on.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds.</summary>
    public Tween DelayedCall(float delay, Action callback) => Add(new CallbackTween(this, callback, Sanitize(delay)));

    internal T Add<T>(T tween) where T : Tween
    {
        pending.Add(tween);
        return tween;
    }

    internal static float Sanitize(float seconds) => float.IsFinite(seconds) && seconds > 0 ? seconds : 0f;

    /// <summary>A tween just placed in a sequence stops being driven on its own.</summary>
    internal void Detach(Tween tween)
    {
        // Removal from the lists happens in the next compaction; the parent link excludes it now.
        listsDirty = true;
    }
}
