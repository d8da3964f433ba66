namespace Tessel.Engine.Tweening;

/// <summary>
/// Something that plays over time on a <see cref="TweenManager"/>: a single value tween
/// (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/>. A tween lives on a timeline of
/// delay + duration × loops; it moves only when its manager is updated (or completed, killed,
/// sent somewhere with <see cref="Goto"/>). A tween placed in a sequence is driven by the
/// sequence: its own controls (kill, complete, pause) are then ignored.
/// </summary>
public abstract partial class Tween
{
    internal Sequence? parent;
    internal double startInParent;

    internal double delay;
    internal double duration;
    internal int loops = 1;
    internal LoopType loopType;

    internal Ease ease = Ease.OutQuad;
    internal float easeOvershoot = EaseFunctions.DefaultOvershoot;
    internal float easeAmplitude = 1f;
    internal float easePeriod;
    internal AnimationCurve? easeCurve;
    internal Func<float, float>? easeFunction;

    internal Action? onStart;
    internal Action? onPlay;
    internal Action? onPause;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    internal bool killed;
    internal bool paused;
    internal bool autoKill = true;

    private protected Tween(TweenManager manager)
    {
        Manager = manager;
    }

    /// <summary>The manager whose clock drives this tween.</summary>
    public TweenManager Manager { get; }

    /// <summary>A tag for <see cref="TweenManager.Kill(object, bool)"/> and friends.</summary>
    public object? Id { get; internal set; }

    /// <summary>The object the tween animates (a node for the node shortcuts).</summary>
    public object? Target { get; internal set; }

    /// <summary>Speed factor of this tween on top of the manager's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds before the first loop starts.</summary>
    public float Delay => (float)delay;

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration => (float)duration;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops => loops;

    /// <summary>How loops follow each other.</summary>
    public LoopType LoopType => loopType;

    /// <summary>Seconds played on the timeline, delay included.</summary>
    public float Position => (float)position;

    /// <summary>Delay + duration × loops; infinity for endless loops.</summary>
    public double FullDuration =>
        duration <= 0 ? delay : loops < 0 ? double.PositiveInfinity : delay + duration * loops;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => hasRendered && renderedLoop >= 0 ? CompletedLoopsAt(position) : 0;

    /// <summary>False once killed (including the automatic kill after completing).</summary>
    public bool IsActive => !killed;

    /// <summary>True while the tween is alive, not paused and not yet at its end.</summary>
    public bool IsPlaying => !killed && !paused && !completeFired;

    /// <summary>True once the tween has reached its end.</summary>
    public bool IsComplete => completeFired;

    /// <summary>True when the tween is driven by a sequence.</summary>
    public bool IsNested => parent != null;

    /// <summary>Pauses a playing tween (fires OnPause).</summary>
    public void Pause()
    {
        if (killed || parent != null || paused) return;
        paused = true;
        onPause?.Invoke();
    }

    /// <summary>Resumes a paused tween (fires OnPlay).</summary>
    public void Play()
    {
        if (killed || parent != null || !paused) return;
        paused = false;
        onPlay?.Invoke();
    }

    /// <summary>Pauses a playing tween or plays a paused one.</summary>
    public void TogglePause()
    {
        if (paused) Play();
        else Pause();
    }

    /// <summary>
    /// Jumps to the end, firing on the way, in time order, every callback still due (those of
    /// nested tweens and sequence callbacks too), then OnComplete. An endless tween ends at the
    /// end of its current loop.
    /// </summary>
    public void Complete()
    {
        if (killed || parent != null) return;
        if (rendering)
        {
            completeRequested = true;
            return;
        }

        Manager.Guard(this, static t =>
        {
            if (t.loops < 0) t.loops = t.CompletedLoopsAt(t.position) + 1;
            t.AdvanceTo(t.FullDuration);
        });
        Manager.AfterStep(this);
    }

    /// <summary>Stops the tween for good (fires OnKill); with <paramref name="complete"/> it first completes.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || parent != null) return;
        if (complete && rendering)
        {
            // Asked from one of its own callbacks: finish the move first, then complete and die.
            completeRequested = true;
            killRequested = true;
            return;
        }

        if (complete) Complete();
        if (!killed) Manager.KillNow(this);
    }

    /// <summary>Plays again from the start (for tweens kept alive with SetAutoKill(false)).</summary>
    public void Restart()
    {
        if (killed || parent != null) return;
        Render(-1, false);
        position = 0;
        hasRendered = false;
        completeFired = false;
        paused = false;
    }

    /// <summary>Sends the tween to <paramref name="time"/> on its timeline without firing callbacks.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (killed || parent != null) return;
        Manager.Guard(this, t => t.Render(Math.Max(0, time), false));
        paused = !andPlay;
    }

    internal float EaseAt(float t)
    {
        if (easeFunction != null) return easeFunction(t);
        if (easeCurve != null) return easeCurve.Evaluate(t);
        return EaseFunctions.Evaluate(ease, t, easeOvershoot, easeAmplitude, easePeriod);
    }

    /// <summary>Captures start values the first time the tween reaches its start.</summary>
    private protected virtual void Startup()
    {
    }

    /// <summary>Shows the state at <paramref name="time"/> within loop <paramref name="loop"/>.</summary>
    private protected abstract void RenderLoop(int loop, double time, bool enteredLoop, bool timeForward, bool fire);

    internal virtual void MarkKilledDeep()
    {
        killed = true;
    }
}
