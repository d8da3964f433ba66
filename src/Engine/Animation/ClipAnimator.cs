using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Tessel.Engine.Animation;

/// <summary>
/// Plays named clips on the node it is attached to, standing in for a skeletal animation:
/// <see cref="AnimationState"/> holds the tracks; skins are named variants that clips read (and
/// that may restyle the tree when chosen); the set-up pose is the tree's look before the first
/// animation (or when <see cref="CaptureSetupPose"/> was last called).
/// </summary>
public sealed class ClipAnimator : Component
{
    /// <summary>The skin every animator starts with.</summary>
    public const string DefaultSkin = "default";

    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<Node>?> skins = new(StringComparer.Ordinal) { [DefaultSkin] = null };
    private SetupPose? setupPose;

    /// <summary>An animator playing on <paramref name="tweens"/> (the runtime's manager in a game).</summary>
    public ClipAnimator(TweenManager tweens)
    {
        Tweens = tweens;
        AnimationState = new AnimationState(this);
    }

    /// <summary>The manager (and so the clock) the clips play on.</summary>
    public TweenManager Tweens { get; }

    /// <summary>The tracks.</summary>
    public AnimationState AnimationState { get; }

    /// <summary>The chosen skin's name.</summary>
    public string Skin { get; private set; } = DefaultSkin;

    /// <summary>The names of the clips.</summary>
    public IReadOnlyCollection<string> AnimationNames => clips.Keys;

    /// <summary>The names of the skins ("default" always among them).</summary>
    public IReadOnlyCollection<string> SkinNames => skins.Keys;

    /// <summary>Adds or replaces a clip under its name.</summary>
    public ClipAnimator AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    /// <summary>Adds a skin; <paramref name="apply"/>, if given, restyles the tree when the skin is chosen.</summary>
    public ClipAnimator AddSkin(string name, Action<Node>? apply = null)
    {
        skins[name] = apply;
        return this;
    }

    /// <summary>The clip called <paramref name="name"/>, or null.</summary>
    public AnimationClip? FindAnimation(string name) => name != null && clips.TryGetValue(name, out var clip) ? clip : null;

    /// <summary>Chooses a skin for clips set from now on; false (and no change) for an unknown name.</summary>
    public bool SetSkin(string name)
    {
        if (name == null || !skins.TryGetValue(name, out var apply)) return false;
        Skin = name;
        if (apply != null && Node != null) apply(Node);
        return true;
    }

    /// <summary>Remembers the tree's present look as the set-up pose.</summary>
    public void CaptureSetupPose()
    {
        if (Node != null) setupPose = SetupPose.Capture(Node);
    }

    /// <summary>Puts the tree back in its set-up pose (tracks keep playing).</summary>
    public void SetToSetupPose() => setupPose?.Apply();

    internal void EnsureSetupPose()
    {
        if (setupPose == null) CaptureSetupPose();
    }

    /// <inheritdoc/>
    protected override void OnDetach() => AnimationState.ClearTracks();
}
