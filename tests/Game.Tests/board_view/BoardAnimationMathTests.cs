/*
 * Pins the numbers behind the board's animations: closing time, play-in start, score height and
 * shake.
 */
using System.Numerics;
using Mahjong.Utils;

namespace Tessel.Game.Tests.board_view;

public class BoardAnimationMathTests
{
    /// <summary>
    /// The middle cases follow 0.0003 s per unit, so 300 gives 0.09; the result is held between
    /// 0.06 and 0.16.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.06f)]
    [InlineData(100f, 0.06f)]
    [InlineData(300f, 0.09f)]
    [InlineData(533.3333f, 0.16f)]
    [InlineData(5000f, 0.16f)]
    public void CloseDurationGrowsWithDistanceWithinLimits(float distance, float expected)
    {
        Assert.Equal(expected, MergeMath.CloseDuration(distance), 4);
    }

    [Theory]
    [InlineData(10f, 10f, 1f, 1f)]
    [InlineData(-10f, 10f, -1f, 1f)]
    [InlineData(0f, -1f, 1f, -1f)]
    public void PlayInStartsOutsideOnTheTilesSide(float x, float y, float sx, float sy)
    {
        var start = MergeMath.PlayInStart(new Vector2(x, y), 0f, 0f, 1080f, 0.5f);
        // Dividing by the scale of 0.5 turns 540 + 200 = 740 into 1480. A tile exactly on the
        // centre line counts as right.
        Assert.Equal(sx * (540f + 200f) / 0.5f, start.X);
        Assert.Equal(sy * 500f / 0.5f, start.Y);
    }

    [Theory]
    [InlineData(1f, 4, 192f)]
    [InlineData(1f, 5, 242f)]
    [InlineData(0.5f, 10, 153.5f)]
    public void ScoreRaiseAddsFiftyOnEveryFifthCombo(float k, int combo, float expected)
    {
        Assert.Equal(expected, MergeMath.ScoreRaise(k, combo), 4);
    }

    [Fact]
    public void ShakeAlternatesAndEndsAtRest()
    {
        // One more than ShakeSteps, because the last offset is the resting one.
        var offsets = Enumerable.Range(0, BoardTimings.ShakeSteps + 1).Select(MergeMath.ShakeOffset).ToArray();
        Assert.All(offsets[..^1], o => Assert.Equal(16f, Math.Abs(o)));
        Assert.All(Enumerable.Range(1, BoardTimings.ShakeSteps - 1), i => Assert.Equal(-offsets[i - 1], offsets[i]));
        Assert.Equal(0f, offsets[^1]);
    }
}
