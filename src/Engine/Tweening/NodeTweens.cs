using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tweening;

/// <summary>
/// Tween shortcuts for nodes and their graphics (<c>tweens.DOScale(node, 1.2f, 0.3f)</c>). Every
/// shortcut is owned by the node: <see cref="TweenManager.KillTweensOf"/> of the node, or its
/// destruction, kills it.
/// </summary>
public static class NodeTweens
{
    /// <summary>Makes <paramref name="node"/> the owner of the tween (see <see cref="NodeTweens"/>).</summary>
    public static T SetLink<T>(this T tween, Node node) where T : Tween
    {
        tween.Manager.Link(tween, node);
        return tween;
    }

    /// <summary>Moves the anchored position.</summary>
    public static Tweener<Vector2> DOAnchorPos(this TweenManager tweens, Node node, Vector2 end, float duration) =>
        tweens.To(() => node.AnchoredPosition, v => node.AnchoredPosition = v, end, duration).SetLink(node);

    /// <summary>Moves the anchored position along x only.</summary>
    public static Tweener<float> DOAnchorPosX(this TweenManager tweens, Node node, float end, float duration) =>
        tweens.To(() => node.AnchoredPosition.X, v => node.AnchoredPosition = node.AnchoredPosition with { X = v }, end, duration).SetLink(node);

    /// <summary>Moves the anchored position along y only.</summary>
    public static Tweener<float> DOAnchorPosY(this TweenManager tweens, Node node, float end, float duration) =>
        tweens.To(() => node.AnchoredPosition.Y, v => node.AnchoredPosition = node.AnchoredPosition with { Y = v }, end, duration).SetLink(node);

    /// <summary>Moves the pivot in world (canvas) space.</summary>
    public static Tweener<Vector2> DOMove(this TweenManager tweens, Node node, Vector2 end, float duration) =>
        tweens.To(() => node.WorldPosition, v => node.WorldPosition = v, end, duration).SetLink(node);

    /// <summary>Moves the pivot in the parent's space.</summary>
    public static Tweener<Vector2> DOLocalMove(this TweenManager tweens, Node node, Vector2 end, float duration) =>
        tweens.To(() => node.LocalPosition, v => node.LocalPosition = v, end, duration).SetLink(node);

    /// <summary>Scales the node (x and y separately).</summary>
    public static Tweener<Vector2> DOScale(this TweenManager tweens, Node node, Vector2 end, float duration) =>
        tweens.To(() => node.LocalScale, v => node.LocalScale = v, end, duration).SetLink(node);

    /// <summary>Scales both axes to <paramref name="end"/>.</summary>
    public static Tweener<Vector2> DOScale(this TweenManager tweens, Node node, float end, float duration) =>
        tweens.DOScale(node, new Vector2(end, end), duration);

    /// <summary>Turns the local rotation to <paramref name="degrees"/>.</summary>
    public static Tweener<float> DORotate(this TweenManager tweens, Node node, float degrees, float duration) =>
        tweens.To(() => node.LocalRotation, v => node.LocalRotation = v, degrees, duration).SetLink(node);

    /// <summary>Tweens the size delta (the rectangle's size when the anchors meet).</summary>
    public static Tweener<Vector2> DOSizeDelta(this TweenManager tweens, Node node, Vector2 end, float duration) =>
        tweens.To(() => node.SizeDelta, v => node.SizeDelta = v, end, duration).SetLink(node);

    /// <summary>Tweens the rectangle's size whatever the anchors.</summary>
    public static Tweener<Vector2> DOSize(this TweenManager tweens, Node node, Vector2 end, float duration) =>
        tweens.To(() => node.Size, node.SetSize, end, duration).SetLink(node);

    /// <summary>Tweens the colour (tint) of an image, label or shape, alpha included.</summary>
    public static Tweener<Color> DOColor(this TweenManager tweens, Graphic graphic, Color end, float duration) =>
        tweens.To(() => graphic.Color, v => graphic.Color = v, end, duration).SetLink(graphic.Node);

    /// <summary>Fades the colour's alpha of an image, label or shape.</summary>
    public static Tweener<float> DOFade(this TweenManager tweens, Graphic graphic, float end, float duration) =>
        tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, end, duration).SetLink(graphic.Node);

    /// <summary>Fades an opacity group.</summary>
    public static Tweener<float> DOFade(this TweenManager tweens, CanvasGroup group, float end, float duration) =>
        tweens.To(() => group.Alpha, v => group.Alpha = v, end, duration).SetLink(group.Node);

    /// <summary>A custom float owned by <paramref name="owner"/>, from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tweener<float> DOValue(this TweenManager tweens, Node owner, float from, float to, float duration, Action<float> onValue) =>
        tweens.Virtual(from, to, duration, onValue).SetLink(owner);

    /// <summary>Moves the pivot along a path in world space (see <see cref="PathType"/>).</summary>
    public static PathTweener DOPath(this TweenManager tweens, Node node, Vector2[] waypoints, float duration, PathType pathType = PathType.Linear) =>
        tweens.Path(() => node.WorldPosition, v => node.WorldPosition = v, waypoints, duration, pathType).SetLink(node);

    /// <summary>Moves the pivot along a path in the parent's space.</summary>
    public static PathTweener DOLocalPath(this TweenManager tweens, Node node, Vector2[] waypoints, float duration, PathType pathType = PathType.Linear) =>
        tweens.Path(() => node.LocalPosition, v => node.LocalPosition = v, waypoints, duration, pathType).SetLink(node);

    /// <summary>Shakes the anchored position by up to <paramref name="strength"/> on both axes.</summary>
    public static ShakeTweener<Vector2> DOShakePosition(this TweenManager tweens, Node node, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        tweens.DOShakePosition(node, duration, new Vector2(strength, strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the anchored position and puts it back.</summary>
    public static ShakeTweener<Vector2> DOShakePosition(this TweenManager tweens, Node node, float duration, Vector2 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        tweens.Shake(() => node.AnchoredPosition, v => node.AnchoredPosition = v, duration, strength, vibrato, randomness, fadeOut).SetLink(node);

    /// <summary>Shakes the scale by up to <paramref name="strength"/> and puts it back.</summary>
    public static ShakeTweener<Vector2> DOShakeScale(this TweenManager tweens, Node node, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        tweens.Shake(() => node.LocalScale, v => node.LocalScale = v, duration, new Vector2(strength, strength), vibrato, randomness, fadeOut).SetLink(node);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees.</summary>
    public static ShakeTweener<float> DOShakeRotation(this TweenManager tweens, Node node, float duration, float strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        tweens.Shake(() => node.LocalRotation, v => node.LocalRotation = v, duration, strength, vibrato, randomness, fadeOut).SetLink(node);

    /// <summary>Punches the scale towards scale + <paramref name="punch"/> and springs it back.</summary>
    public static PunchTweener<Vector2> DOPunchScale(this TweenManager tweens, Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        tweens.Punch(() => node.LocalScale, v => node.LocalScale = v, punch, duration, vibrato, elasticity).SetLink(node);

    /// <summary>Punches the anchored position by <paramref name="punch"/> and springs it back.</summary>
    public static PunchTweener<Vector2> DOPunchPosition(this TweenManager tweens, Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        tweens.Punch(() => node.AnchoredPosition, v => node.AnchoredPosition = v, punch, duration, vibrato, elasticity).SetLink(node);

    /// <summary>Punches the rotation by <paramref name="punch"/> degrees and springs it back.</summary>
    public static PunchTweener<float> DOPunchRotation(this TweenManager tweens, Node node, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        tweens.Punch(() => node.LocalRotation, v => node.LocalRotation = v, punch, duration, vibrato, elasticity).SetLink(node);

    /// <summary>Kills the tweens owned by <paramref name="node"/> (completing them first when asked).</summary>
    public static int DOKill(this TweenManager tweens, Node node, bool complete = false) => tweens.KillTweensOf(node, complete);
}
