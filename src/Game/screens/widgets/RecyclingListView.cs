using Tessel.Engine.Scene;
using Tessel.Engine.UI;

namespace UI;

/// <summary>Fills a row object with row <paramref name="rowIndex"/>.</summary>
public delegate void ItemDelegate(RecyclingListViewItem item, int rowIndex);

/// <summary>
/// A list of any length drawn with a few row objects that are handed from row to row as it
/// scrolls; the row callback fills each object when it takes a new row.
/// </summary>
public abstract class RecyclingListView : Component
{
    /// <summary>Makes a row object under the given parent (the row template).</summary>
    public Func<Node, RecyclingListViewItem>? ChildObj;

    /// <summary>Size of the row template.</summary>
    public float templateHeight = 100f;
    public float templateWidth = 100f;

    public float offset;
    public float endOffset;
    public bool fill = true;
    public ItemDelegate? ItemCallback;
    public ScrollView? scrollRect;
    public readonly List<RecyclingListViewItem> childItems = [];
    public int childBufferStart;
    public int sourceDataRowStart;
    public bool ignoreScrollChange;
    public float previousBuildSize;
    public const int itemAboveBelow = RecyclingListMath.itemAboveBelow;

    protected int count;
    protected int visibleCount;

    /// <summary>Number of rows; setting a new value lays the list out again from its start.</summary>
    public int Count
    {
        get => count;
        set
        {
            if (count == value) return;
            count = Math.Max(0, value);
            ignoreScrollChange = true;
            UpdateContentSize();
            ignoreScrollChange = false;
            ReorganiseContent(true);
        }
    }

    /// <summary>Rows that fit the view.</summary>
    public int VisibleCount => visibleCount;

    /// <summary>Refills every row object from the list's start.</summary>
    public void Refresh() => ReorganiseContent(true);

    /// <summary>No rows and no row objects: the next layout builds them anew.</summary>
    public void Clear()
    {
        Count = 0;
        foreach (var item in childItems) item.Node.Destroy();
        childItems.Clear();
        childBufferStart = 0;
        sourceDataRowStart = 0;
        previousBuildSize = 0f;
    }

    /// <summary>Scrolls so that <paramref name="row"/> stands where asked, at once or over half a second.</summary>
    public abstract void ScrollToIdx(int row, ScrollPosType posType, bool isAnim);

    /// <summary>Scrolls over half a second and then runs <paramref name="callback"/>.</summary>
    public abstract void ScrollToIdx(int row, ScrollPosType posType, Action callback);

    /// <summary>The normalized scroll position (1 = top) that shows <paramref name="row"/> as asked.</summary>
    public abstract float GetIdxScrollPosition(int row, ScrollPosType posType);

    /// <summary>The row object showing <paramref name="row"/>, or none.</summary>
    public RecyclingListViewItem? GetRowItem(int row)
    {
        if (row < 0 || row >= count) return null;
        return childItems.FirstOrDefault(i => i.currentIdx == row && i.Node.ActiveSelf);
    }

    protected abstract void UpdateContentSize();

    protected abstract void ReorganiseContent(bool clearContents);
}
