namespace Tessel.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Build it before it starts
/// (tweens added later are placed but the timeline is not re-timed). Nested tweens run on the
/// sequence's clock; their callbacks and the sequence's callbacks fire in time order however
/// large a step is, and only while the sequence plays forwards (not in the backward half of a
/// yoyo loop). Incremental loops of a sequence behave as restart loops, and a sequence runs its
/// timeline linearly (eases belong to the tweens inside it).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> children = [];
    private double lastInsertTime;

    internal Sequence(TweenManager manager) : base(manager)
    {
        ease = Ease.Linear;
    }

    /// <summary>The nested tweens and callbacks in start order.</summary>
    public IReadOnlyList<Tween> Children => children;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start, moving everything else later.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanNest(tween)) return this;
        Shift(tween.FullDuration);
        return Place(0, tween);
    }

    /// <summary>Adds <paramref name="tween"/> at the same time as the last tween added (callbacks and intervals do not count).</summary>
    public Sequence Join(Tween tween) => Place(lastInsertTime, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(Math.Max(0f, atTime), tween);

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (interval > 0) duration += interval;
        return this;
    }

    /// <summary>Adds an empty stretch at the start.</summary>
    public Sequence PrependInterval(float interval)
    {
        if (interval > 0) Shift(interval);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => Place(duration, new CallbackTween(Manager, callback, 0));

    /// <summary>Calls <paramref name="callback"/> at the start of the timeline.</summary>
    public Sequence PrependCallback(Action callback) => Place(0, new CallbackTween(Manager, callback, 0));

    /// <summary>Calls <paramref name="callback"/> at <paramref name="atTime"/> seconds.</summary>
    public Sequence InsertCallback(float atTime, Action callback) =>
        Place(Math.Max(0f, atTime), new CallbackTween(Manager, callback, 0));

    // A tween already killed (say, made for a node that was destroyed) still takes its place on
    // the timeline, so the rest of the sequence keeps its timing; it just shows nothing.
    private bool CanNest(Tween tween) =>
        tween != this && tween.parent == null && !tween.hasRendered && tween.Manager == Manager;

    private Sequence Place(double at, Tween tween)
    {
        if (!CanNest(tween)) return this;
        if (tween.loops < 0) tween.loops = 1;
        tween.parent = this;
        tween.startInParent = at;
        tween.paused = false;
        var index = children.Count;
        while (index > 0 && children[index - 1].startInParent > at) index--;
        children.Insert(index, tween);
        if (tween is not CallbackTween) lastInsertTime = at; // Join pairs with the last tween, not a callback
        duration = Math.Max(duration, at + tween.FullDuration);
        Manager.Detach(tween);
        return this;
    }

    private void Shift(double by)
    {
        foreach (var child in children) child.startInParent += by;
        duration += by;
        lastInsertTime += by;
    }

    internal override double NextEventAfter(double time)
    {
        if (time < delay - Epsilon) return delay;
        var next = base.NextEventAfter(time);
        if (double.IsPositiveInfinity(next)) return next;

        // The loop holding `time` starts one loop before `next`; in a backward (yoyo) loop
        // nothing nested fires, so only the loop end counts.
        var loopStart = next - duration;
        if (IsBackwardsLoop(CompletedLoopsAt(time))) return next;
        var local = time - loopStart;
        foreach (var child in children)
        {
            if (child.killed) continue;
            var childNext = child.NextEventAfter(local - child.startInParent);
            if (double.IsPositiveInfinity(childNext)) continue;
            var at = loopStart + child.startInParent + childNext;
            if (at > time + Epsilon && at < next) next = at;
        }

        return next;
    }

    private protected override void RenderLoop(int loop, double time, bool enteredLoop, bool timeForward, bool fire)
    {
        var backwardsLoop = IsBackwardsLoop(loop);
        if (enteredLoop && !backwardsLoop)
        {
            // A new forward loop: put every nested tween back to its start (last first, so the
            // earliest one's start value wins) and fire what lies at the very start.
            for (var i = children.Count - 1; i >= 0; i--) children[i].Render(-1, false);
            RenderChildren(0, true, fire);
            if (killed) return;
        }

        var forward = enteredLoop ? !backwardsLoop : timeForward;
        RenderChildren(time, forward, fire && forward && !backwardsLoop);
    }

    private void RenderChildren(double time, bool forwardOrder, bool fire)
    {
        if (forwardOrder)
        {
            for (var i = 0; i < children.Count && !killed; i++)
            {
                var child = children[i];
                child.Render(time - child.startInParent, fire);
            }
        }
        else
        {
            for (var i = children.Count - 1; i >= 0 && !killed; i--)
            {
                var child = children[i];
                child.Render(time - child.startInParent, false);
            }
        }
    }

    internal override void MarkKilledDeep()
    {
        base.MarkKilledDeep();
        foreach (var child in children) child.MarkKilledDeep();
    }

    /// <summary>Stops every nested tween whose target is <paramref name="target"/> from touching it.</summary>
    internal void DetachTarget(object target)
    {
        foreach (var child in children)
        {
            if (child.killed) continue;
            if (ReferenceEquals(child.Target, target)) child.MarkKilledDeep();
            else if (child is Sequence nested) nested.DetachTarget(target);
        }
    }
}
