namespace Tessel.Engine.Tweening;

/// <summary>
/// The fluent settings of a tween (<c>tween.SetEase(Ease.OutBack).SetLoops(2).OnComplete(...)</c>).
/// Set them before the tween starts or is placed in a sequence. Each callback setter replaces
/// the callback set before.
/// </summary>
public static class TweenSettingsExtensions
{
    /// <summary>Follows a named ease (the default is OutQuad for value tweens, Linear for sequences).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.easeCurve = null;
        tween.easeFunction = null;
        return tween;
    }

    /// <summary>A named ease with its Back overshoot, or its Elastic amplitude.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude) where T : Tween
    {
        tween.SetEase(ease);
        if (ease is Ease.InElastic or Ease.OutElastic or Ease.InOutElastic) tween.easeAmplitude = overshootOrAmplitude;
        else tween.easeOvershoot = overshootOrAmplitude;
        return tween;
    }

    /// <summary>An Elastic ease with its amplitude and period.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween
    {
        tween.SetEase(ease);
        tween.easeAmplitude = amplitude;
        tween.easePeriod = period;
        return tween;
    }

    /// <summary>Eases along a keyframe curve over [0, 1].</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.SetEase(Ease.Linear);
        tween.easeCurve = curve;
        return tween;
    }

    /// <summary>Eases with a function from progress [0, 1] to eased progress.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> ease) where T : Tween
    {
        tween.SetEase(Ease.Linear);
        tween.easeFunction = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (tween.hasRendered) return tween;
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Waits <paramref name="delay"/> seconds before the first loop.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (!tween.hasRendered) tween.delay = TweenManager.Sanitize(delay);
        return tween;
    }

    /// <summary>Tags the tween for the manager's Kill and Complete by id.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The owner: <see cref="TweenManager.KillTweensOf"/> of it kills the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>When false the tween stays alive after completing (it can Restart).</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Speed factor of this tween (0 holds it still).</summary>
    public static T SetTimeScale<T>(this T tween, float timeScale) where T : Tween
    {
        tween.TimeScale = timeScale;
        return tween;
    }

    /// <summary>Fired once, the first time the tween starts (after its delay).</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.onStart = action;
        return tween;
    }

    /// <summary>Fired when a paused tween is played again.</summary>
    public static T OnPlay<T>(this T tween, Action? action) where T : Tween
    {
        tween.onPlay = action;
        return tween;
    }

    /// <summary>Fired when the tween is paused.</summary>
    public static T OnPause<T>(this T tween, Action? action) where T : Tween
    {
        tween.onPause = action;
        return tween;
    }

    /// <summary>Fired after every move while playing forwards.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }

    /// <summary>Fired at the end of every loop (the last included).</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onStepComplete = action;
        return tween;
    }

    /// <summary>Fired once when the tween reaches its end.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }

    /// <summary>Fired when the tween is killed, including the automatic kill after completing.</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.onKill = action;
        return tween;
    }
}
