namespace UI;

/// <summary>Where a recycling list puts its rows and how many row objects it needs.</summary>
public static class RecyclingListMath
{
    /// <summary>Spare row objects above and below the visible ones.</summary>
    public const int itemAboveBelow = 1;

    /// <summary>Rows that fit a view of <paramref name="viewHeight"/>; an exact half goes to the even neighbour.</summary>
    public static int VisibleCount(float viewHeight, float rowHeight) =>
        (int)Math.Round(viewHeight / rowHeight + 0.5f, MidpointRounding.ToEven);

    /// <summary>Row objects the ring holds for that many visible rows.</summary>
    public static int RingSize(int visibleCount) => visibleCount + 2 * itemAboveBelow;

    /// <summary>Height of the list's content.</summary>
    public static float ContentHeight(float offset, float templateHeight, int count, float rowPadding, float endOffset) =>
        offset + templateHeight * count + rowPadding * (count - 1) + endOffset;

    /// <summary>The first row at a scroll distance from the list's start.</summary>
    public static int FirstRow(float scrolled, float offset, float rowHeight) => (int)((scrolled - offset) / rowHeight);

    /// <summary>The normalized scroll position (1 = top) that shows <paramref name="row"/> as asked.</summary>
    public static float ScrollPosition(int row, ScrollPosType posType, float rowHeight, float offset, float viewHeight, float contentHeight)
    {
        var a = posType switch
        {
            ScrollPosType.Top => rowHeight * row + offset,
            ScrollPosType.Center => Math.Max(0f, (row + 0.5f) * rowHeight + offset - viewHeight / 2f),
            _ => rowHeight * (row + 1) - viewHeight + offset,
        };
        if (contentHeight == viewHeight) return 0f;
        if (a + viewHeight > contentHeight) a = Math.Max(0f, contentHeight - viewHeight);
        return Math.Clamp((contentHeight - viewHeight - a) / (contentHeight - viewHeight), 0f, 1f);
    }
}
