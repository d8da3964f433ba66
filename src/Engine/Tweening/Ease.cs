namespace Tessel.Engine.Tweening;

/// <summary>The named ease curves (Robert Penner's equations) a tween can follow.</summary>
public enum Ease
{
    // The standard names: In speeds up, Out slows down, InOut does both.
#pragma warning disable CS1591
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
#pragma warning restore CS1591
}
