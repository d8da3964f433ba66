/*
 * Checks PoolManager through the factories registered for each key. The first test takes three
 * tiles, frees two of them with one repeat, and takes one back; the second frees an object through
 * its component and asks for keys that have no factory. A nested Tile, attached to a node as its
 * Tag, counts resets so that a test can tell a real return to the pool from an ignored one.
 */
using Pool;
using Tessel.Engine.Scene;

namespace Tessel.Game.Tests.Shell;

public class PoolManagerTests
{
    private sealed class Tile : PoolableUI
    {
        public int resets;

        public override void Reset() => resets++;
    }

    [Fact]
    public void EmptyPoolsMakeNewObjectsAndFreedOnesComeBackOldestFirst()
    {
        using var game = TestGame.Begin();
        var pools = PoolManager.Instance;
        var made = 0;
        pools.RegisterFactory("tile", parent =>
        {
            made++;
            var node = new Node("tile" + made);
            node.Tag = new Tile();
            parent.AddChild(node);
            return node;
        });
        var board = new Node("board");

        var taken = Enumerable.Range(0, 3).Select(_ => pools.Get("tile", board)!).ToArray();
        Assert.Equal(3, made);
        Assert.All(taken, t => Assert.Same(board, t.Parent));

        // The repeated free of taken[1] must change nothing: its reset count stays 1, the list
        // holds two nodes rather than three, and taken[1] keeps its place at the front.
        pools.Free("tile", taken[1]);
        pools.Free("tile", taken[0]);
        pools.Free("tile", taken[1]);
        var tile = (Tile)taken[1].Tag!;
        Assert.True(tile.isInPool);
        Assert.Equal(1, tile.resets);
        Assert.False(taken[1].ActiveSelf);
        Assert.Equal(2, pools.poolDic["tile"].PoolList.Count);

        var again = pools.Get("tile", board);
        Assert.Same(taken[1], again);
        Assert.True(again!.ActiveSelf);
        Assert.False(tile.isInPool);
        Assert.Equal(3, made);
    }

    [Fact]
    public void APooledComponentIsFreedThroughItsObjectAndUnknownKeysGiveNothing()
    {
        using var game = TestGame.Begin();
        var pools = PoolManager.Instance;
        pools.RegisterFactory("fx", parent => new Node("fx") { Tag = new Tile() });
        var parent = new Node("p");
        var node = pools.Get("fx", parent)!;

        pools.Free("fx", new object[] { (Tile)node.Tag!, "not pooled", 42 });

        Assert.Single(pools.poolDic["fx"].PoolList);
        Assert.Null(pools.Get("mahjongRankEffect", parent));
        pools.Clear();
        Assert.Null(pools.Get("fx", parent));
    }
}
