using System.Numerics;

namespace Tessel.Engine.Tweening;

public sealed partial class TweenManager
{
    /// <summary>A tween along <paramref name="waypoints"/> from the current value (see <see cref="PathType"/>).</summary>
    public PathTweener Path(Func<Vector2> getter, Action<Vector2> setter, Vector2[] waypoints, float duration, PathType pathType = PathType.Linear) =>
        Add(new PathTweener(this, getter, setter, waypoints, Sanitize(duration), pathType));

    /// <summary>
    /// Shakes a 2D value by up to <paramref name="strength"/> per axis, <paramref name="vibrato"/>
    /// shakes per second, each direction wandering by up to <paramref name="randomness"/> degrees
    /// (0..180); with <paramref name="fadeOut"/> the shakes shrink to nothing.
    /// </summary>
    public ShakeTweener<Vector2> Shake(Func<Vector2> getter, Action<Vector2> setter, float duration, Vector2 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(new ShakeTweener<Vector2>(this, getter, setter, Sanitize(duration), strength, vibrato, randomness, fadeOut, Vector2Math.Instance, static o => o));

    /// <summary>Shakes a float (an angle, say) by up to <paramref name="strength"/>.</summary>
    public ShakeTweener<float> Shake(Func<float> getter, Action<float> setter, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(new ShakeTweener<float>(this, getter, setter, Sanitize(duration), new Vector2(strength, strength), vibrato, randomness, fadeOut, FloatMath.Instance, static o => o.X));

    /// <summary>Punches a 2D value towards current + <paramref name="punch"/> and springs it back.</summary>
    public PunchTweener<Vector2> Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new PunchTweener<Vector2>(this, getter, setter, punch, Sanitize(duration), vibrato, elasticity, Vector2Math.Instance));

    /// <summary>Punches a float towards current + <paramref name="punch"/> and springs it back.</summary>
    public PunchTweener<float> Punch(Func<float> getter, Action<float> setter, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new PunchTweener<float>(this, getter, setter, punch, Sanitize(duration), vibrato, elasticity, FloatMath.Instance));
}
