/*
 * Builds tweens from a getter and a setter on a node, canvas group or graphic, so an animation
 * starts from the current value. Apart from Value, the methods set the node as the tween's target,
 * which is what lets KillTweensOf and CompleteTweensOf find it. The tweens that change one
 * component copy the others from the live value at every update, so MoveX and MoveY can run on one
 * node together.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>
/// Tweens of node properties, each owned by its node so that stopping a node's tweens (or
/// destroying the node) stops them.
/// </summary>
public static class NodeTweens
{
    public static Tweener<Vector2> Move(this TweenManager tm, Node node, Vector2 to, float duration) =>
        tm.To(() => node.AnchoredPosition, v => node.AnchoredPosition = v, to, duration).SetTarget(node);

    public static Tweener<float> MoveX(this TweenManager tm, Node node, float to, float duration) =>
        tm.To(() => node.AnchoredPosition.X, v => node.AnchoredPosition = node.AnchoredPosition with { X = v }, to, duration).SetTarget(node);

    public static Tweener<float> MoveY(this TweenManager tm, Node node, float to, float duration) =>
        tm.To(() => node.AnchoredPosition.Y, v => node.AnchoredPosition = node.AnchoredPosition with { Y = v }, to, duration).SetTarget(node);

    /// <summary>Moves the node to a point given in world (canvas) space.</summary>
    public static Tweener<Vector2> MoveWorld(this TweenManager tm, Node node, Vector2 to, float duration) =>
        tm.To(() => node.WorldPosition, v => node.WorldPosition = v, to, duration).SetTarget(node);

    /// <summary>
    /// Starts from the X scale alone and writes both axes, so a node at (2, 1) loses its uneven
    /// shape on the first update.
    /// </summary>
    public static Tweener<float> Scale(this TweenManager tm, Node node, float to, float duration) =>
        tm.To(() => node.LocalScale.X, v => node.LocalScale = new Vector2(v, v), to, duration).SetTarget(node);

    public static Tweener<float> ScaleX(this TweenManager tm, Node node, float to, float duration) =>
        tm.To(() => node.LocalScale.X, v => node.LocalScale = node.LocalScale with { X = v }, to, duration).SetTarget(node);

    /// <summary>
    /// Works on the plain number, not the shortest turn: going from 350 to 10 runs back through 340
    /// units.
    /// </summary>
    public static Tweener<float> Rotate(this TweenManager tm, Node node, float to, float duration) =>
        tm.To(() => node.LocalRotation, v => node.LocalRotation = v, to, duration).SetTarget(node);

    public static Tweener<float> Fade(this TweenManager tm, CanvasGroup group, float to, float duration) =>
        tm.To(() => group.Alpha, v => group.Alpha = v, to, duration).SetTarget(group.Node);

    /// <summary>
    /// Changes alpha only, but Tint writes the whole colour, alpha included, so the two compete
    /// when run on one graphic.
    /// </summary>
    public static Tweener<float> Fade(this TweenManager tm, Graphic graphic, float to, float duration) =>
        tm.To(() => graphic.Color.A, v => graphic.Color = graphic.Color with { A = v }, to, duration).SetTarget(graphic.Node);

    public static Tweener<Color> Tint(this TweenManager tm, Graphic graphic, Color to, float duration) =>
        tm.To(ColorMath.Instance, () => graphic.Color, v => graphic.Color = v, to, duration).SetTarget(graphic.Node);

    /// <summary>A plain value from its current state to <paramref name="to"/>.</summary>
    public static Tweener<float> Value(this TweenManager tm, float from, float to, float duration, Action<float> setter)
    {
        // The captured v stands in for a property, giving the tween something to read back. No
        // target is set, so stopping a node's tweens does not reach this one; the caller must hold
        // on to it.
        var v = from;
        return tm.To(() => v, x =>
        {
            v = x;
            setter(x);
        }, to, duration);
    }
}
