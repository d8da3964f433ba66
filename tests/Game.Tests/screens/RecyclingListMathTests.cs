/*
 * Checks the arithmetic of a list that reuses its row objects: how many it needs and where it
 * scrolls to.
 */
using UI;

namespace Tessel.Game.Tests.screens;

public class RecyclingListMathTests
{
    /// <summary>
    /// Three and four rows both need 6 objects and five need 8, so the count does not simply follow
    /// the rows.
    /// </summary>
    [Theory]
    [InlineData(5, 8)]
    [InlineData(4, 6)]
    [InlineData(3, 6)]
    public void RingOfRowObjectsForAViewSoManyRowsHigh(int rowsHigh, int objects)
    {
        const float row = 115f;
        Assert.Equal(objects, RecyclingListMath.RingSize(RecyclingListMath.VisibleCount(rowsHigh * row, row)));
    }

    /// <summary>
    /// 1 is the top and 0 the bottom; centring row 0 would scroll past the top, so it stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0, ScrollPosType.Center, 1f)]
    [InlineData(999, ScrollPosType.Center, 0f)]
    [InlineData(999, ScrollPosType.Bottom, 0f)]
    [InlineData(0, ScrollPosType.Top, 1f)]
    public void ScrollPositionStaysWithinTheList(int row, ScrollPosType type, float expected)
    {
        const float r = 100f, view = 500f;
        var content = RecyclingListMath.ContentHeight(0f, 85f, 1000, 15f, 0f);
        Assert.Equal(expected, RecyclingListMath.ScrollPosition(row, type, r, 0f, view, content), 5);
    }

    /// <summary>
    /// Content and view are both 500, which leaves a scroll distance of 0 to divide by.
    /// </summary>
    [Fact]
    public void ListThatFitsItsViewDoesNotScroll() =>
        Assert.Equal(0f, RecyclingListMath.ScrollPosition(3, ScrollPosType.Top, 100f, 0f, 500f, 500f));
}
