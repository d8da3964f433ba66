namespace Mahjong.Utils;

/// <summary>
/// The durations and distances that pace the board. The game waits for animations that use them,
/// so changing one changes when the player may play again.
/// </summary>
public static class BoardTimings
{
    // Play-in: each tile leaves a little after the one before it.
    public const float PlayInStepMin = 0.008f;
    public const float PlayInStepMax = 0.009f;
    public const float PlayInMove = 0.275f;
    public const float PlayInOutsideX = 200f;
    public const float PlayInOutsideY = 500f;

    // Merge movement.
    public const float MergeSpread = 0.3f;
    public const float MergeSpreadDistance = 282f;
    public const float MergeTouchHalf = 133.5f;
    public const float MergeDistanceFactor = 0.0003f;
    public const float MergeCloseMin = 0.06f;
    public const float MergeCloseMax = 0.16f;
    public const float RemovePairShrink = 0.15f;
    public const float RemovePairFade = 0.1f;
    public const float RemovePairScale = 0.7f;
    public const float AutoWinSpin = 0.4f;
    public const float AutoWinJump = 300f;
    public const float AutoWinBannerDelay = 0.2f;
    public const float AutoMatchDelay = 0.3f;

    // Score feedback.
    public const float ScoreRaise = 177f;
    public const float ScoreRaiseExtra = 15f;
    public const float ScoreRaiseFifth = 50f;

    // Spam bonus.
    public const float BonusGrow = 0.3f;
    public const float BonusTrail = 0.45f;
    public const float BonusAfterTrail = 0.1f;

    // Undo, shuffle, drop.
    public const float UndoGrow = 0.1f;
    public const float ShuffleOut = 0.7f;
    public const float ShuffleWait = 0.2f;
    public const float ShuffleBack = 0.7f;
    public const float DropReturn = 0.5f;

    // Failure grey-out.
    public const float FailGrey = 1f;

    // Tutorial fade between boards.
    public const float GuideFade = 0.2f;

    // Tile view.
    public const float SelectSlide = 0.2f;
    public const float SelectSlideDistance = 50f;
    public const float FlipHalfFree = 0.13f;
    public const float FlipHalfBlocked = 0.1f;
    public const float FlipSqueeze = 0.2f;
    public const float TintFree = 0.5f;
    public const float TintLocked = 0.3f;
    public const float Shake = 0.3f;
    public const int ShakeSteps = 30;
    public const float ShakeStrength = 16f;
}
