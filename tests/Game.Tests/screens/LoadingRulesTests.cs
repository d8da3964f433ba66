/*
 * Checks the rules behind the loading screen as plain functions of their arguments, so no host or
 * running clock is needed.
 */
using UI;

namespace Tessel.Game.Tests.screens;

public class LoadingRulesTests
{
    /// <summary>
    /// The launch day is 14 March 2026, so only 03/14/2026 counts as already seen today; null and
    /// unreadable text count as a new day.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("2024-10-1", true)]
    [InlineData("03/14/2026", false)]
    [InlineData("03/13/2026", true)]
    [InlineData("garbage", true)]
    public void FixedSloganOnTheFirstLaunchOfADay(string? stored, bool fixedSlogan) =>
        Assert.Equal(fixedSlogan, LoadingRules.ShowsFixedSlogan(stored, new DateTime(2026, 3, 14, 15, 0, 0)));

    [Fact]
    public void StoredDateReadsBack()
    {
        var day = new DateTime(2026, 3, 4);
        Assert.Equal("03/04/2026", LoadingRules.FormatDate(day));
        Assert.False(LoadingRules.ShowsFixedSlogan(LoadingRules.FormatDate(day), day));
    }

    [Fact]
    public void BarRushesThenEasesAndNeverShowsFull()
    {
        // The same 0.1 step moves the bar by 0.3 early on and by 0.1 later.
        var fast = LoadingRules.StepBar(0f, 0.5f, 0.1f);
        var slow = LoadingRules.StepBar(0f, 1.6f, 0.1f);
        Assert.Equal(0.3f, fast, 5);
        Assert.Equal(0.1f, slow, 5);
        Assert.Equal(1f, LoadingRules.StepBar(0.2f, 0f, 2f));
        // Rounding to the nearest percent would give 100% here.
        Assert.Equal("99%", LoadingRules.Percent(0.999f));
    }

    /// <summary>
    /// The scale compares the screen's aspect with 9:16: 1536 by 2048 gives 0.75 / 0.5625 = 1.3333.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(1920f, 1080f, 1f)]
    [InlineData(1080f, 2400f, 1.25f)]
    [InlineData(1536f, 2048f, 1.3333f)]
    public void BackgroundCoversTheScreen(float w, float h, float scale) =>
        Assert.Equal(scale, LoadingRules.BackgroundScale(w, h), 3);
}
