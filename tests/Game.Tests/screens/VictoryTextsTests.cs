/*
 * Checks which line of praise the victory panel picks, and the progress bar's sums, without
 * building a game. The cases pin down the order of the rules: hard level first, then full combo,
 * then the beat rate.
 */
using UI;

namespace Tessel.Game.Tests.screens;

public class VictoryTextsTests
{
    /// <summary>
    /// The picker returns index 0, which makes the choice among several texts predictable.
    /// </summary>
    private static string Text(bool hard, bool fc, int count, int time, float rate, float last) =>
        VictoryTexts.NormalText(hard, fc, count, time, rate, last, _ => 0);

    /// <summary>
    /// The other arguments would also qualify for a full-combo or beat-rate text.
    /// </summary>
    [Fact]
    public void HardLevelWinsOverEverything() =>
        Assert.Equal(VictoryTexts.hardText[0], Text(true, true, 100, 1, 99f, 10f));

    /// <summary>
    /// The speed is three times the count over the time: 7 * 3 / 9 = 2.33. 10 in 30 gives exactly
    /// 1, which is not enough, and a time of 0 counts as 1, so 5 gives 15.
    /// </summary>
    [Theory]
    [InlineData(20, 30, true, "2")]
    [InlineData(10, 30, false, null)]
    [InlineData(7, 9, true, "2.33")]
    [InlineData(5, 0, true, "15")]
    public void FullComboShowsSpeedAboveOne(int count, int time, bool speedText, string? shown)
    {
        var text = Text(false, true, count, time, 50f, 0f);
        if (speedText) Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, VictoryTexts.SpeedText, shown), text);
        else Assert.Equal(VictoryTexts.fullcomboText[0], text);
    }

    /// <summary>
    /// A rate of 75 gets the inspire text even though it beats the last one by 65. At 80 the last
    /// rate decides: 85 gives surpass, 70 gives beat with the gain of 10.
    /// </summary>
    [Theory]
    [InlineData(75f, 10f, "inspire")]
    [InlineData(80f, 85f, "surpass")]
    [InlineData(80f, 70f, "beat")]
    public void BeatRateTexts(float rate, float last, string kind)
    {
        var text = Text(false, false, 10, 60, rate, last);
        var expected = kind switch
        {
            "inspire" => VictoryTexts.inspireTexts[0],
            "surpass" => VictoryTexts.SurpassText.Replace("{0}", "80"),
            _ => VictoryTexts.BeatText.Replace("{0}", "80").Replace("{1}", "10"),
        };
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// The bar starts at the levels done before this one within its ten: 10 starts at 0.9 and 11 at
    /// 0 again.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 10, 1)]
    [InlineData(9, 0.8f, 10, 9)]
    [InlineData(10, 0.9f, 10, 10)]
    [InlineData(11, 0f, 20, 11)]
    public void NormalProgressHeadsForTheNextTen(int n, float start, int goal, int _)
    {
        Assert.Equal(start, VictoryProgress.NormalStart(n), 5);
        Assert.Equal(goal, VictoryProgress.NormalGoal(n));
    }

    [Fact]
    public void TenthLevelPaysAndResetsTowardsTwenty()
    {
        Assert.True(VictoryProgress.PaysReward(10));
        Assert.False(VictoryProgress.PaysReward(9));
        // Level 10 itself still heads for 10; the goal moves to 20 only once the reward is paid.
        Assert.Equal(20, VictoryProgress.NormalGoalAfterReward(10));
    }
}
