/*
 * Shows a long column of rows with a small ring of reused nodes. Setting Count sizes the content
 * and refills the ring, while scrolling calls ReorganiseContent, which works out the first row
 * from the content's position and hands over only the nodes whose rows changed. Between passes,
 * the node at (childBufferStart + k) % n in childItems stands for row sourceDataRowStart + k, so
 * both fields must move together. ChildObj must be set before nodes can be built, and ItemCallback
 * before rows can be filled.
 */
using System.Numerics;
using Mahjong.UI;
using Managers;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// A recycling list whose rows run down from the top, or up from the bottom when
/// <see cref="forward"/> is set. Put it on the node that holds the scroll view.
/// </summary>
public sealed class VerticalRecyclingListView : RecyclingListView
{
    /// <summary>
    /// Gap between neighbouring rows. A change reaches the content height only when Count next
    /// changes, since Refresh does not resize the content.
    /// </summary>
    public float RowPadding = 15f;
    /// <summary>
    /// Lower bound on the height the ring is built for, so a view that later grows up to it needs
    /// no new nodes.
    /// </summary>
    public float PreAllocHeight;
    public bool forward;

    public const string MissingCallback = "RecyclingListView is missing an ItemCallback, cannot function";

    private float RowHeight => templateHeight + RowPadding;

    private Node? ContentNode => scrollRect?.Content;

    private float ViewHeight => scrollRect?.ViewNode.Rect.Size.Y ?? 0f;

    public float VerticalNormalizedPosition
    {
        get => scrollRect?.VerticalNormalizedPosition ?? 0f;
        set
        {
            if (scrollRect != null) scrollRect.VerticalNormalizedPosition = value;
        }
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        scrollRect = Node.GetComponent<ScrollView>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ignoreScrollChange = false;
        // Paired with the removal in OnDisable, so enabling again does not leave two
        // subscriptions.
        if (scrollRect != null) scrollRect.OnValueChanged += OnScrollChanged;
    }

    protected override void OnDisable()
    {
        if (scrollRect != null) scrollRect.OnValueChanged -= OnScrollChanged;
        base.OnDisable();
    }

    private void OnScrollChanged(Vector2 _)
    {
        if (!ignoreScrollChange) ReorganiseContent(false);
    }

    protected override void UpdateContentSize()
    {
        var content = ContentNode;
        if (content == null) return;
        var edge = forward ? 0f : 1f;
        content.AnchorMin = new Vector2(fill ? 0f : 0.5f, edge);
        content.AnchorMax = new Vector2(fill ? 1f : 0.5f, edge);
        content.Pivot = new Vector2(0.5f, edge);
        // With no rows the general formula would subtract one RowPadding, so zero is handled
        // apart. Three rows of 100 with padding 15 give 330 plus both offsets.
        var height = count == 0 ? offset + endOffset : RecyclingListMath.ContentHeight(offset, templateHeight, count, RowPadding, endOffset);
        content.SizeDelta = new Vector2(fill ? 0f : templateWidth, height);
    }

    /// <summary>Builds row objects when the view grew; true when it did.</summary>
    private bool CheckChildItems()
    {
        var content = ContentNode;
        if (content == null || ChildObj == null) return false;
        var size = Math.Max(ViewHeight, PreAllocHeight);
        // The ring only grows: a smaller view keeps its nodes and the earlier visibleCount.
        if (childItems.Count > 0 && size <= previousBuildSize) return false;
        // A height of 1000 with rows of 115 gives 9.196, rounded to 9, so the ring needs 11 nodes.
        visibleCount = RecyclingListMath.VisibleCount(size, RowHeight);
        var need = RecyclingListMath.RingSize(visibleCount);
        var edge = forward ? 0f : 1f;
        while (childItems.Count < need)
        {
            var item = ChildObj(content);
            var n = item.Node;
            n.Name = childItems.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            n.AnchorMin = new Vector2(fill ? 0f : 0.5f, edge);
            n.AnchorMax = new Vector2(fill ? 1f : 0.5f, edge);
            n.SizeDelta = new Vector2(fill ? 0f : templateWidth, templateHeight);
            // Stays hidden until Assign gives it a row that exists.
            n.SetActive(false);
            childItems.Add(item);
        }
        previousBuildSize = size;
        return true;
    }

    protected override void ReorganiseContent(bool clearContents)
    {
        if (scrollRect == null || ContentNode == null) return;
        if (clearContents)
        {
            scrollRect.StopMovement();
            // Keeps this jump to the start from triggering a second, partial pass through
            // OnScrollChanged.
            ignoreScrollChange = true;
            scrollRect.VerticalNormalizedPosition = forward ? 0f : 1f;
            ignoreScrollChange = false;
        }
        var rebuilt = CheckChildItems();
        var n = childItems.Count;
        if (n == 0) return;
        var y = ContentNode.AnchoredPosition.Y;
        // Content moves up as a top-down list scrolls and down in a forward one, hence the sign.
        // With offset 0 and rows of 115, a y of 250 gives row 2; dragged past the start, -300
        // gives row -2, which Assign hides.
        var first = RecyclingListMath.FirstRow(forward ? -y : y, offset, RowHeight);
        // A full refill is needed when the ring size may have changed or when old and new row
        // ranges share no row. Otherwise the shift is smaller than n and no node is handed over
        // twice.
        if (rebuilt || clearContents || Math.Abs(first - sourceDataRowStart) >= n)
        {
            for (var i = 0; i < n; i++)
            {
                childItems[i].Node.SetSiblingIndex(i);
                Assign(childItems[i], first + i);
            }
            childBufferStart = 0;
            sourceDataRowStart = first;
            return;
        }
        var d = first - sourceDataRowStart;
        if (d == 0) return;
        if (d > 0)
        {
            for (var i = 0; i < d; i++)
            {
                var item = childItems[(childBufferStart + i) % n];
                // The nodes that showed the first d rows take the rows just after the last one;
                // moving each to last sibling keeps sibling order equal to row order.
                Assign(item, sourceDataRowStart + n + i);
                item.Node.SetAsLastSibling();
            }
        }
        else
        {
            for (var i = 0; i < -d; i++)
            {
                // The % operator keeps the sign of a negative operand, so n is added before the
                // second %. With n = 11 and start 0, the first step gives slot 10.
                var item = childItems[((childBufferStart - 1 - i) % n + n) % n];
                Assign(item, sourceDataRowStart - 1 - i);
                item.Node.SetAsFirstSibling();
            }
        }
        childBufferStart = ((childBufferStart + d) % n + n) % n;
        sourceDataRowStart = first;
    }

    private void Assign(RecyclingListViewItem item, int row)
    {
        // Nodes stay unplaced here although the caller still records the new first row, so a
        // callback set later needs a Refresh.
        if (ItemCallback == null)
        {
            GameContext.Current.Services.Log.Warn(MissingCallback);
            return;
        }
        var n = item.Node;
        if (row < 0 || row >= count)
        {
            // The node keeps its old currentIdx, which is why GetRowItem also checks that it is
            // active.
            n.SetActive(false);
            return;
        }
        var h = n.SizeDelta.Y;
        var p = forward ? n.Pivot.Y : 1f - n.Pivot.Y;
        // Distance from the list's start edge to the node's pivot. Row 2 with offset 0, height 100
        // and a centred pivot lies at 230 + 50 = 280, negated when rows run down.
        var distance = offset + RowHeight * row + h * p;
        n.AnchoredPosition = new Vector2(n.AnchoredPosition.X, forward ? distance : -distance);
        // Recorded before the callback, so the callback can already read the item's list and row.
        item.NotifyCurrentAssignment(this, row);
        ItemCallback(item, row);
        n.SetActive(true);
    }

    public override float GetIdxScrollPosition(int row, ScrollPosType posType)
    {
        // SizeDelta.Y equals the full height because UpdateContentSize gives both anchors the same
        // y.
        var content = ContentNode?.SizeDelta.Y ?? 0f;
        return RecyclingListMath.ScrollPosition(row, posType, RowHeight, offset, ViewHeight, content);
    }

    public override void ScrollToIdx(int row, ScrollPosType posType, bool isAnim)
    {
        if (scrollRect == null) return;
        var target = GetIdxScrollPosition(row, posType);
        if (!isAnim)
        {
            scrollRect.VerticalNormalizedPosition = target;
            return;
        }
        UIRuntime.Tweens.DOVerticalNormalizedPos(scrollRect, target, 0.5f).SetEase(Ease.OutQuint);
    }

    public override void ScrollToIdx(int row, ScrollPosType posType, Action callback)
    {
        if (scrollRect == null)
        {
            // With nothing to scroll the callback runs at once, so a caller waiting on it still
            // continues.
            callback();
            return;
        }
        UIRuntime.Tweens.DOVerticalNormalizedPos(scrollRect, GetIdxScrollPosition(row, posType), 0.5f)
            .SetEase(Ease.OutQuint).OnComplete(callback);
    }
}
