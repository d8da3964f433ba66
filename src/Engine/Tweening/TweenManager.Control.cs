namespace Tessel.Engine.Tweening;

public sealed partial class TweenManager
{
    private readonly List<Tween> completing = [];
    private int controlDepth;

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>, and stops tweens
    /// of that target nested in sequences from touching it (the sequences play on, so whatever
    /// waits for them is still called). Returns the number of top-level tweens killed.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        var killedCount = ForEach(t => ReferenceEquals(t.Target, target), t => t.Kill(complete));
        ForEach(static t => t is Sequence, t => ((Sequence)t).DetachTarget(target));
        return killedCount;
    }

    /// <summary>Kills every top-level tween tagged <paramref name="id"/>; returns how many.</summary>
    public int Kill(object id, bool complete = false) => ForEach(t => Equals(t.Id, id), t => t.Kill(complete));

    /// <summary>Completes every top-level tween whose target is <paramref name="target"/>.</summary>
    public int CompleteTweensOf(object target) => ForEach(t => ReferenceEquals(t.Target, target), static t => t.Complete());

    /// <summary>Completes every top-level tween tagged <paramref name="id"/>.</summary>
    public int Complete(object id) => ForEach(t => Equals(t.Id, id), static t => t.Complete());

    /// <summary>
    /// Completes every running tween at once, each firing its due callbacks in time order.
    /// Tweens that those callbacks create are left to run.
    /// </summary>
    public int CompleteAll()
    {
        // Inside an update the stepping machinery is busy: complete one tween after another.
        if (updating || controlDepth > 0) return ForEach(static _ => true, static t => t.Complete());

        updating = true;
        completing.Clear();
        try
        {
            // Every tween runs to its end on its own timeline, all interleaved by time, just as
            // one long update would run them (time scales and pauses set aside).
            Collect(active);
            Collect(pending);
            var count = completing.Count;
            RunEventful(completing, completing: true);
            return count;
        }
        finally
        {
            completing.Clear();
            updating = false;
            Compact();
        }
    }

    private void Collect(List<Tween> from)
    {
        foreach (var t in from)
        {
            if (!Live(t) || t.completeFired) continue;
            if (t.loops < 0) t.loops = t.CompletedLoopsAt(t.position) + 1;
            t.stepBegin = 0;
            t.stepRate = 1;
            t.stepOrigin = t.position;
            t.stepTarget = t.FullDuration;
            t.nextEvent = t.NextEventAfter(t.position);
            completing.Add(t);
        }
    }

    /// <summary>Kills every tween (completing each first when asked).</summary>
    public int KillAll(bool complete = false)
    {
        var n = complete ? CompleteAll() : 0;
        return Math.Max(n, ForEach(static _ => true, static t => t.Kill()));
    }

    /// <summary>Pauses every top-level tween; returns how many were alive.</summary>
    public int PauseAll() => ForEach(static _ => true, static t => t.Pause());

    /// <summary>Plays every paused top-level tween; returns how many were alive.</summary>
    public int PlayAll() => ForEach(static _ => true, static t => t.Play());

    /// <summary>True when a live top-level tween targets <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in active) if (Live(t) && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in pending) if (Live(t) && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    /// <summary>Fills <paramref name="into"/> with the live top-level tweens of <paramref name="target"/>.</summary>
    public void TweensOf(object target, List<Tween> into)
    {
        foreach (var t in active) if (Live(t) && ReferenceEquals(t.Target, target)) into.Add(t);
        foreach (var t in pending) if (Live(t) && ReferenceEquals(t.Target, target)) into.Add(t);
    }

    private static bool Live(Tween t) => !t.killed && t.parent == null;

    private int ForEach(Func<Tween, bool> match, Action<Tween> act)
    {
        // Only tweens alive when the call began are touched; callbacks may add more meanwhile.
        controlDepth++;
        try
        {
            var n = 0;
            var activeCount = active.Count;
            var pendingCount = pending.Count;
            for (var i = 0; i < activeCount; i++) n += Apply(active[i], match, act);
            for (var i = 0; i < pendingCount; i++) n += Apply(pending[i], match, act);
            return n;
        }
        finally
        {
            controlDepth--;
        }
    }

    private static int Apply(Tween t, Func<Tween, bool> match, Action<Tween> act)
    {
        if (!Live(t) || !match(t)) return 0;
        act(t);
        return 1;
    }
}
