/*
 * Tests when a tile is free: nothing may cover it and at least one of its sides must be open.
 * Cases lists small boards for the first test, which looks only at tile 0. The others follow
 * Active as neighbours are removed, put back or returned to their pool, and check that neighbour
 * lists agree in both directions.
 */
using Tessel.Game.Tests.Core;

namespace Tessel.Game.Tests.Core;

public class FreedomTests
{
    // Each case: the board as (x, y, layer) and whether tile 0 is free.
    public static TheoryData<string, (int x, int y, int layer)[], bool> Cases => new()
    {
        { "alone", [(4, 4, 0)], true },
        { "only a tile below", [(4, 4, 1), (4, 4, 0)], true },
        { "flanked both sides", [(4, 4, 0), (2, 4, 0), (6, 4, 0)], false },
        { "flanked, one side a row off", [(4, 4, 0), (2, 5, 0), (6, 3, 0)], false },
        { "sides two rows away do not flank", [(4, 4, 0), (2, 6, 0), (6, 2, 0)], true },
        { "one side only", [(4, 4, 0), (2, 4, 0)], true },
        { "covered straight", [(4, 4, 0), (4, 4, 1)], false },
        { "covered with a one-step shift", [(4, 4, 0), (5, 5, 1)], false },
        { "upper tile two steps off does not cover", [(4, 4, 0), (6, 4, 1)], true },
        { "upper tile two rows off does not cover", [(4, 4, 0), (4, 6, 1)], true },
        { "three steps away is no neighbour", [(4, 4, 0), (1, 4, 0), (7, 4, 0)], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FreedomFollowsTheNeighbours(string name, (int x, int y, int layer)[] board, bool free)
    {
        // All faces are 0, because only positions decide freedom.
        var tiles = Boards.Of(board.Select(t => (t.x, t.y, t.layer, 0)).ToArray());
        Assert.True(free == tiles[0].Active, name);
    }

    [Fact]
    public void RemovingASideNeighbourFreesAndPuttingItBackBlocks()
    {
        var tiles = Boards.Of((4, 4, 0, 0), (2, 4, 0, 0), (6, 4, 0, 0));
        Assert.False(tiles[0].Active);
        tiles[1].Remove(true);
        Assert.True(tiles[0].Active);
        Assert.False(tiles[0].IsLeftFree == false);
        // Remove(false) puts the tile back, and the neighbour must be blocked again without a
        // separate CheckActive.
        tiles[1].Remove(false);
        Assert.False(tiles[0].Active);
    }

    [Fact]
    public void NeighboursAreSymmetricAndNeverSelf()
    {
        var tiles = Boards.FromLayout(Level.LevelDataManager.levelFlower);
        foreach (var tile in tiles)
        {
            Assert.DoesNotContain(tile, tile.adjacentMahjongs);
            // A one-way link would let a tile change without its neighbour being re-evaluated.
            foreach (var other in tile.adjacentMahjongs) Assert.Contains(tile, other.adjacentMahjongs);
        }
    }

    [Fact]
    public void ATileBackInItsPoolBlocksNothingAndIsPrunedOnRequest()
    {
        var tiles = Boards.Of((4, 4, 0, 0), (4, 4, 1, 0));
        Assert.False(tiles[0].Active);
        tiles[1].Reset();
        // The pooled tile may still be in the neighbour list at this point, so the check itself
        // has to disregard it. Only UpdateAdjacentMahjong is required to empty the list.
        tiles[0].CheckActive(false);
        Assert.True(tiles[0].Active);
        tiles[0].UpdateAdjacentMahjong();
        Assert.Empty(tiles[0].GetAdjacentMahjong());
    }
}
