/*
 * Builds a throwaway label for one praise word, plays its voice line if voices are enabled, and
 * runs a sequence that ends by destroying the node. The returned node therefore lives about 1.25 s
 * (0.25 + 0.15 + 0.5 + 0.35), and a caller that keeps it must expect it to go.
 */
using Data;
using System.Numerics;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Mahjong.UI;

/// <summary>The praise word of a combo ("cool" … "excellent") with its voice.</summary>
public static class ComboTextAnim
{
    public static Node Show(Node effects, Vector2 pos, int level)
    {
        var skin = ComboWords.Skin(level);
        if (DataManager.Instance.voiceSetting.Enabled)
            GameSeams.Instance.Audio.PlaySound("comboText_" + ComboWords.VoiceIndex(level).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var node = Ui.Child(effects, "ComboTextAnim", new Vector2(700f, 200f), pos);
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // Turns a lowercase skin name into the shown text, so cool becomes Cool!; skin[0] requires
        // a non-empty name.
        var label = Ui.Text(node, "textSpine", char.ToUpperInvariant(skin[0]) + skin[1..] + "!", 110f, Ui.Gold, new Vector2(700f, 200f), default, "Lato-Black");
        label.OutlineWidth = 6f;
        label.OutlineColor = Ui.Ink;
        var tm = UIRuntime.Tweens;
        node.LocalScale = new Vector2(0.4f, 0.4f);
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOScale(node, 1.1f, 0.25f).SetEase(Ease.OutBack));
        s.Append(tm.DOScale(node, 1f, 0.15f));
        s.AppendInterval(0.5f);
        s.Append(tm.DOAnchorPosY(node, pos.Y + 60f, 0.35f));
        s.Join(tm.DOFade(group, 0f, 0.35f));
        s.OnComplete(node.Destroy);
        return node;
    }
}
