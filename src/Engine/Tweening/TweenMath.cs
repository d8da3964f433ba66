namespace Tessel.Engine.Tweening;

/// <summary>The arithmetic a tween needs on its value type (one shared instance per type).</summary>
public abstract class TweenMath<T>
{
    /// <summary>a + (b - a) · t; t may leave [0, 1] for overshooting eases.</summary>
    public abstract T Lerp(T a, T b, float t);

    /// <summary>a + b.</summary>
    public abstract T Add(T a, T b);

    /// <summary>a − b.</summary>
    public abstract T Subtract(T a, T b);

    /// <summary>a · factor.</summary>
    public abstract T Scale(T a, float factor);
}
