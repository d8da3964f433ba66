namespace Tessel.Engine.Tweening;

/// <summary>
/// Punches a value: it springs towards start + punch and swings back and forth around the start
/// with a shrinking swing, ending on the start. <c>vibrato</c> is the number of half swings;
/// <c>elasticity</c> (0..1) is how far the swings go past the start to the other side.
/// </summary>
public sealed class PunchTweener<T> : Tweener<T>
{
    private readonly T punch;
    private readonly int vibrato;
    private readonly float elasticity;

    internal PunchTweener(TweenManager manager, Func<T> getter, Action<T> setter, T punch, float duration, int vibrato, float elasticity, TweenMath<T> math)
        : base(manager, getter, setter, default!, duration, math)
    {
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        ease = Ease.Linear;
    }

    /// <inheritdoc/>
    protected override T Evaluate(float eased, int loop)
    {
        var p = Math.Clamp(eased, 0f, 1f);
        var swing = MathF.Sin(p * MathF.PI * vibrato);
        if (swing < 0f) swing *= elasticity;
        return Arithmetic.Add(StartValue, Arithmetic.Scale(punch, swing * (1f - p)));
    }
}
