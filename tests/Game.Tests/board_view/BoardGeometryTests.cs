/*
 * Checks how grid cells become board positions, and how the frame around them is scaled and
 * centred in its area.
 */
using System.Numerics;
using Mahjong.Utils;

namespace Tessel.Game.Tests.board_view;

public class BoardGeometryTests
{
    /// <summary>
    /// One x step is 133.5 and one y step -162; each layer adds (-22, 29). So (1, 1, 1) gives 133.5
    /// - 22 = 111.5 and -162 + 29 = -133.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0f, 0f)]
    [InlineData(2, 0, 0, 267f, 0f)]
    [InlineData(0, 2, 0, 0f, -324f)]
    [InlineData(1, 1, 1, 111.5f, -133f)]
    [InlineData(-4, 3, 2, -578f, -428f)]
    public void TilePosSteppsHalfATileAndShiftsEachLayerUpLeft(int x, int y, int layer, float px, float py)
    {
        Assert.Equal(new Vector2(px, py), BoardGeometry.TilePos(x, y, layer));
    }

    [Fact]
    public void FrameOfTilesFromMinusFourToFourIsTenSixtyEightWide()
    {
        // The frame spans tile centres: 8 steps of 133.5 make 1068.
        var frame = BoardGeometry.ComputeFrame([BoardGeometry.TilePos(-4, 0, 0), BoardGeometry.TilePos(4, 0, 0), BoardGeometry.TilePos(0, 2, 0)])!.Value;
        Assert.Equal(1068f, frame.Width);
        Assert.Equal(324f, frame.Height);
        Assert.Equal(0f, frame.X);
        Assert.Equal(-162f, frame.Y);
        // The width limits the scale by W / 1350.
        Assert.Equal(675f / 1350f, BoardGeometry.FitScale(675f, 5000f, frame, false), 5);
    }

    [Fact]
    public void NoTilesGiveNoFrame() => Assert.Null(BoardGeometry.ComputeFrame([]));

    /// <summary>
    /// 0.8 is a cap for the first level, not a factor: the 282 wide area still gives 282 / (282 +
    /// 282) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(4000f, 4000f, false, 1f)]
    [InlineData(4000f, 4000f, true, 0.8f)]
    [InlineData(282f, 4000f, true, 0.5f)]
    [InlineData(564f, 172.5f, false, 0.5f)]
    public void ScaleShrinksToFitButNeverGrows(float w, float h, bool firstLevel, float expected)
    {
        var frame = new BoardFrame(0, 0, 282f, 0f);
        Assert.Equal(expected, BoardGeometry.FitScale(w, h, frame, firstLevel), 5);
    }

    [Fact]
    public void OffsetPutsFrameCentreOnAreaCentre()
    {
        // The centre is scaled, then negated: 100 * 0.5 gives -50.
        Assert.Equal(new Vector2(-50f, 25f), BoardGeometry.BoardOffset(new BoardFrame(100f, -50f, 0, 0), 0.5f));
    }
}
