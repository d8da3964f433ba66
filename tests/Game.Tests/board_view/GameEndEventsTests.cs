/*
 * Pins the edges of the pure functions that turn a finished game's numbers into event names.
 */
using Mahjong;

namespace Tessel.Game.Tests.board_view;

public class GameEndEventsTests
{
    /// <summary>
    /// Upper bounds are inclusive: 30 stays in 0-30 and 31 opens 31-45. After the first bracket
    /// each spans 15 seconds, and anything over 300 yields null.
    /// </summary>
    [Theory]
    [InlineData(0, "0-30")]
    [InlineData(30, "0-30")]
    [InlineData(31, "31-45")]
    [InlineData(45, "31-45")]
    [InlineData(46, "46-60")]
    [InlineData(286, "286-300")]
    [InlineData(300, "286-300")]
    [InlineData(301, null)]
    public void PlayTimeBrackets(int seconds, string? bracket) => Assert.Equal(bracket, GameEndEvents.TimeBracket(seconds));

    [Theory]
    [InlineData(0, "back_default")]
    [InlineData(3, "back3")]
    public void BackgroundThemeNames(int index, string name) => Assert.Equal(name, GameEndEvents.BackTheme(index));

    /// <summary>
    /// The argument counts from zero, so 9, 14, 19 and 149 stand for levels 10, 15, 20 and 150.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(14, true)]
    [InlineData(15, false)]
    [InlineData(19, true)]
    [InlineData(149, true)]
    public void NewPlayerLevelEvents(int level, bool sends) => Assert.Equal(sends, GameEndEvents.IsFbLevel(level));
}
