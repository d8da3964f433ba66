using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Tessel.Engine.Animation;

/// <summary>What a clip's build code works with.</summary>
public sealed class ClipContext
{
    internal ClipContext(Node node, TweenManager tweens, string skin, TrackEntry entry)
    {
        Node = node;
        Tweens = tweens;
        Skin = skin;
        Entry = entry;
    }

    /// <summary>The animator's node.</summary>
    public Node Node { get; }

    /// <summary>The manager to build the tweens on.</summary>
    public TweenManager Tweens { get; }

    /// <summary>The animator's skin when the clip was set (clips pick their variant by it).</summary>
    public string Skin { get; }

    /// <summary>The track entry being built.</summary>
    public TrackEntry Entry { get; }

    /// <summary>
    /// The descendant at <paramref name="path"/> ("Body/Eye"); a missing one yields a detached
    /// stand-in node, so a clip on an incomplete tree animates nothing instead of failing.
    /// </summary>
    public Node Child(string path) => Node.Find(path) ?? new Node(path);
}
