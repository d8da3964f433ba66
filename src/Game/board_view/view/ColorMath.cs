/*
 * Supplies the arithmetic the tween engine needs to animate a Color, alpha included, as
 * NodeTweens.Tint does.
 */
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Mahjong.UI;

/// <summary>Colour arithmetic for tweens, channel by channel.</summary>
public sealed class ColorMath : TweenMath<Color>
{
    public static readonly ColorMath Instance = new();

    /// <summary>
    /// Unclamped, so an overshooting ease can pass the target: from 0 to 0.5 at t = 1.1 gives 0.55.
    /// </summary>
    public override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public override Color Scale(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);
}
