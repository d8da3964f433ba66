using Tessel.Engine.Tweening;

namespace Tessel.Engine.Animation;

/// <summary>
/// A named animation: code that, given the animator's node, builds the tweens of one playthrough
/// (usually a sequence on child nodes), with a length and named events at chosen times. A clip
/// is built afresh each time it is set on a track; looping replays the same build.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipEvent> events = [];

    /// <param name="name">The name tracks play it by.</param>
    /// <param name="duration">Length of one playthrough; the built tweens may make it longer, never shorter.</param>
    /// <param name="build">Builds the tweens; may return null for a clip of events only.</param>
    public AnimationClip(string name, float duration, Func<ClipContext, Tween?> build)
    {
        Name = name;
        Duration = float.IsFinite(duration) && duration > 0 ? duration : 0f;
        Build = build;
    }

    /// <summary>The name tracks play it by.</summary>
    public string Name { get; }

    /// <summary>Length of one playthrough in seconds (at least the built tweens' length).</summary>
    public float Duration { get; }

    /// <summary>Builds the tweens of one playthrough.</summary>
    public Func<ClipContext, Tween?> Build { get; }

    /// <summary>The clip's events in the order they were added.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Adds an event fired at <paramref name="time"/> seconds into every playthrough.</summary>
    public AnimationClip AddEvent(string name, float time)
    {
        events.Add(new ClipEvent(name, Math.Max(0f, time)));
        return this;
    }
}
