using Data;
using Mahjong.Data;
using static Data.Constants;

namespace Tessel.Game.Tests.Core;

public class MatchFlowTests
{
    // Row 0 holds A B C A (ends free), row 2 holds D E: one free pair, and after it none.
    private const string FailAfterOne = "000.2.4.6,20.2*ABCADE";

    [Theory]
    // layout, status after the first free pair is matched
    [InlineData(FailAfterOne, GameStatus.Fail)]
    [InlineData("000.4.6+100+200+300*AEEBCD", GameStatus.Dead)]   // a tower of four is left with one free tile
    [InlineData("000.4.6+100*AEEA", GameStatus.Victory)]           // two tiles one on the other finish by themselves
    [InlineData("000.4.6+100*AEEB", GameStatus.Dead)]              // two that do not match cannot, and one is free
    [InlineData("000.2.4.6*ABBA", GameStatus.Playing)]
    [InlineData("000.2*AA", GameStatus.Victory)]
    public void AMatchLeadsToTheStatusTheBoardLeaves(string layout, GameStatus expected)
    {
        using var play = Play.Begin(layout).Start();
        var (a, b) = play.FreePair()!.Value;
        play.Controller.SelectMahjong(a);
        play.Controller.SelectMahjong(b);
        if (expected == GameStatus.Victory && layout.Contains('+'))
            Assert.Equal(GameStatus.Auto, play.Controller.GameStatus);
        if (expected == GameStatus.Dead) Assert.Equal(GameStatus.Dead, play.Controller.GameStatus);
        Play.Settle();
        if (expected == GameStatus.Dead)
        {
            // The failure sequence restarts a dead game at once with the same board.
            Assert.Equal(layout.Length - layout.IndexOf('*') - 1, play.Tiles.Count);
            Assert.Equal(GameStatus.Playing, play.Controller.GameStatus);
            Assert.DoesNotContain(PopUpType.Die, play.Scene.popups);
            return;
        }
        Assert.Equal(expected, play.Controller.GameStatus);
        Assert.Equal(expected == GameStatus.Fail, play.Scene.popups.Contains(PopUpType.Die));
        Assert.Equal(expected == GameStatus.Victory, play.Scene.popups.Contains(PopUpType.Victory));
    }

    [Fact]
    public void SelectingDeselectingAndSwitching()
    {
        using var play = Play.Begin("000.2.4.6*ABBA").Start();
        var c = play.Controller;
        var a = play.At(0, 0);
        var b = play.At(6, 0);
        var bee = play.At(2, 0);
        c.SelectMahjong(a);
        Assert.Same(a, c.CurrentMahjong);
        c.SelectMahjong(a);
        Assert.Null(c.CurrentMahjong);
        play.Board.Tap(a);
        Assert.True(a.IsSelected);
        c.SelectMahjong(bee);   // blocked tiles never reach here from the board; a different suit switches
        Assert.Same(bee, c.CurrentMahjong);
        Assert.False(a.IsSelected);
        c.SelectMahjong(a);
        c.SelectMahjong(b);
        Assert.Null(c.CurrentMahjong);
        Assert.True(a.isRemoved && b.isRemoved);
    }

    [Fact]
    public void DuringAMatchTutorialTheSelectedTileStaysSelected()
    {
        using var play = Play.Begin("000.2*AA").Start();
        Mahjong.GuideManager.guideType = MahjongDefine.GuideType.FlowerMatch;
        var a = play.At(0, 0);
        play.Controller.SelectMahjong(a);
        play.Controller.SelectMahjong(a);
        Assert.Same(a, play.Controller.CurrentMahjong);
    }

    [Fact]
    public void ASecondMergeOfAMatchedTileIsIgnored()
    {
        using var play = Play.Begin("000.2.4.6*AAAA").Start();
        var (a, b) = (play.At(0, 0), play.At(6, 0));
        play.Controller.MergeMahjong(a, b);
        play.Controller.MergeMahjong(a, play.At(2, 0));
        Assert.Single(play.Controller.scoreStack);
        Assert.Equal(240, play.Controller.GameData.Score);
        Assert.Equal(2, play.Tiles.Count);
    }

    [Theory]
    [InlineData("000.4.8*AAA", 1)]      // three free tiles of one suit: one pair
    [InlineData("000.4.8.;*AAAA", 2)]  // four: two pairs
    [InlineData("000.4.8*RUV", 1)]      // masks 34 and 37 match, the flower does not
    public void FreePairsAreCounted(string layout, int pairs)
    {
        using var play = Play.Begin(layout).Start();
        Assert.Equal(pairs, play.Controller.matchablePairs);
    }

    [Fact]
    public void ASelectedTileThatBecomesBlockedLosesItsSelection()
    {
        // (0,0,1) covers (0,0,0); matching it with (4,0,0) and undoing puts it back on top.
        using var play = Play.Begin("000.4.8+100*BABA").Start();
        var below = play.At(0, 0, 0);
        var top = play.At(0, 0, 1);
        play.Match(top, play.At(4, 0));
        play.Board.Tap(below);
        Assert.Same(below, play.Controller.CurrentMahjong);
        play.Manager.UseUndo();
        Assert.False(below.Active);
        Assert.False(below.IsSelected);
        Assert.Null(play.Controller.CurrentMahjong);
    }

    [Fact]
    public void PlayTimeIsCappedAndContinues()
    {
        using var play = Play.Begin("000.2.4.6*AABB").Start();
        play.Clock.Advance(30);
        play.Match(play.At(0, 0), play.At(2, 0));
        Assert.Equal(30, play.Controller.GameData.Time);
        play.Clock.Advance(100000);
        play.Match(play.At(4, 0), play.At(6, 0));
        Assert.Equal(4950, play.Controller.GameData.Time);
    }
}
