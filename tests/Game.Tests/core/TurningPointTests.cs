using Data;
using Managers;
using Mahjong.Data;
using Mahjong.Utils;
using static Data.Constants;

namespace Tessel.Game.Tests.Core;

public class TurningPointTests
{
    [Theory]
    // Two pairs in a row of four: only two matches in any order.
    [InlineData("000.2.4.6*ABBA", false)]
    // Three separate free pairs.
    [InlineData("000.2,40.2,80.2*AABBCC", true)]
    // A row A B B A and a pair C C: three matches.
    [InlineData("000.2.4.6,40.2*ABBACC", true)]
    // A pair on top of a blocked row: matching it frees one more pair only.
    [InlineData("000.2.4+111.3*CDCAA", false)]
    // Masks of different faces are one value, flowers too.
    [InlineData("000.2,40.2,80.2*RUVYAA", true)]
    [InlineData("000.2,40.2,80.2*RVWYAA", false)]
    public void ThreeMatchesInARowMakeATurningPoint(string layout, bool expected)
    {
        using var game = TestGame.Begin();
        var tiles = Boards.FromLayout(layout);
        var before = tiles.Select(t => (t.Active, t.isRemoved)).ToList();
        Assert.Equal(expected, TurningPointUtil.IsTurningPoint(tiles));
        Assert.Equal(before, tiles.Select(t => (t.Active, t.isRemoved)));
    }

    /// <summary>
    /// Separate pairs side by side on layer 0 (one per row), and a stack of pairs at the right whose
    /// top lies on <paramref name="stackLayers"/> − 1.
    /// </summary>
    private static string PairsAndStack(int flatPairs, int stackLayers)
    {
        var tiles = new List<MahjongStoneData>();
        var suit = 0;
        for (var i = 0; i < flatPairs; i++, suit++)
        {
            tiles.Add(new MahjongStoneData(0, 4 * i, 0, suit % 34));
            tiles.Add(new MahjongStoneData(2, 4 * i, 0, suit % 34));
        }
        for (var layer = 0; layer < stackLayers; layer++, suit++)
        {
            tiles.Add(new MahjongStoneData(20, 0, layer, suit % 34));
            tiles.Add(new MahjongStoneData(22, 0, layer, suit % 34));
        }
        return Level.LayoutText.Write(tiles);
    }

    [Theory]
    [InlineData(true, 11, false)]
    [InlineData(true, 10, true)]
    [InlineData(true, 9, false)]
    [InlineData(false, 10, false)]
    public void AFullComboFinishesTheBoardFromExactlyNinePairsLeft(bool setting, int pairs, bool fires)
    {
        using var play = Play.Begin(PairsAndStack(pairs, 0)).Start();
        DataManager.Instance.autoSetting.Set(setting);
        var c = play.Controller;
        var (a, b) = play.FreePair()!.Value;
        c.SelectMahjong(a);
        c.SelectMahjong(b);
        Assert.Equal(fires ? GameStatus.Auto : GameStatus.Playing, c.GameStatus);
        Play.Settle();
        Assert.Equal(fires ? GameStatus.Victory : GameStatus.Playing, c.GameStatus);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void ATurningPointNeedsAMatchOnLayerTwoOrHigher(int stackLayers, bool fires)
    {
        // Fifteen pairs: the flat pairs are matched until four pairs are left, then the top of the stack.
        using var play = Play.Begin(PairsAndStack(15 - stackLayers, stackLayers)).Start();
        ((PlayerLifecycleSeam)GameSeams.Instance.Player).testPlayer = true;
        var c = play.Controller;
        c.BreakCombo();
        play.Match(play.At(0, 0), play.At(2, 0));
        c.BreakCombo();
        Assert.False(c.GameData.IsFullCombo());
        for (var row = 1; c.mahjongList.Count / 2 > 4; row++) play.Match(play.At(0, 4 * row), play.At(2, 4 * row));
        Assert.Equal(GameStatus.Playing, c.GameStatus);
        var top = stackLayers - 1;
        c.SelectMahjong(play.At(20, 0, top));
        c.SelectMahjong(play.At(22, 0, top));
        Assert.Equal(fires ? GameStatus.Auto : GameStatus.Playing, c.GameStatus);
        Play.Settle();
        Assert.Equal(fires ? GameStatus.Victory : GameStatus.Playing, c.GameStatus);
    }
}
