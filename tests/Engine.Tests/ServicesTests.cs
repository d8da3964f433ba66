/*
 * Covers two small engine services: repeatable random integers and a queue that runs posted
 * actions when drained.
 */
using Tessel.Engine.Services;

namespace Tessel.Engine.Tests;

public class ServicesTests
{
    [Fact]
    public void SeededRandomRepeatsForASeedAndKeepsIntegerRangesHalfOpen()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        for (var i = 0; i < 200; i++)
        {
            var x = a.Range(0, 3);
            Assert.Equal(x, b.Range(0, 3));
            Assert.InRange(x, 0, 2);
        }
        // An empty range returns its lower bound.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void QueueDispatcherRunsChainedPostsOnTheNextDrain()
    {
        var d = new QueueDispatcher();
        var log = new List<int>();
        // The inner post happens during a drain, so it must wait for the second RunPending.
        d.Post(() => { log.Add(1); d.Post(() => log.Add(2)); });
        d.RunPending();
        Assert.Equal([1], log);
        d.RunPending();
        Assert.Equal([1, 2], log);
    }
}
