using System.Numerics;
using Mahjong.UI;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// The door of door switches: two panels that slide shut over the screen ("in") and open again
/// ("out"). Each animation is a tween sequence; its completion drives the switch.
/// </summary>
public sealed class DoorAnimation : Component
{
    /// <summary>Length of "in" and of "out", seconds.</summary>
    public const float ClipDuration = 0.45f;

    private Node left = null!;
    private Node right = null!;

    /// <summary>The name of the animation playing or last played.</summary>
    public string? Current { get; private set; }

    /// <summary>Builds a door node stretched over its parent.</summary>
    public static DoorAnimation Create(Node parent)
    {
        var node = new Node("Door");
        parent.AddChild(node);
        node.Stretch();
        var door = node.AddComponent<DoorAnimation>();
        door.left = Panel(node, "left", 0f);
        door.right = Panel(node, "right", 1f);
        door.SetOpen();
        node.SetActive(false);
        return door;
    }

    private static Node Panel(Node door, string name, float side)
    {
        var panel = new Node(name)
        {
            AnchorMin = new Vector2(side == 0f ? 0f : 0.5f, 0f),
            AnchorMax = new Vector2(side == 0f ? 0.5f : 1f, 1f),
            Pivot = new Vector2(side, 0.5f),
        };
        door.AddChild(panel);
        var wood = panel.AddComponent<Shape>();
        wood.Color = Color.FromHex("#6b4a2f");
        wood.BorderWidth = 18f;
        wood.BorderColor = Color.FromHex("#3e2a1a");
        var handle = new Node("handle")
        {
            AnchorMin = new Vector2(side == 0f ? 1f : 0f, 0.5f),
            AnchorMax = new Vector2(side == 0f ? 1f : 0f, 0.5f),
            AnchoredPosition = new Vector2(side == 0f ? -70f : 70f, 0f),
            SizeDelta = new Vector2(36f, 160f),
        };
        panel.AddChild(handle);
        var knob = handle.AddComponent<Shape>();
        knob.CornerRadius = 18f;
        knob.Color = Color.FromHex("#d9b36a");
        return panel;
    }

    /// <summary>Plays "in" (closing) or "out" (opening) once, then calls <paramref name="completed"/>.</summary>
    public void Play(string animation, Action? completed)
    {
        var tweens = UIRuntime.Tweens;
        tweens.DOKill(left);
        tweens.DOKill(right);
        Current = animation;
        var closing = animation == "in";
        if (closing) SetOpen();
        else SetShut();
        var width = Node.Size.X / 2f;
        var sequence = tweens.Sequence().SetLink(Node);
        sequence.Append(tweens.DOAnchorPosX(left, closing ? 0f : -width, ClipDuration).SetEase(closing ? Ease.OutBounce : Ease.InQuad));
        sequence.Join(tweens.DOAnchorPosX(right, closing ? 0f : width, ClipDuration).SetEase(closing ? Ease.OutBounce : Ease.InQuad));
        sequence.OnComplete(completed);
    }

    private void SetOpen()
    {
        var width = Node.Size.X / 2f;
        left.AnchoredPosition = new Vector2(-width, 0f);
        right.AnchoredPosition = new Vector2(width, 0f);
    }

    private void SetShut()
    {
        left.AnchoredPosition = Vector2.Zero;
        right.AnchoredPosition = Vector2.Zero;
    }
}
