namespace Tessel.Engine.Tweening;

/// <summary>Tween arithmetic on floats.</summary>
public sealed class FloatMath : TweenMath<float>
{
    /// <summary>The shared arithmetic for floats.</summary>
    public static readonly FloatMath Instance = new();

    /// <inheritdoc/>
    public override float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <inheritdoc/>
    public override float Add(float a, float b) => a + b;

    /// <inheritdoc/>
    public override float Subtract(float a, float b) => a - b;

    /// <inheritdoc/>
    public override float Scale(float a, float factor) => a * factor;
}
