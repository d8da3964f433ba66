using System.Numerics;

namespace Tessel.Engine.Tweening;

/// <summary>
/// Shakes a value around its start: it jumps between random offsets (each turned about half a
/// circle from the last, give or take the randomness) that shrink to nothing when fading out,
/// and always ends back on the start value. With no randomness it swings evenly: +strength,
/// −strength, … along the strength's axes.
/// </summary>
public sealed class ShakeTweener<T> : Tweener<T>
{
    private readonly Vector2 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private readonly Func<Vector2, T> offsetToValue;
    private Vector2[] offsets = [];

    internal ShakeTweener(TweenManager manager, Func<T> getter, Action<T> setter, float duration, Vector2 strength,
        int vibrato, float randomness, bool fadeOut, TweenMath<T> math, Func<Vector2, T> offsetToValue)
        : base(manager, getter, setter, default!, duration, math)
    {
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
        this.offsetToValue = offsetToValue;
        ease = Ease.Linear;
    }

    /// <inheritdoc/>
    protected override void OnStarted()
    {
        var segments = Math.Max(2, (int)MathF.Round(vibrato * (float)duration));
        offsets = new Vector2[segments + 1];
        var random = Manager.Random;
        // Without randomness the shake is a regular back-and-forth along the strength's axes.
        var angle = randomness > 0f ? random.Range(0f, 360f) : 0f;
        for (var i = 1; i < segments; i++)
        {
            var scale = fadeOut ? (segments - i) / (float)segments : 1f;
            var radians = angle * MathF.PI / 180f;
            offsets[i] = new Vector2(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y) * scale;
            angle += 180f + (randomness > 0f ? random.Range(-randomness, randomness) : 0f);
        }

        // offsets[0] and offsets[^1] stay zero: the shake leaves from and comes back to the start.
    }

    /// <inheritdoc/>
    protected override T Evaluate(float eased, int loop)
    {
        if (offsets.Length < 2) return StartValue;
        var segments = offsets.Length - 1;
        var at = Math.Clamp(eased, 0f, 1f) * segments;
        var i = Math.Min((int)at, segments - 1);
        var offset = Vector2.Lerp(offsets[i], offsets[i + 1], at - i);
        return Arithmetic.Add(StartValue, offsetToValue(offset));
    }
}
