/*
 * Turns a tile's selected and hinted flags into what the player sees: a sideways slide, the glow
 * and the match-back animation. Select animates a change, while SetSelect ends any running slide
 * and puts the tile straight at rest. Hint changes only its own flag. All three go through
 * ShowEffect, which keeps at most one pooled glow and gives it back once neither flag is set.
 */
using Mahjong.UI;
using Mahjong.Utils;
using Tessel.Engine.Tweening;

namespace Mahjong;

// The player's and the controller's selection, hints and the glow.
public sealed partial class MahjongStoneView
{
    public override void Select(bool selected)
    {
        if (isRemoved) return;
        if (Active)
        {
            BoardFeedback.Vibrate(0);
            if (matchGuideSpine != null)
            {
                matchGuideSpine.SetActive(false);
                // While the tutorial hand is up, a touch counts as selecting, even when the caller
                // passed false.
                selected = true;
            }
            else
            {
                // Ends the previous slide first, because the content's X is read below to decide
                // whether a new one is needed.
                selectSequence?.Complete();
                var x = 0f;
                // Slides only when exactly one side is free, towards that side; with both or
                // neither free, x stays 0.
                if (selected && isLeftFree != isRightFree) x = isLeftFree ? -BoardTimings.SelectSlideDistance : BoardTimings.SelectSlideDistance;
                // The second test brings back a tile that slid out earlier and whose free sides
                // have changed since.
                if (isLeftFree != isRightFree || content.AnchoredPosition.X != 0f)
                {
                    var tm = Tweens;
                    var seq = tm.Sequence().SetTarget(content);
                    seq.Append(tm.DOAnchorPosX(content, x, BoardTimings.SelectSlide));
                    // The layer shadow hangs on the board, not on the tile, so its target needs
                    // Pos.X added.
                    if (layerShadow != null) seq.Join(tm.DOAnchorPosX(layerShadow, Pos.X + x, BoardTimings.SelectSlide));
                    selectSequence = seq;
                }
            }
            if (IsDrag) SetShadowActive(true, false);
            isSelected = selected;
            ShowEffect(isSelected, isHint);
        }
        PlayMatchBackAnim(selected, true);
    }

    public override void SetSelect(bool value, bool isShuffle)
    {
        isSelected = value;
        selectSequence?.Complete();
        content.AnchoredPosition = content.AnchoredPosition with { X = 0f };
        if (layerShadow != null) layerShadow.AnchoredPosition = Pos;
        PlayMatchBackAnim(value, !isShuffle);
        ShowEffect(isSelected, isHint);
    }

    public override void Hint(bool value)
    {
        isHint = value;
        ShowEffect(isSelected, isHint);
        if (!isRemoved)
        {
            if (value) PlayMatchBackAnim(true, true);
            else if (!isSelected) PlayMatchBackAnim(false, false);
        }
    }

    public override void ShowEffect(bool isSelect, bool isHintShown)
    {
        if (isSelect || isHintShown)
        {
            mahjongEffect ??= board.Pools.TakeEffect(content);
            mahjongEffect.Show(isSelect, isHintShown);
        }
        else
        {
            ReleaseEffect();
        }
    }

    private void ReleaseEffect()
    {
        if (mahjongEffect == null) return;
        board.Pools.FreeEffect(mahjongEffect);
        mahjongEffect = null;
    }
}
