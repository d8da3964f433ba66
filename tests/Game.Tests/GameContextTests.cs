/*
 * Checks that a game run returns one shared instance per type, and that the next run starts with a
 * new one.
 */
using Managers;

namespace Tessel.Game.Tests;

public class GameContextTests
{
    private sealed class Counter
    {
        public int value;
    }

    [Fact]
    public void EachRunHasItsOwnInstances()
    {
        using (var first = TestGame.Begin())
        {
            first.Get<Counter>().value = 5;
            Assert.Same(first.Get<Counter>(), GameContext.Current.Get<Counter>());
        }
        using var second = TestGame.Begin();
        Assert.Equal(0, second.Get<Counter>().value);
    }
}
