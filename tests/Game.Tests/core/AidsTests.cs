/*
 * Plays tiny boards to check the aids: hints, undo, shuffle and the tutorials. Play builds a board
 * from layout text, in which the letters after the star give the tiles' values, and Start opens
 * it. Calls on Controller test the rule itself, while calls on Manager also go through the item
 * counts. Toasts, popups and platform events recorded by the test doubles show what the player
 * would have been told.
 */
using Data;
using Mahjong;
using Mahjong.Data;
using static Data.Constants;

namespace Tessel.Game.Tests.Core;

public class AidsTests
{
    [Fact]
    public void AHintLightsEveryFreeTileOfOneMatchableValue()
    {
        // Four free tiles of A (two row ends each) and nothing else matchable.
        using var play = Play.Begin("000.2.4.6,20.2.4.6*ABCAADEA").Start();
        Assert.True(play.Controller.Hint());
        Assert.Equal(4, play.Controller.hintList.Count);
        Assert.All(play.Controller.hintList, t => Assert.True(t.isHint));
        Assert.Equal(1, play.Controller.GameData.HintUseTimes);
        // The tiles are still lit, so a second request is refused with a message.
        Assert.False(play.Controller.Hint());
        Assert.Equal(MahjongGameController.HintLitText, play.Toasts.shown[^1]);
    }

    [Fact]
    public void AHintStaysUntilOneOfItsTilesIsMatched()
    {
        using var play = Play.Begin("000.2.4.6,20.2.4.6*ABBACDDC").Start();
        var c = play.Controller;
        Assert.True(c.Hint());
        // A copy is needed because the controller empties its own list on the match, and the last
        // assertion must still have the two tiles to look at.
        var lit = c.hintList.ToList();
        // The rows ABBA and CDDC offer two pairs, and the hint may light either. Comparing with
        // the corner tile finds out which, and the other pair is matched first.
        var other = lit[0].GetRealSuit() == play.At(0, 0).GetRealSuit() ? (play.At(0, 2), play.At(6, 2)) : (play.At(0, 0), play.At(6, 0));
        play.Match(other.Item1, other.Item2);
        Assert.Equal(lit, c.hintList);
        play.Match(lit[0], lit[1]);
        Assert.Empty(c.hintList);
        Assert.All(lit, t => Assert.False(t.isHint));
    }

    [Fact]
    public void AHintWithNothingToMatchUsesNothing()
    {
        using var play = Play.Begin("000.2.4.6*ABCD").Start();
        DataManager.Instance.AddItemCnt(ItemType.Hint, 0);
        var before = DataManager.Instance.GetItemCnt(ItemType.Hint);
        play.Manager.UseItem(ItemType.Hint);
        Assert.Equal(MahjongGameController.NoHintText, play.Toasts.shown[^1]);
        Assert.Equal(before, DataManager.Instance.GetItemCnt(ItemType.Hint));
        // The board was lost from the start: asking for a hint shows the failure.
        Play.Settle();
        Assert.Contains(PopUpType.Die, play.Scene.popups);
    }

    [Fact]
    public void UndoPutsThePairBackAndTakesItsPointsOff()
    {
        using var play = Play.Begin("000.2.4.6,20.2.4.6*ABBACDDC").Start();
        var c = play.Controller;
        play.Match(play.At(0, 0), play.At(6, 0));
        play.Match(play.At(0, 2), play.At(6, 2));
        // The first match scored 240 and the second 280. Undo therefore has to take off what each
        // match really earned: 520 goes to 240, then to 0.
        Assert.Equal(520, c.GameData.Score);
        play.Manager.UseUndo();
        Assert.Equal(240, c.GameData.Score);
        Assert.Equal((0, 0), (c.GameData.comboCnt, c.GameData.fc));
        Assert.True(play.At(0, 2).Active && play.At(6, 2).Active);
        // Eight tiles minus the first pair, which is still off the board after one undo.
        Assert.Equal(6, play.Tiles.Count);
        play.Manager.UseUndo();
        Assert.Equal(0, c.GameData.Score);
        Assert.Equal(1, c.GameData.fc);
        play.Manager.UseUndo();
        Assert.Equal(MahjongGameController.UndoEmptyText, play.Toasts.shown[^1]);
        // The third request found nothing to undo and is not counted.
        Assert.Equal(2, c.GameData.UndoUseTimes);
        Assert.Contains(("fb", EventDefine.EventGameUndo, "undo", "undo_21"), play.Platform.events);
    }

    [Fact]
    public void AShuffleEmptiesTheUndoHistoryAndCostsAnItemUnlessItIsARevive()
    {
        using var play = Play.Begin("000.2.4.6,20.2.4.6*ABBACDDC").Start();
        var data = DataManager.Instance;
        play.Match(play.At(0, 0), play.At(6, 0));
        var shuffles = data.GetItemCnt(ItemType.Shuffle);
        play.Manager.UseItem(ItemType.Shuffle);
        Assert.True(play.Scene.canBack);
        Assert.Equal(shuffles - 1, data.GetItemCnt(ItemType.Shuffle));
        Assert.Empty(play.Controller.removeStack);
        // The removed tiles and their points are kept on separate stacks that undo uses together,
        // so a shuffle has to clear both.
        Assert.Empty(play.Controller.scoreStack);
        Assert.Equal(1, play.Controller.GameData.ShuffleUseTimes);
        play.Manager.UseUndo();
        Assert.Equal(MahjongGameController.UndoEmptyText, play.Toasts.shown[^1]);
        play.Manager.ReviveShuffle();
        // The revive shuffles the board a second time but leaves the item count as it was after
        // the first.
        Assert.Equal(shuffles - 1, data.GetItemCnt(ItemType.Shuffle));
        Assert.Contains(("fb", EventDefine.EventFailShuffle, "fail_shuffle", "shuffle_21"), play.Platform.events);
        Assert.Equal(2, play.Board.shufflePlays);
    }

    /// <summary>
    /// After its single pair is matched the board is empty. Both aids return false, and asking for
    /// a hint through the manager costs no item.
    /// </summary>
    [Fact]
    public void AidsOnAnEmptyBoardDoNothing()
    {
        using var play = Play.Begin("000.2*AA").Start();
        play.Match(play.At(0, 0), play.At(2, 0));
        var hints = DataManager.Instance.GetItemCnt(ItemType.Hint);
        Assert.False(play.Controller.Hint());
        Assert.False(play.Controller.Shuffle());
        play.Manager.UseItem(ItemType.Hint);
        Assert.Equal(hints, DataManager.Instance.GetItemCnt(ItemType.Hint));
    }

    /// <summary>
    /// Of these cases, tutorials come up in the normal mode at level indexes 0, 3 and 5. At index
    /// 3, removed tiles or a used undo count as progress and cancel it, while null and empty text
    /// both mean that nothing was removed.
    /// </summary>
    [Theory]
    // type, level, removed tiles text of the normal record, undo uses, expected
    [InlineData(GameType.Normal, 0, null, 0, MahjongDefine.GuideType.NewPlayer)]
    [InlineData(GameType.Normal, 3, null, 0, MahjongDefine.GuideType.FlowerMatch)]
    [InlineData(GameType.Normal, 3, "", 0, MahjongDefine.GuideType.FlowerMatch)]
    [InlineData(GameType.Normal, 3, "", 1, MahjongDefine.GuideType.None)]
    [InlineData(GameType.Normal, 3, "3,7.", 0, MahjongDefine.GuideType.None)]
    [InlineData(GameType.Normal, 5, null, 0, MahjongDefine.GuideType.MaskMatch)]
    [InlineData(GameType.Daily, 3, null, 0, MahjongDefine.GuideType.None)]
    [InlineData(GameType.Journey, 3, null, 0, MahjongDefine.GuideType.None)]
    [InlineData(GameType.Normal, 4, null, 0, MahjongDefine.GuideType.None)]
    public void TheTutorialDueDependsOnModeLevelAndProgress(GameType type, int level, string? removed, int undos, MahjongDefine.GuideType expected)
    {
        using var game = TestGame.Begin();
        var record = DataManager.Instance.normalGameData;
        record.RemoveStructure = removed;
        for (var i = 0; i < undos; i++) record.AddUndoUseTimes();
        // The method leaves its answer in the static guideType, which is why the next line reads
        // it from there.
        GuideManager.GetGuideType(type, level);
        Assert.Equal(expected, GuideManager.guideType);
    }

    [Fact]
    public void TheFirstMatchEndsTheMatchTutorial()
    {
        // The row's free ends are R and U, two different letters that still match each other.
        // Start is left out so that the tutorial state can be checked between NewGame and Show.
        using var play = Play.Begin("000.2.4.6*RBBU");
        DataManager.Instance.NeedGuide = false;
        play.Manager.NewGame(GameType.Normal, 3);
        Assert.True(GuideManager.MatchGuide);
        play.Manager.Show();
        Play.Settle();
        play.Match(play.At(0, 0), play.At(6, 0));
        Assert.False(GuideManager.MatchGuide);
        Assert.False(DataManager.Instance.IsMatchGuide);
        Assert.True(DataManager.Instance.IsMatchGuide_2);
    }
}
