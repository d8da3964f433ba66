/*
 * Covers the bonus of a spam match: a further free pair is taken along with it. The tests mark
 * tiles as spam through the library's decorate hook, match them, and look at the controller's
 * autoList, which holds the bonus tiles until Play.Settle has let the delayed steps finish.
 */
using Data;
using Mahjong.Data;
using static Data.Constants;

namespace Tessel.Game.Tests.Core;

public class SpamBonusTests
{
    /// <summary>
    /// The indices count tiles in the order the library lists them. The hook must be set before
    /// Start, which loads the board.
    /// </summary>
    private static Play SpamBoard(string layout, params int[] spamIndices)
    {
        var play = Play.Begin(layout);
        play.library.decorate = tiles =>
        {
            foreach (var i in spamIndices) tiles[i].mahjongType = MahjongDefine.MahjongType.Spam;
        };
        return play.Start();
    }

    [Fact]
    public void ASpamMatchTakesAFreePairAsBonusAndTheGameIsWonOnlyAfterIt()
    {
        using var play = SpamBoard("000.2,20.2*FKBB", 0, 1);
        var c = play.Controller;
        c.SelectMahjong(play.At(0, 0));
        c.SelectMahjong(play.At(2, 0));
        // The bonus pair has left the board at once, but victory waits until it is settled. It
        // scores as the second match of the combo, 280.
        Assert.Empty(play.Tiles);
        Assert.Equal(2, c.autoList.Count);
        Assert.Equal(GameStatus.Playing, c.GameStatus);
        Play.Settle();
        Assert.Equal(GameStatus.Victory, c.GameStatus);
        Assert.Empty(c.autoList);
        Assert.Equal(240 + 280, c.GameData.Score);
    }

    [Fact]
    public void WithAutoMatchOffASpamMatchIsOrdinary()
    {
        using var play = SpamBoard("000.2,20.2*FKBB", 0, 1);
        DataManager.Instance.autoMatchSetting.Set(false);
        play.Match(play.At(0, 0), play.At(2, 0));
        Assert.Equal(2, play.Tiles.Count);
        Assert.Empty(play.Controller.autoList);
    }

    /// <summary>
    /// The row left over reads B C B C. Its free ends differ, so there is neither a bonus nor a
    /// move, and the game fails.
    /// </summary>
    [Fact]
    public void ASpamMatchWithNoOtherFreePairGetsNoBonus()
    {
        using var play = SpamBoard("000.2,20.2.4.6*FKBCBC", 0, 1);
        play.Controller.SelectMahjong(play.At(0, 0));
        play.Controller.SelectMahjong(play.At(2, 0));
        Assert.Equal(4, play.Tiles.Count);
        Assert.Empty(play.Controller.autoList);
        Play.Settle();
        Assert.Equal(GameStatus.Fail, play.Controller.GameStatus);
    }

    [Fact]
    public void ARankTargetWithASpamTileIsARankMatchWithoutBonus()
    {
        using var play = SpamBoard("000.2,20.2*FKBB", 1);
        play.At(0, 0).IsRankTarget = true;
        var c = play.Controller;
        // Calls ProcessMatch directly to inspect the match record. The rank mark on one tile
        // outweighs the spam mark on the other.
        var record = c.ProcessMatch([play.At(0, 0), play.At(2, 0)]);
        Assert.Equal(MahjongDefine.MergeType.Rank, record.mergeType);
        Assert.Equal("rankMergeParticle", record.particleKey);
        Assert.Null(record.autoList);
        Assert.Equal(1, ((NormalGameData)c.GameData).rankProgress);
    }
}
