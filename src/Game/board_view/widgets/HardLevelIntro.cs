/*
 * Shows a banner that unfolds vertically, holds and fades, then destroys it and calls done, so the
 * caller's next step waits for the whole intro.
 */
using Data;
using System.Numerics;
using Managers;
using Tessel.Engine.Tweening;

namespace Mahjong.UI;

/// <summary>The intro of a hard level: "Hard Level", or the score target for players in the beat-score group.</summary>
public static class HardLevelIntro
{
    public const float Duration = 2f;

    public static void Play(MahjongGameScreen screen, Action done)
    {
        var controller = MahjongGameManager.Instance.GameController;
        // The score target needs all three: a normal game, level 100 or above, and beatTest equal
        // to 1; otherwise the plain text is used.
        var withTarget = controller.GameType == Constants.GameType.Normal && controller.Level >= 100
            && GameSeams.Instance.Player.beatTest == 1;
        var text = withTarget ? Mahjong.Data.MahjongGameData.GetBeatTargetText2() : "Hard Level";
        var (node, group, label) = Banner.Create(screen.root, withTarget ? "HardAnimBeat" : "HardAnim", text, 300f);
        label.Color = Tessel.Engine.Scene.Color.FromHex("#ff5a4e");
        node.SetAsLastSibling();
        group.Alpha = 0f;
        node.LocalScale = new Vector2(1f, 0.2f);
        var tm = UIRuntime.Tweens;
        var s = tm.Sequence().SetTarget(node);
        s.Append(tm.DOFade(group, 1f, 0.25f));
        s.Join(tm.To(() => node.LocalScale.Y, v => node.LocalScale = node.LocalScale with { Y = v }, 1f, 0.25f).SetEase(Ease.OutBack));
        // Takes off the 0.25 s opening and the 0.3 s fade, leaving 1.45 s, so the total equals
        // Duration.
        s.AppendInterval(Duration - 0.55f);
        s.Append(tm.DOFade(group, 0f, 0.3f));
        s.OnComplete(() =>
        {
            node.Destroy();
            done();
        });
    }
}
