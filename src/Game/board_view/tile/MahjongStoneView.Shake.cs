/*
 * Plays the attention effects of a tile: the blocked shake, the looping tutorial hand and the
 * auto-match marker. The shake and the hand's bob both move the tile's node, so each puts it back
 * in place when it ends. The hand is created and destroyed here, while the marker is borrowed from
 * the board's pools and returned.
 */
using Mahjong.UI;
using Mahjong.Utils;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Mahjong;

// The blocked-tile shake, the tutorial hand and the auto-match marker.
public sealed partial class MahjongStoneView
{
    public override void Shake()
    {
        GameSeams.Instance.Audio.PlaySound("mahjong_shake");
        // Must come before baseX is read, or a second shake would take a mid-shake offset as its
        // resting place. It also precedes the shadow switch, since the earlier shake's callback
        // turns the lift shadow off.
        shakeTween?.Complete();
        SetShadowActive(true, false);
        if (!HighlightOn && !IsUnlockTarget)
        {
            // Stops both tint sequences so that neither keeps writing colours against the lock
            // tint.
            lockColorSeq?.Kill();
            colorSeq?.Kill();
            lockColorSeq = TintSequence(LockColor, BoardTimings.TintLocked);
            isLocked = true;
        }
        var tm = Tweens;
        var baseX = node.AnchoredPosition.X;
        var step = BoardTimings.Shake / BoardTimings.ShakeSteps;
        var seq = tm.Sequence().SetTarget(node);
        for (var i = 0; i < BoardTimings.ShakeSteps; i++)
        {
            // The last step passes ShakeSteps instead of its own index: with 6 steps the values
            // would be 0, 1, 2, 3, 4, 6.
            seq.Append(tm.DOAnchorPosX(node, baseX + MergeMath.ShakeOffset(i == BoardTimings.ShakeSteps - 1 ? BoardTimings.ShakeSteps : i), step));
        }
        seq.OnComplete(() =>
        {
            node.AnchoredPosition = node.AnchoredPosition with { X = baseX };
            SetShadowActive(false, false);
        });
        shakeTween = seq;
    }

    public void ShowMatchGuideSpine(bool isActive)
    {
        var tm = Tweens;
        if (isActive)
        {
            if (matchGuideSpine == null || matchGuideSpine.IsDestroyed)
            {
                matchGuideSpine = UIRuntime.Assets.Instantiate("Prefabs/Game/MatchGuideSpine", content) ?? GuideHand.Create(content);
                matchGuideSpine.AnchoredPosition = new System.Numerics.Vector2(-4f, 6f);
            }
            matchGuideSpine.SetActive(true);
            GuideHand.Loop(matchGuideSpine);
            // Without this, a repeated call would leave two endless loops moving the same node.
            guideSequence?.Kill();
            var bob = tm.Sequence().SetTarget(node);
            bob.AppendInterval(0.2f);
            // Heights are absolute, from Pos.Y, so repeats do not drift. One round takes 0.2 + 0.5
            // + 0.2 + 0.5 = 1.4 seconds.
            bob.Append(tm.DOAnchorPosY(node, Pos.Y + 40f, 0.5f));
            bob.Append(tm.DORotate(node, -5f, 0.05f).SetEase(Ease.Linear));
            bob.Append(tm.DORotate(node, 10f, 0.1f).SetEase(Ease.Linear));
            bob.Append(tm.DORotate(node, 0f, 0.05f).SetEase(Ease.Linear));
            bob.Append(tm.DOAnchorPosY(node, Pos.Y, 0.5f));
            bob.SetLoops(-1);
            guideSequence = bob;
        }
        else
        {
            if (matchGuideSpine != null && !matchGuideSpine.IsDestroyed) matchGuideSpine.Destroy();
            matchGuideSpine = null;
            guideSequence?.Complete();
            guideSequence?.Kill();
            guideSequence = null;
            // The loop can be stopped at any point of the bob, so place and rotation are set back
            // outright.
            node.AnchoredPosition = Pos;
            node.LocalRotation = 0f;
        }
    }

    public override void ShowAutoMerge()
    {
        autoMergeEffect ??= board.Pools.TakeAutoMerge(content);
        autoMergeEffect.SetActive(true);
    }

    public override void ResetAutoMerge()
    {
        if (autoMergeEffect == null) return;
        board.Pools.FreeAutoMerge(autoMergeEffect);
        autoMergeEffect = null;
    }
}
