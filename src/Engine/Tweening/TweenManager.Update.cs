namespace Tessel.Engine.Tweening;

public sealed partial class TweenManager
{
    private const int MaxAdoptedPerStep = 10_000;

    private readonly List<Tween> eventful = [];
    private bool updating;
    private double stepLength;
    private double stepNow;
    private int adoptedThisStep;
    private bool listsDirty;

    /// <summary>
    /// Advances every playing tween by <paramref name="deltaTime"/> seconds (times the time scales).
    /// Callbacks that fall inside the step fire once each, in time order, across all tweens.
    /// A tween created by a callback during the update plays the rest of the step from the
    /// moment of that callback, so chains of tweens keep their timing however large the step.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (updating || controlDepth > 0 || !float.IsFinite(deltaTime) || deltaTime <= 0) return;
        updating = true;
        try
        {
            MergePending();
            var step = (double)deltaTime * TimeScale;
            if (step > 0) Step(step);
        }
        finally
        {
            updating = false;
            Compact();
        }
    }

    private void Step(double step)
    {
        // Tweens with no callback due in this step move straight to their new time; the others
        // are stepped from event to event, earliest first, so callbacks keep their time order.
        stepLength = step;
        stepNow = step;
        adoptedThisStep = 0;
        eventful.Clear();
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = active[i];
            if (!IsRunnable(tween) || !Prepare(tween, 0)) continue;
            // A tween's very first move may fire its start (or, if it takes no time, its end).
            if (!tween.hasRendered || tween.nextEvent < tween.stepTarget + Tween.Epsilon)
            {
                eventful.Add(tween);
                continue;
            }

            Guard(tween, static t => t.Render(t.stepTarget, true));
            AfterStep(tween);
        }

        RunEventful(eventful, completing: false);
    }

    /// <summary>Sets up a tween's share of the step, which it joins <paramref name="begin"/> seconds in.</summary>
    private bool Prepare(Tween tween, double begin)
    {
        var rate = (double)tween.TimeScale;
        if (!(rate > 0)) return false;
        tween.stepBegin = begin;
        tween.stepRate = rate;
        tween.stepOrigin = tween.position;
        tween.stepTarget = Math.Min(tween.position + (stepLength - begin) * rate, tween.FullDuration);
        tween.nextEvent = tween.NextEventAfter(tween.position);
        return true;
    }

    /// <summary>
    /// Steps the tweens of <paramref name="list"/> event by event, earliest first, each to its
    /// step target. When <paramref name="completing"/>, paused tweens move too and tweens born
    /// on the way are left for later.
    /// </summary>
    private void RunEventful(List<Tween> list, bool completing)
    {
        var eventful = list;
        while (eventful.Count > 0)
        {
            var best = -1;
            var bestAt = double.PositiveInfinity;
            for (var j = 0; j < eventful.Count; j++)
            {
                var tween = eventful[j];
                if (!CanMove(tween, completing) || (tween.hasRendered && tween.position >= tween.stepTarget - Tween.Epsilon))
                {
                    eventful.RemoveAt(j--);
                    continue;
                }

                var due = Math.Min(tween.nextEvent, tween.stepTarget);
                if (!tween.hasRendered && tween.position >= tween.delay - Tween.Epsilon) due = tween.position; // it starts right now
                var at = tween.stepBegin + (due - tween.stepOrigin) / tween.stepRate;
                if (at < bestAt)
                {
                    bestAt = at;
                    best = j;
                }
            }

            if (best < 0) break;
            var next = eventful[best];
            stepNow = bestAt;
            Guard(next, static t => t.Render(t.hasRendered || t.position < t.delay - Tween.Epsilon ? Math.Min(t.nextEvent, t.stepTarget) : t.position, true));
            AfterStep(next);
            if (CanMove(next, completing)) next.nextEvent = next.NextEventAfter(next.position);
            if (!completing) AdoptNewborn();
        }
    }

    // Tweens created by the callbacks just run join this step at the callback's moment. A
    // runaway chain of instant tweens is cut off and carried to the next update.
    private void AdoptNewborn()
    {
        if (pending.Count == 0 || adoptedThisStep > MaxAdoptedPerStep) return;
        var remaining = stepLength - stepNow;
        foreach (var tween in pending)
        {
            if (tween.killed || tween.parent != null) continue;
            active.Add(tween);
            adoptedThisStep++;
            if (remaining > Tween.Epsilon && Prepare(tween, stepNow)) eventful.Add(tween);
        }

        pending.Clear();
    }

    private static bool CanMove(Tween tween, bool completing) => completing ? Live(tween) && !tween.completeFired : IsRunnable(tween);

    private static bool IsRunnable(Tween tween) => !tween.killed && !tween.paused && tween.parent == null && !tween.completeFired;

    /// <summary>What follows a move of a top-level tween: deferred completes and the automatic kill.</summary>
    internal void AfterStep(Tween tween)
    {
        if (tween.killed || tween.parent != null) return;
        if (tween.completeRequested)
        {
            tween.completeRequested = false;
            tween.Complete();
            if (tween.killRequested) KillNow(tween);
            return;
        }

        if (tween.completeFired && tween.autoKill) KillNow(tween);
    }

    internal void KillNow(Tween tween)
    {
        if (tween.killed) return;
        tween.MarkKilledDeep();
        listsDirty = true;
        try
        {
            tween.onKill?.Invoke();
        }
        catch (Exception e) when (SafeMode)
        {
            Report(tween, e);
        }
    }

    /// <summary>Runs a move of <paramref name="tween"/>; in safe mode a throw kills that tween only.</summary>
    internal void Guard(Tween tween, Action<Tween> move)
    {
        if (!SafeMode)
        {
            move(tween);
            return;
        }

        try
        {
            move(tween);
        }
        catch (Exception e)
        {
            Report(tween, e);
            tween.rendering = false;
            KillNow(tween);
        }
    }

    private void Report(Tween tween, Exception e)
    {
        log?.Error($"tween {tween.Id ?? tween.Target?.GetType().Name ?? tween.GetType().Name} failed and was killed: {e.GetType().Name}: {e.Message}");
        Failed?.Invoke(e);
    }

    private void MergePending()
    {
        if (pending.Count == 0) return;
        foreach (var tween in pending)
        {
            if (!tween.killed && tween.parent == null) active.Add(tween);
        }

        pending.Clear();
    }

    private void Compact()
    {
        if (!listsDirty || controlDepth > 0) return;
        listsDirty = false;
        active.RemoveAll(static t => t.killed || t.parent != null);
        pending.RemoveAll(static t => t.killed || t.parent != null);
    }
}
