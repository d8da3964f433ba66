using System.Numerics;

namespace Mahjong.Utils;

/// <summary>The numbers of the board animations that depend on where tiles are.</summary>
public static class MergeMath
{
    /// <summary>How long the two halves of a pair take to close in, by their distance apart.</summary>
    public static float CloseDuration(float distance) =>
        Math.Clamp(distance * BoardTimings.MergeDistanceFactor, BoardTimings.MergeCloseMin, BoardTimings.MergeCloseMax);

    /// <summary>
    /// Where a tile starts its play-in: outside the screen on its own side of the board centre,
    /// in board units (the board's scale <paramref name="k"/> undone).
    /// </summary>
    public static Vector2 PlayInStart(Vector2 pos, float centerX, float centerY, float screenWidth, float k)
    {
        var s = pos.X >= centerX ? 1f : -1f;
        var t = pos.Y >= centerY ? 1f : -1f;
        return new Vector2(centerX + s * (screenWidth / 2f + BoardTimings.PlayInOutsideX) / k,
            centerY + t * BoardTimings.PlayInOutsideY / k);
    }

    /// <summary>The raise above a match's midpoint where its score and combo word appear.</summary>
    public static float ScoreRaise(float boardScale, int comboTextCnt)
    {
        var raise = boardScale * BoardTimings.ScoreRaise + BoardTimings.ScoreRaiseExtra;
        if (comboTextCnt % 5 == 0) raise += BoardTimings.ScoreRaiseFifth;
        return raise;
    }

    /// <summary>The horizontal offsets of a blocked tile's shake: a regular back-and-forth that ends at rest.</summary>
    public static float ShakeOffset(int step) =>
        step >= BoardTimings.ShakeSteps ? 0f : (step % 2 == 0 ? -BoardTimings.ShakeStrength : BoardTimings.ShakeStrength);
}
