using Tessel.Engine.Tweening;

namespace Tessel.Engine.Animation;

/// <summary>One animation set or queued on a track, with its own listeners.</summary>
public sealed class TrackEntry
{
    internal Sequence? sequence;
    internal float stateTimeScale = 1f;
    private float timeScale = 1f;

    internal TrackEntry(int trackIndex, AnimationClip animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    /// <summary>The track it plays on.</summary>
    public int TrackIndex { get; }

    /// <summary>The clip it plays.</summary>
    public AnimationClip Animation { get; }

    /// <summary>The clip's name.</summary>
    public string Name => Animation.Name;

    /// <summary>True when it replays until replaced.</summary>
    public bool Loop { get; }

    /// <summary>Seconds waited before playing (after the entry before it completed, when queued).</summary>
    public float Delay { get; }

    /// <summary>Speed of this entry on top of the state's (0 holds it still).</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            timeScale = value;
            ApplyTimeScale();
        }
    }

    /// <summary>Playthroughs finished so far.</summary>
    public int CompletedLoops { get; internal set; }

    /// <summary>True once a non-looping entry has played to its end (its last pose is held).</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>True once the entry was replaced, cleared or its node destroyed.</summary>
    public bool IsEnded { get; internal set; }

    /// <summary>Seconds played on the entry's timeline (delay included).</summary>
    public float TrackTime => sequence?.Position ?? 0f;

    /// <summary>Raised when the entry begins to play.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised at the end of every playthrough (once for a non-looping entry).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when the entry stops being on its track.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised for each clip event, with its name.</summary>
    public event Action<TrackEntry, string>? Event;

    internal void ApplyTimeScale()
    {
        if (sequence != null) sequence.TimeScale = stateTimeScale * timeScale;
    }

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseEvent(string name) => Event?.Invoke(this, name);
}
