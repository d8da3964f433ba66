namespace Tessel.Engine.Tweening;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> read and written through delegates.
/// The start value is read when the tween starts (after its delay), so tweens queued in a
/// sequence continue from wherever the earlier ones left the value.
/// </summary>
public class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private bool relative;
    private bool valuesFixed;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math)
        : base(manager)
    {
        this.getter = getter;
        this.setter = setter;
        Arithmetic = math;
        EndValue = endValue;
        StartValue = endValue;
        this.duration = Math.Max(0f, duration);
    }

    /// <summary>The arithmetic used on the value type.</summary>
    public TweenMath<T> Arithmetic { get; }

    /// <summary>The value at the start (known once the tween has started, or after From).</summary>
    public T StartValue { get; private set; }

    /// <summary>The value at the end of the first loop.</summary>
    public T EndValue { get; private set; }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        if (!startedUp) relative = isRelative;
        return this;
    }

    /// <summary>
    /// Plays from the given end value back to the current value; the value jumps to the start
    /// at once. With <paramref name="isRelative"/> the start is current + end.
    /// </summary>
    public Tweener<T> From(bool isRelative = false)
    {
        var current = getter();
        return FromValues(isRelative ? Arithmetic.Add(current, EndValue) : EndValue, current);
    }

    /// <summary>Plays from <paramref name="fromValue"/> to the end value; the value jumps there at once.</summary>
    public Tweener<T> From(T fromValue, bool isRelative = false)
    {
        var end = EndValue;
        if (relative) end = Arithmetic.Add(getter(), end);
        return FromValues(isRelative ? Arithmetic.Add(getter(), fromValue) : fromValue, end);
    }

    private Tweener<T> FromValues(T from, T to)
    {
        if (startedUp) return this;
        StartValue = from;
        EndValue = to;
        valuesFixed = true;
        setter(from);
        return this;
    }

    /// <summary>The value now, read through the getter.</summary>
    protected T ReadValue() => getter();

    private protected override void Startup()
    {
        if (!valuesFixed)
        {
            StartValue = getter();
            if (relative) EndValue = Arithmetic.Add(StartValue, EndValue);
        }

        OnStarted();
    }

    /// <summary>Called once the start value is known; shapes like paths and shakes prepare here.</summary>
    protected virtual void OnStarted()
    {
    }

    private protected override void RenderLoop(int loop, double time, bool enteredLoop, bool timeForward, bool fire)
    {
        var progress = duration > 0 ? (float)(time / duration) : renderedLoop < 0 ? 0f : 1f;
        setter(Evaluate(EaseAt(progress), loop));
    }

    /// <summary>The value at eased progress <paramref name="eased"/> in loop <paramref name="loop"/>.</summary>
    protected virtual T Evaluate(float eased, int loop)
    {
        var value = Arithmetic.Lerp(StartValue, EndValue, eased);
        if (loopType == LoopType.Incremental && loop > 0)
        {
            value = Arithmetic.Add(value, Arithmetic.Scale(Arithmetic.Subtract(EndValue, StartValue), loop));
        }

        return value;
    }
}
