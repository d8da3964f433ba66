/*
 * Checks that the pick is the last candidate passing the test, else the first, and null for an
 * empty list; a trailing plus marks a passing candidate.
 */
using Mahjong.Utils;

namespace Tessel.Game.Tests.board_view;

public class DropTargetTests
{
    [Theory]
    [InlineData("", null)]
    [InlineData("a-", "a")]
    [InlineData("a-,b-", "a")]
    [InlineData("a-,b+,c-", "b")]
    [InlineData("a+,b+,c-", "b")]
    [InlineData("a-,b-,c+", "c")]
    public void LastFreeCandidateElseTheFirst(string candidates, string? picked)
    {
        var list = candidates.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var hit = DropTarget.Pick(list, c => c.EndsWith('+'));
        Assert.Equal(picked, hit?[..1]);
    }
}
