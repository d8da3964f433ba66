namespace Tessel.Engine.Tweening;

/// <summary>A zero-length tween that only fires its callback: sequence callbacks and delayed calls.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(TweenManager manager, Action callback, float delay) : base(manager)
    {
        onComplete = callback;
        this.delay = Math.Max(0f, delay);
        ease = Ease.Linear;
    }

    private protected override void RenderLoop(int loop, double time, bool enteredLoop, bool timeForward, bool fire)
    {
    }
}
