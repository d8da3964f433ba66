namespace Tessel.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Times closer than this (seconds) count as the same instant.</summary>
    internal const double Epsilon = 1e-9;

    internal double position;
    internal bool hasRendered;
    internal int renderedLoop = -1;
    internal bool startedUp;
    internal bool startFired;
    internal bool completeFired;
    internal bool rendering;
    internal bool completeRequested;
    internal bool killRequested;

    // Scratch of the manager's update: where this step started and ends, and the next event.
    internal double stepBegin;
    internal double stepRate;
    internal double stepOrigin;
    internal double stepTarget;
    internal double nextEvent;

    /// <summary>
    /// The first instant after <paramref name="time"/> at which a callback of this tween (or of
    /// anything nested in it) may fire: its start, a loop end, a nested tween's or callback's time.
    /// Stepping from one such instant to the next is what keeps callbacks in time order.
    /// </summary>
    internal virtual double NextEventAfter(double time)
    {
        if (time < delay - Epsilon) return delay;
        if (duration <= 0) return double.PositiveInfinity;
        var q = LoopsAt(time);
        if (loops >= 0 && q >= loops) return double.PositiveInfinity;
        return delay + (Math.Floor(q) + 1) * duration;
    }

    /// <summary>Moves forward to <paramref name="target"/>, stopping at every instant a callback may fire.</summary>
    internal void AdvanceTo(double target)
    {
        if (!hasRendered && position >= delay - Epsilon) Render(position, true);
        while (!killed && !completeRequested)
        {
            var next = NextEventAfter(position);
            if (next >= target - Epsilon) break;
            Render(next, true);
        }

        if (!killed && !completeRequested) Render(target, true);
    }

    /// <summary>
    /// Shows the tween at timeline position <paramref name="rawPosition"/> (may lie before 0 or
    /// after the end when a sequence drives it), firing the callbacks crossed when
    /// <paramref name="fire"/> is set and the move is forward.
    /// </summary>
    internal void Render(double rawPosition, bool fire)
    {
        if (killed) return;
        var outer = rendering;
        rendering = true;
        try
        {
            RenderCore(rawPosition, fire);
        }
        finally
        {
            rendering = outer;
        }
    }

    private void RenderCore(double rawPosition, bool fire)
    {
        var total = FullDuration;
        var pos = rawPosition > total ? total : rawPosition;
        var forward = !hasRendered || pos >= position - Epsilon;
        var wasInside = hasRendered && renderedLoop >= 0;
        var previousCompleted = wasInside ? CompletedLoopsAt(position) : 0;

        // A tween whose time has not changed shows nothing new: skipping it keeps finished
        // tweens of a sequence from overwriting the values of later ones.
        if (hasRendered && pos < delay - Epsilon && !wasInside)
        {
            position = Math.Max(0, pos);
            return;
        }

        if (wasInside && Math.Abs(pos - position) < Epsilon
            && (!fire || (startFired && (completeFired || pos < total - Epsilon)))) return;

        if (pos < delay - Epsilon)
        {
            position = Math.Max(0, pos);
            hasRendered = true;
            renderedLoop = -1;
            completeFired = false;
            if (wasInside && startedUp) RenderLoop(0, 0, false, false, false);
            return;
        }

        if (!startedUp)
        {
            startedUp = true;
            Startup();
        }

        fire &= forward;
        if (fire && !startFired)
        {
            startFired = true;
            onStart?.Invoke();
            if (killed) return;
        }

        Map(pos, out var loop, out var loopTime);
        var time = IsBackwardsLoop(loop) ? duration - loopTime : loopTime;
        var entered = forward && loop != renderedLoop;
        var timeForward = entered || time >= DirectionalTime(position) - Epsilon;

        position = pos;
        hasRendered = true;
        renderedLoop = loop;
        RenderLoop(loop, time, entered, timeForward, fire);
        if (killed) return;

        if (!fire)
        {
            if (pos < total - Epsilon) completeFired = false;
            return;
        }

        onUpdate?.Invoke();
        var nowCompleted = CompletedLoopsAt(pos);
        for (var k = previousCompleted; k < nowCompleted && !killed; k++) onStepComplete?.Invoke();
        if (!killed && pos >= total - Epsilon && !completeFired)
        {
            completeFired = true;
            onComplete?.Invoke();
        }
    }

    internal bool IsBackwardsLoop(int loop) => loopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>Loops elapsed at <paramref name="pos"/> as a fraction, snapped to whole loops.</summary>
    private double LoopsAt(double pos)
    {
        var q = (pos - delay) / duration;
        var r = Math.Round(q);
        return Math.Abs(q - r) < Epsilon ? r : q;
    }

    internal int CompletedLoopsAt(double pos)
    {
        if (pos < delay - Epsilon) return 0;
        if (duration <= 0) return 1;
        var done = (int)Math.Floor(LoopsAt(pos));
        return loops >= 0 ? Math.Min(done, loops) : done;
    }

    /// <summary>
    /// The loop holding <paramref name="pos"/> and the time within it; an instant on a loop
    /// boundary belongs to the loop that ends there.
    /// </summary>
    private void Map(double pos, out int loop, out double loopTime)
    {
        if (duration <= 0)
        {
            loop = 0;
            loopTime = 0;
            return;
        }

        var q = Math.Max(0, LoopsAt(pos));
        if (loops >= 0 && q >= loops)
        {
            loop = loops - 1;
            loopTime = duration;
            return;
        }

        var whole = Math.Floor(q);
        if (whole > 0 && q == whole)
        {
            loop = (int)whole - 1;
            loopTime = duration;
        }
        else
        {
            loop = (int)whole;
            loopTime = (q - whole) * duration;
        }
    }

    private double DirectionalTime(double pos)
    {
        Map(pos, out var loop, out var loopTime);
        return IsBackwardsLoop(loop) ? duration - loopTime : loopTime;
    }
}
