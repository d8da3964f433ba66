/*
 * Stretches two gold strips along the left and right edges under one canvas group, so a single
 * alpha drives both. Show lights them at once, holds half a second and fades; Hide stops that run
 * and clears them immediately.
 */
using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The glow that rises at both sides of the board on a long combo.</summary>
public sealed class ComboEffect
{
    public readonly Node node;
    public readonly CanvasGroup canvasGroup;
    private Sequence? seq;

    public ComboEffect(Node parent)
    {
        node = Ui.Stretched(parent, "ComboEffect");
        canvasGroup = node.AddComponent<CanvasGroup>();
        canvasGroup.BlocksRaycasts = false;
        var left = Ui.Stretched(node, "left");
        left.AnchorMax = new Vector2(0.08f, 1f);
        Ui.Fill(left, Ui.Gold with { A = 0.35f });
        var right = Ui.Stretched(node, "right");
        right.AnchorMin = new Vector2(0.92f, 0f);
        Ui.Fill(right, Ui.Gold with { A = 0.35f });
        canvasGroup.Alpha = 0f;
    }

    public void Show()
    {
        var tm = UIRuntime.Tweens;
        // Without this, a fade left from an earlier call would still pull the alpha down during
        // the new hold.
        seq?.Kill();
        canvasGroup.Alpha = 1f;
        var s = tm.Sequence().SetTarget(node);
        s.AppendInterval(0.5f);
        s.Append(tm.DOFade(canvasGroup, 0f, 0.5f).SetEase(Ease.OutSine));
        seq = s;
    }

    public void Hide()
    {
        seq?.Kill();
        canvasGroup.Alpha = 0f;
    }
}
