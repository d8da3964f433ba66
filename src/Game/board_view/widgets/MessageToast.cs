using System.Numerics;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>Short messages over the game: the small lock hint and the medium notice.</summary>
public static class MessageToast
{
    /// <summary>The small toast (717 × 96) at a point of <paramref name="parent"/>.</summary>
    public static Node ShowSmall(Node parent, Vector2 local, string text) => Show(parent, local, text, new Vector2(717f, 96f), 48f);

    /// <summary>The medium toast (900 × 200) in the middle of <paramref name="parent"/>.</summary>
    public static Node ShowMedium(Node parent, string text) => Show(parent, Vector2.Zero, text, new Vector2(900f, 200f), 58f);

    private static Node Show(Node parent, Vector2 local, string text, Vector2 size, float fontSize)
    {
        var node = Ui.Child(parent, "MessageToast", size, local);
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Ui.Fill(Ui.Stretched(node, "bg"), Ui.Ink with { A = 0.85f }, size.Y / 2f);
        Ui.Text(node, "label", text, fontSize, Ui.Cream, size - new Vector2(40f, 0f));
        var tm = UIRuntime.Tweens;
        group.Alpha = 0f;
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOFade(group, 1f, 0.15f));
        s.AppendInterval(1.2f);
        s.Append(tm.DOAnchorPosY(node, local.Y + 40f, 0.3f));
        s.Join(tm.DOFade(group, 0f, 0.3f));
        s.OnComplete(node.Destroy);
        return node;
    }
}
