/*
 * Fixes the text form of a tile and the rules that read from it: which faces match, how tiles are
 * ordered, and which sides are free. Position keys link the parts, as tile records and the grid
 * use the same number, layer × 10000 + y × 100 + x.
 */
using Mahjong;
using Mahjong.Data;
using Tessel.Game.Tests.Core;
using static Features.Journey.JourneyDefine;
using static Mahjong.Data.MahjongDefine;

namespace Tessel.Game.Tests.Core;

public class TileRecordTests
{
    /// <summary>
    /// The fields are key, suit, journey mark and type. Key 20312 splits into layer 2, y 3 and x
    /// 12. An optional field that is missing, unreadable or out of range reads as None without
    /// spoiling the others.
    /// </summary>
    [Theory]
    [InlineData("20312,7", 12, 3, 2, 7, JourneyTargetType.None, MahjongType.None)]
    [InlineData("20312,7,x,2", 12, 3, 2, 7, JourneyTargetType.None, MahjongType.Spam)]
    [InlineData("10203,5,0,2", 3, 2, 1, 5, JourneyTargetType.None, MahjongType.Spam)]
    [InlineData("3,7,3,3", 3, 0, 0, 7, JourneyTargetType.UnlockTarget, MahjongType.Back)]
    [InlineData("3,7,9,-1", 3, 0, 0, 7, JourneyTargetType.None, MahjongType.None)]
    public void RecordTextReads(string text, int x, int y, int layer, int suit, JourneyTargetType journey, MahjongType type)
    {
        var data = new MahjongStoneData(text);
        Assert.Equal((x, y, layer, suit, journey, type), (data.x, data.y, data.layer, data.suit, data.journeyTargetType, data.mahjongType));
    }

    [Theory]
    [InlineData("")]
    [InlineData("12")]
    [InlineData("a,1")]
    [InlineData("12,b")]
    public void RecordTextWithoutIntegerKeyAndSuitIsRefused(string text) =>
        Assert.Throws<FormatException>(() => new MahjongStoneData(text));

    /// <summary>
    /// The closing dot separates records, so a board is simply its records written one after
    /// another.
    /// </summary>
    [Fact]
    public void RecordWritesItsFourFieldsAndTheClosingDot()
    {
        var data = new MahjongStoneData(12, 3, 2, 7) { journeyTargetType = JourneyTargetType.MatchTarget, mahjongType = MahjongType.Rank };
        Assert.Equal("20312,7,2,1.", data.ToString());
        Assert.Equal(20312, data.GetPosition());
        Assert.Equal(20312, MahjongGridInfo<int>.GetKey(12, 3, 2));
    }

    /// <summary>
    /// Suits 34 to 37 match one another, and so do 38 to 41; 35 and 39 are in different groups.
    /// Other suits match only themselves.
    /// </summary>
    [Theory]
    [InlineData(34, 37, true)]
    [InlineData(38, 41, true)]
    [InlineData(35, 39, false)]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    [InlineData(33, 34, false)]
    public void FacesMatchByGroup(int a, int b, bool match) =>
        Assert.Equal(match, new MahjongStoneData(0, 0, 0, a).GetRealSuit() == new MahjongStoneData(0, 0, 0, b).GetRealSuit());

    [Fact]
    public void SpamMatchesSpamOfAnyFaceButNotItsOwnFace()
    {
        var spam5 = new MahjongStoneData(0, 0, 0, 5) { mahjongType = MahjongType.Spam };
        var spam20 = new MahjongStoneData(0, 0, 0, 20) { mahjongType = MahjongType.Spam };
        var plain5 = new MahjongStoneData(0, 0, 0, 5);
        Assert.Equal(spam5.GetRealSuit(), spam20.GetRealSuit());
        Assert.NotEqual(spam5.GetRealSuit(), plain5.GetRealSuit());
    }

    /// <summary>
    /// GetRealSuit writes the repaired value back, so it has to be called before suit is checked.
    /// </summary>
    [Fact]
    public void NegativeSuitReadsAsZeroAndIsRepaired()
    {
        var data = new MahjongStoneData(0, 0, 0, -3);
        Assert.Equal(0, data.GetRealSuit());
        Assert.Equal(0, data.suit);
    }

    [Theory]
    [InlineData(33, false, false, false)]
    [InlineData(34, true, true, false)]
    [InlineData(37, true, true, false)]
    [InlineData(38, true, false, true)]
    [InlineData(41, true, false, true)]
    public void SuitPredicates(int suit, bool special, bool mask, bool flower)
    {
        var data = new MahjongStoneData(0, 0, 0, suit);
        Assert.Equal((special, mask, flower), (data.IsSpecialSuit(), data.IsMaskSuit(), data.IsFlowerSuit()));
    }

    /// <summary>
    /// Within a layer, tiles go by x + y, then by y: 2,0 and 0,2 share the sum 2, and the smaller y
    /// comes first.
    /// </summary>
    [Fact]
    public void BoardOrderRunsByLayerThenDiagonalThenRow()
    {
        var tiles = Boards.Of((0, 2, 0, 0), (2, 0, 0, 0), (0, 0, 1, 0), (0, 0, 0, 0), (9, 9, 0, 0));
        tiles.Sort();
        Assert.Equal(["0,0,0", "2,0,0", "0,2,0", "9,9,0", "0,0,1"], tiles.Select(t => $"{t.X},{t.Y},{t.Layer}"));
    }

    /// <summary>
    /// The flags share one type field. Setting one replaces another, and clearing IsBackTarget
    /// resets the type to None even though the tile was spam.
    /// </summary>
    [Fact]
    public void TypeFlagsWriteTheDecoration()
    {
        var tile = Boards.Of((0, 0, 0, 1))[0];
        tile.IsRankTarget = true;
        Assert.Equal(MahjongType.Rank, tile.mahjongStoneData.mahjongType);
        tile.IsSpam = true;
        Assert.True(tile.IsSpam && !tile.IsRankTarget);
        tile.IsBackTarget = false;
        Assert.Equal(MahjongType.None, tile.mahjongStoneData.mahjongType);
    }

    /// <summary>
    /// The smaller x is left; at equal x, the smaller y decides. The two tiles lie on different
    /// layers, which does not matter here.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 2, 4, true)]
    [InlineData(2, 4, 0, 4, false)]
    [InlineData(2, 3, 2, 5, true)]
    [InlineData(2, 5, 2, 3, false)]
    public void IsLeftTellsTheLeftTileOfAPair(int ax, int ay, int bx, int by, bool left)
    {
        var tiles = Boards.Of((ax, ay, 0, 0), (bx, by, 1, 0));
        Assert.Equal(left, tiles[0].IsLeft(tiles[1]));
    }

    [Fact]
    public void GridSideChecksLookAtTheRowAndTheOneAbove()
    {
        var grid = new MahjongGridInfo<int>();
        grid.Add(MahjongGridInfo<int>.GetKey(4, 4, 0), 1);
        grid.Add(MahjongGridInfo<int>.GetKey(2, 3, 0), 1);
        // The tile at 2,3 lies one step up on the left and blocks that side.
        Assert.False(grid.IsLeftFree(4, 4, 0));
        Assert.True(grid.IsRightFree(4, 4, 0));
        grid.Add(MahjongGridInfo<int>.GetKey(6, 5, 0), 1);
        // The tile at 6,5 lies one step down and does not block the right side; the one at 6,4, in
        // the same row, does.
        Assert.True(grid.IsRightFree(4, 4, 0));
        grid.Add(MahjongGridInfo<int>.GetKey(6, 4, 0), 1);
        Assert.True(grid.IsBetween(4, 4, 0));
        grid.Remove(MahjongGridInfo<int>.GetKey(2, 3, 0));
        Assert.True(grid.IsLeftFree(4, 4, 0));
        // At the board's edge the neighbouring x would be negative, and the side counts as free.
        Assert.True(grid.IsLeftFree(0, 0, 0));
    }
}
