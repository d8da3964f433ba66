/*
 * Decides what a tile looks like from its type, its journey target and its state. UpdateSprite
 * picks the pictures, and for a face-down tile UpdateMatchBackSprite then chooses between face and
 * back. PlayMatchBackAnim turns such a tile over, at once or animated, and records the side in
 * isFliped. The tint is separate: UpdateColor sets it, with colorSeq holding the running change so
 * that a later one can cancel it.
 */
using System.Numerics;
using Data;
using Features.Journey;
using Mahjong.Data;
using Mahjong.UI;
using Mahjong.Utils;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;

namespace Mahjong;

// Pictures, tint and the flip of face-down tiles.
public sealed partial class MahjongStoneView
{
    public static readonly Color ActiveColor = new(1f, 1f, 1f, 1f);
    public static readonly Color LockColor = new(0.5f, 0.5f, 0.5f, 1f);

    private bool IsUnlockTarget => JourneyTargetType == JourneyDefine.JourneyTargetType.UnlockTarget;

    private static bool HighlightOn => DataManager.Instance.highlightSetting.Enabled;

    public override void UpdateSprite()
    {
        var art = TileArt.Instance;
        // The order is the priority: Rank wins over any journey target, and a journey target wins
        // over Spam.
        if (mahjongStoneData.mahjongType == MahjongDefine.MahjongType.Rank) mahjong.UpdateRankSuit();
        else if (JourneyTargetType == JourneyDefine.JourneyTargetType.MatchBack) mahjong.SetPictures(art.BgSuit, art.Suit(Suit));
        else if (JourneyTargetType != JourneyDefine.JourneyTargetType.None) mahjong.UpdateJourneySuit(JourneyTargetType, Suit);
        else if (mahjongStoneData.mahjongType == MahjongDefine.MahjongType.Spam) mahjong.UpdateSpamSuit();
        else mahjong.UpdateNormalSuit(Suit);
        // Runs last because the calls above set the body picture and switch the face on, which
        // would reveal a face-down tile.
        if (IsFaceDown) UpdateMatchBackSprite(isSelected || isRemoved);
    }

    public override void UpdateMatchBackSprite(bool active)
    {
        var art = TileArt.Instance;
        mahjong.Bg.Sprite = active ? art.BgSuit : art.BackSuit;
        mahjong.Suit.Node.SetActive(active);
    }

    public override void PlayMatchBackAnim(bool selected, bool isAnim)
    {
        if (!IsFaceDown)
        {
            // Other tiles have nothing to turn, so only the wanted side is recorded.
            isFliped = selected;
            return;
        }
        // Asking again for the current side does not replay the flip, but a call without animation
        // still redraws the pictures.
        if (selected == isFliped && isAnim) return;
        if (!isAnim)
        {
            // A running flip is finished first, so it cannot swap the pictures after the wanted
            // side is set.
            matchBackSeq?.Complete();
            UpdateMatchBackSprite(selected);
        }
        else
        {
            var half = isLeftFree && isRightFree ? BoardTimings.FlipHalfFree : BoardTimings.FlipHalfBlocked;
            inAnim = true;
            SetShadowActive(true, false);
            // Starts from the opposite side. The tile narrows, swaps pictures at its thinnest and
            // widens again, so the whole flip takes twice half.
            UpdateMatchBackSprite(!selected);
            matchBackSeq?.Kill();
            var tm = Tweens;
            var seq = tm.Sequence().SetTarget(content);
            seq.Append(tm.DOScale(content, new Vector2(BoardTimings.FlipSqueeze, 1f), half).SetEase(Ease.OutSine));
            seq.AppendCallback(() => UpdateMatchBackSprite(selected));
            seq.Append(tm.DOScale(content, Vector2.One, half).SetEase(Ease.OutSine));
            seq.OnComplete(() =>
            {
                inAnim = false;
                // A dragged tile keeps its shadow after the flip ends.
                if (!IsDrag) SetShadowActive(false, false);
            });
            matchBackSeq = seq;
        }
        isFliped = selected;
    }

    /// <summary>Stops any tint change and shows the tile untinted at once.</summary>
    public void ResetColor()
    {
        colorSeq?.Kill();
        colorSeq = null;
        mahjong.SetColor(ActiveColor);
    }

    public override void UpdateColor(bool isAnim)
    {
        // Finishes the lock's own tint first, so that two sequences do not write the colours
        // together.
        lockColorSeq?.Complete();
        if (IsUnlockTarget)
        {
            mahjong.SetColor(ActiveColor);
            return;
        }
        // With highlighting on, tiles that are not Active turn half dark. With it off, tiles are
        // untinted, except that a locked one keeps its present colour.
        if (HighlightOn)
        {
            var color = Active ? ActiveColor : LockColor;
            if (isAnim)
            {
                colorSeq?.Kill();
                colorSeq = TintSequence(color, BoardTimings.TintFree);
            }
            else
            {
                // A tint still running would overwrite the colour set next.
                colorSeq?.Kill();
                mahjong.SetColor(color);
            }
        }
        else if (!isLocked)
        {
            colorSeq?.Kill();
            mahjong.SetColor(ActiveColor);
        }
    }

    /// <summary>
    /// Tints body and face side by side so their shades match. The sequence is not stored here:
    /// UpdateColor keeps it in colorSeq, while FadeToGrey hands it to its caller.
    /// </summary>
    private Sequence TintSequence(Color color, float duration)
    {
        var tm = Tweens;
        var seq = tm.Sequence().SetTarget(mahjong.Bg.Node);
        seq.Append(tm.DOColor(mahjong.Bg, color, duration));
        seq.Join(tm.DOColor(mahjong.Suit, color, duration));
        return seq;
    }

    /// <summary>Turns the tile grey over <paramref name="duration"/> (the lost board).</summary>
    public Sequence FadeToGrey(float duration) => TintSequence(LockColor, duration);
}
