using Tessel.Engine.Tweening;

namespace Tessel.Engine.Animation;

/// <summary>
/// The tracks of a <see cref="ClipAnimator"/>: each track plays one clip at a time, once or
/// looping, and may hold a queue of clips to play next. Everything runs on the animator's
/// tween manager, so it moves with the same clock as every other tween. Entry listeners are
/// called before the state's own.
/// </summary>
public sealed class AnimationState
{
    private readonly ClipAnimator animator;
    private readonly Dictionary<int, TrackEntry> current = [];
    private readonly Dictionary<int, Queue<TrackEntry>> queued = [];
    private float timeScale = 1f;

    internal AnimationState(ClipAnimator animator)
    {
        this.animator = animator;
    }

    /// <summary>Speed of every track.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            timeScale = value;
            foreach (var entry in current.Values)
            {
                entry.stateTimeScale = value;
                entry.ApplyTimeScale();
            }
        }
    }

    /// <summary>Raised when any entry begins to play.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised at the end of every playthrough of any entry.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when any entry leaves its track.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised for each clip event of any entry, with its name.</summary>
    public event Action<TrackEntry, string>? Event;

    /// <summary>The entry playing (or holding its last pose) on <paramref name="trackIndex"/>.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => current.GetValueOrDefault(trackIndex);

    /// <summary>
    /// Plays <paramref name="animationName"/> on the track at once, ending what played there and
    /// dropping its queue. An unknown name changes nothing and returns null.
    /// </summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var clip = animator.FindAnimation(animationName);
        if (clip == null) return null;
        ClearTrack(trackIndex);
        var entry = new TrackEntry(trackIndex, clip, loop, 0f);
        Begin(entry);
        return entry;
    }

    /// <summary>
    /// Queues <paramref name="animationName"/> to play <paramref name="delay"/> seconds after the
    /// entries before it on the track complete (a looping one at the end of its current
    /// playthrough); on an idle track it plays after the delay. Unknown names return null.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay = 0f)
    {
        var clip = animator.FindAnimation(animationName);
        if (clip == null) return null;
        var entry = new TrackEntry(trackIndex, clip, loop, TweenManager.Sanitize(delay));
        var playing = GetCurrent(trackIndex);
        if (playing == null || playing.IsComplete || playing.IsEnded)
        {
            if (playing != null) EndEntry(playing);
            Begin(entry);
        }
        else
        {
            if (!queued.TryGetValue(trackIndex, out var queue)) queued[trackIndex] = queue = new Queue<TrackEntry>();
            queue.Enqueue(entry);
        }

        return entry;
    }

    /// <summary>Ends the entry on <paramref name="trackIndex"/> and drops its queue; the pose stays as it is.</summary>
    public void ClearTrack(int trackIndex)
    {
        queued.Remove(trackIndex);
        if (current.TryGetValue(trackIndex, out var entry)) EndEntry(entry);
    }

    /// <summary>Ends every track.</summary>
    public void ClearTracks()
    {
        queued.Clear();
        foreach (var index in current.Keys.ToList()) ClearTrack(index);
    }

    private void Begin(TrackEntry entry)
    {
        animator.EnsureSetupPose();
        current[entry.TrackIndex] = entry;
        var tweens = animator.Tweens;
        var clip = entry.Animation;
        var sequence = tweens.Sequence();
        var built = clip.Build(new ClipContext(animator.Node, tweens, animator.Skin, entry));
        if (built != null) sequence.Insert(0, built);
        foreach (var e in clip.Events)
        {
            var name = e.Name;
            sequence.InsertCallback(e.Time, () => RaiseEvent(entry, name));
        }

        if (sequence.Duration < clip.Duration) sequence.AppendInterval(clip.Duration - sequence.Duration);
        sequence.SetLoops(entry.Loop ? -1 : 1)
            .SetDelay(entry.Delay)
            .OnStart(() => RaiseStart(entry))
            .OnStepComplete(() => LoopEnded(entry))
            .OnKill(() => Killed(entry));
        if (animator.Node != null) sequence.SetLink(animator.Node);
        entry.sequence = sequence;
        entry.stateTimeScale = timeScale;
        entry.ApplyTimeScale();
    }

    private void LoopEnded(TrackEntry entry)
    {
        if (entry.IsEnded) return;
        entry.CompletedLoops++;
        if (!entry.Loop) entry.IsComplete = true;
        entry.RaiseComplete();
        Complete?.Invoke(entry);
        if (entry.IsEnded || GetCurrent(entry.TrackIndex) != entry) return;

        if (queued.TryGetValue(entry.TrackIndex, out var queue) && queue.Count > 0)
        {
            var next = queue.Dequeue();
            if (queue.Count == 0) queued.Remove(entry.TrackIndex);
            EndEntry(entry);
            Begin(next);
        }
    }

    private void EndEntry(TrackEntry entry)
    {
        if (entry.IsEnded) return;
        entry.IsEnded = true;
        if (current.TryGetValue(entry.TrackIndex, out var on) && on == entry) current.Remove(entry.TrackIndex);
        var sequence = entry.sequence;
        entry.sequence = null;
        sequence?.Kill();
        entry.RaiseEnd();
        End?.Invoke(entry);
    }

    // A finished non-looping entry's sequence dies on its own and the entry holds its pose; any
    // other kill (the node destroyed, a manager-wide kill) ends the entry.
    private void Killed(TrackEntry entry)
    {
        if (entry.IsEnded || entry.IsComplete) return;
        EndEntry(entry);
    }

    private void RaiseStart(TrackEntry entry)
    {
        entry.RaiseStart();
        Start?.Invoke(entry);
    }

    private void RaiseEvent(TrackEntry entry, string name)
    {
        if (entry.IsEnded) return;
        entry.RaiseEvent(name);
        Event?.Invoke(entry, name);
    }
}
