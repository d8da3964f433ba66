/*
 * Pops a fixed praise word above a world position, then fades and destroys it; the whole run takes
 * 1 s (0.25 + 0.45 + 0.3).
 */
using System.Numerics;
using Tessel.Engine.Tweening;

namespace Mahjong.UI;

/// <summary>The praise that pops over a quick match.</summary>
public static class ThumbUp
{
    public static void Play(MahjongGameScreen screen, Vector3 worldPos)
    {
        var effects = screen.effectContent;
        // Depth is dropped, and the point becomes local to the effects node so that the 240 offset
        // is in its units.
        var local = effects.WorldToLocalPoint(new Vector2(worldPos.X, worldPos.Y));
        var label = Ui.Text(effects, "thumbUp", "Nice!", 90f, Ui.Cream, new Vector2(400f, 140f), local + new Vector2(0f, 240f), "Lato-Black");
        label.OutlineWidth = 5f;
        label.OutlineColor = Ui.Jade;
        var node = label.Node;
        node.LocalScale = new Vector2(0.3f, 0.3f);
        var tm = UIRuntime.Tweens;
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOScale(node, 1f, 0.25f).SetEase(Ease.OutBack));
        s.AppendInterval(0.45f);
        s.Append(tm.DOFade(label, 0f, 0.3f));
        s.OnComplete(node.Destroy);
    }
}
