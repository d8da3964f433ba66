using System.Numerics;

namespace Tessel.Engine.Tweening;

/// <summary>Tween arithmetic on 2D vectors.</summary>
public sealed class Vector2Math : TweenMath<Vector2>
{
    /// <summary>The shared arithmetic for 2D vectors.</summary>
    public static readonly Vector2Math Instance = new();

    /// <inheritdoc/>
    public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    /// <inheritdoc/>
    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    /// <inheritdoc/>
    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    /// <inheritdoc/>
    public override Vector2 Scale(Vector2 a, float factor) => a * factor;
}
