using Tessel.Engine.Scene;

namespace Tessel.Engine.Particles;

/// <summary>Colours at points of a 0..1 range, blended linearly between them and held beyond the ends.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] keys;

    /// <summary>A gradient through the given (time, colour) keys; none gives plain white.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        this.keys = keys.Length == 0 ? [(0f, Color.White)] : [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>One colour throughout.</summary>
    public static ColorGradient Constant(Color color) => new((0f, color));

    /// <summary>From <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static ColorGradient Between(Color start, Color end) => new((0f, start), (1f, end));

    /// <summary>The colour at <paramref name="t"/>.</summary>
    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return t1 > t0 ? Color.LerpUnclamped(c0, c1, (t - t0) / (t1 - t0)) : c1;
        }

        return keys[^1].Color;
    }
}
