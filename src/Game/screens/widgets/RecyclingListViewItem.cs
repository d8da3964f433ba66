using Tessel.Engine.Scene;

namespace UI;

/// <summary>A row object of a recycling list: it shows one row at a time and is handed on as the list scrolls.</summary>
public class RecyclingListViewItem : Component
{
    public RecyclingListView? parentList;
    public int currentIdx = -1;

    public Node rectTransform => Node;

    /// <summary>Records the list and the row this object now shows.</summary>
    public virtual void NotifyCurrentAssignment(RecyclingListView v, int idx)
    {
        parentList = v;
        currentIdx = idx;
    }
}
