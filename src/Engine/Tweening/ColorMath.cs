using Tessel.Engine.Scene;

namespace Tessel.Engine.Tweening;

/// <summary>Tween arithmetic on colours, channel by channel (alpha included).</summary>
public sealed class ColorMath : TweenMath<Color>
{
    /// <summary>The shared arithmetic for colours.</summary>
    public static readonly ColorMath Instance = new();

    /// <inheritdoc/>
    public override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    /// <inheritdoc/>
    public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <inheritdoc/>
    public override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <inheritdoc/>
    public override Color Scale(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);
}
