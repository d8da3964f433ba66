/*
 * Pins the small calculations behind the heads-up display: combo words, badge and score texts, and
 * how the board shares the screen with its panels. The functions are called directly with plain
 * values, so no game has to be started.
 */
using Mahjong.UI;

namespace Tessel.Game.Tests.board_view;

public class HudRulesTests
{
    /// <summary>
    /// The level is the combo divided by five, plus one: 5 gives 2 and 40 gives 9. Rows that earn
    /// no word carry a 0 that is not compared.
    /// </summary>
    [Theory]
    [InlineData(4, false, 0)]
    [InlineData(5, true, 2)]
    [InlineData(10, true, 3)]
    [InlineData(15, true, 4)]
    [InlineData(20, true, 5)]
    [InlineData(25, false, 0)]
    [InlineData(30, true, 7)]
    [InlineData(35, false, 0)]
    [InlineData(40, true, 9)]
    public void ComboWordsComeAtFivesUpToTwentyThenEveryTen(int combo, bool earns, int level)
    {
        Assert.Equal(earns, ComboWords.EarnsWord(combo));
        if (earns) Assert.Equal(level, ComboWords.Level(combo));
    }

    /// <summary>
    /// The voice index is the level minus two, held at 4 from level 6 upward.
    /// </summary>
    [Theory]
    [InlineData(2, "cool", 0)]
    [InlineData(3, "good", 1)]
    [InlineData(4, "great", 2)]
    [InlineData(5, "amazing", 3)]
    [InlineData(6, "excellent", 4)]
    [InlineData(7, "excellent", 4)]
    public void WordLevelPicksSkinAndVoice(int level, string skin, int voice)
    {
        Assert.Equal(skin, ComboWords.Skin(level));
        Assert.Equal(voice, ComboWords.VoiceIndex(level));
    }

    [Theory]
    [InlineData(-1, "+")]
    [InlineData(0, "+")]
    [InlineData(1, "1")]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    public void ItemCountBadge(int count, string text) => Assert.Equal(text, HudTexts.ItemCount(count));

    /// <summary>
    /// Text widths of 20 and 40 both give 87, so short text does not shrink the badge below that,
    /// while 60 widens it to 102.
    /// </summary>
    [Theory]
    [InlineData(0, 40f, 87f)]
    [InlineData(5, 20f, 87f)]
    [InlineData(150, 60f, 102f)]
    public void BadgeWidthFitsItsText(int count, float textWidth, float expected) =>
        Assert.Equal(expected, HudTexts.ItemBadgeWidth(count, textWidth, 1f));

    /// <summary>
    /// Level 2 is two days after 30 January, which crosses the month end and gives 2-1.
    /// </summary>
    [Theory]
    [InlineData(0, "1-30")]
    [InlineData(2, "2-1")]
    public void DailyLevelTextCountsDaysFromTheStart(int level, string text) =>
        Assert.Equal(text, HudTexts.DailyLevel(new DateTime(2026, 1, 30), level));

    [Theory]
    [InlineData(5, -10, 0)]
    [InlineData(5, 10, 15)]
    public void ScoreNeverCountsBelowZero(int from, int add, int target) =>
        Assert.Equal(target, HudTexts.ScoreTarget(from, add));

    [Fact]
    public void PortraitAndLandscapeGiveTheBoardWhatThePanelsLeave()
    {
        // Each result is the board's extent and its centre measured from the screen's middle. Here
        // 1920 - 732 leaves 1188, and 594 + 400 - 960 puts the centre at 34.
        Assert.Equal((1920f - 32f - 300f - 400f, (1920f - 732f) / 2f + 400f - 960f), GameScreenLayout.Portrait(1920f, 32f, 300f, 400f));
        Assert.Equal((1920f - 32f - 400f - 300f, (1920f - 732f) / 2f + 32f + 400f - 960f), GameScreenLayout.Landscape(1920f, 32f, 400f, 300f));
        Assert.Equal(32f, GameScreenLayout.TopSafe(0f));
        // The landscape board panel runs from the left column's inner edge to the right column's.
        var (w, x) = GameScreenLayout.Landscape(1728f, 32f, 300f, 280f);
        Assert.Equal((-864f + 32f + 300f, 864f - 280f), (x - w / 2f, x + w / 2f));
        // The three buttons sit symmetrically around the middle, 0.32 of the width apart; rounding
        // removes float noise before the exact comparison.
        Assert.Equal(new[] { -345.6f, 0f, 345.6f }, Enumerable.Range(0, 3).Select(i => MathF.Round(GameScreenLayout.PortraitButtonX(1080f, i), 3)));
    }
}
