using System.Globalization;
using System.Numerics;
using Tessel.Engine.Scene;

namespace UI;

/// <summary>
/// A horizontal pager over any number of pages drawn with three page objects: the shown page and
/// its two neighbours. Pages run to the right when <see cref="forward"/> is set, else to the left.
/// </summary>
public class HorizontalAutoScrollView : AutoScrollView
{
    /// <summary>Makes a page object under the given parent (the page template).</summary>
    public Func<Node, AutoScrollViewItem>? ChildObj;
    public bool forward = true;
    public readonly List<AutoScrollViewItem> childItems = [];
    public int itemShowIdx;

    public AutoScrollViewItem? CurrentItem => itemShowIdx < childItems.Count ? childItems[itemShowIdx] : null;

    private float Width => ViewNode.Rect.Size.X;

    // Pages run from the content's left edge rightwards, or from its right edge leftwards.
    private float Side => forward ? 1f : -1f;

    public void Init(int cnt, float spacing)
    {
        base.Init();
        Horizontal = true;
        Vertical = false;
        count = cnt;
        this.spacing = spacing;
        itemShowIdx = 0;
        UpdateScrollRectSize();
        InitChildItems();
        if (childItems.Count > 0) childItems[0].Node.SetActive(true);
        HorizontalNormalizedPosition = forward ? 0f : 1f;
        currentIndex = 0;
    }

    public virtual void UpdateScrollRectSize()
    {
        if (Content == null) return;
        var width = Width;
        Content.AnchorMin = new Vector2(forward ? 0f : 1f, 0f);
        Content.AnchorMax = new Vector2(forward ? 0f : 1f, 1f);
        Content.Pivot = new Vector2(forward ? 0f : 1f, 0.5f);
        Content.SizeDelta = new Vector2(width * count, 0f);
        foreach (var page in childItems) UpdateChild(page, page.index);
        Content.AnchoredPosition = new Vector2(-Side * width * currentIndex, 0f);
    }

    public virtual void InitChildItems()
    {
        if (Content == null || ChildObj == null) return;
        foreach (var old in childItems) old.Node.Destroy();
        childItems.Clear();
        for (var i = 0; i < 3; i++)
        {
            var page = ChildObj(Content);
            var n = page.Node;
            n.AnchorMin = n.AnchorMax = new Vector2(forward ? 0f : 1f, 0.5f);
            n.Name = i.ToString(CultureInfo.InvariantCulture);
            childItems.Add(page);
            UpdateChild(page, i);
            n.SetActive(false);
        }
    }

    /// <summary>Gives <paramref name="child"/> page <paramref name="colIdx"/>, or hides it outside the pages.</summary>
    public virtual void UpdateChild(AutoScrollViewItem child, int colIdx)
    {
        if (colIdx < 0 || colIdx >= count)
        {
            child.Node.SetActive(false);
            return;
        }
        child.Node.AnchoredPosition = new Vector2(Side * (colIdx + 0.5f) * Width, 0f);
        child.UpdateUI(colIdx);
        child.Node.SetActive(true);
    }

    public override void MoveNext()
    {
        if (forward)
        {
            if (currentIndex < count - 1) Step(1);
        }
        else if (currentIndex > 0) Step(-1);
    }

    public override void MovePrev()
    {
        if (forward)
        {
            if (currentIndex > 0) Step(-1);
        }
        else if (currentIndex < count - 1) Step(1);
    }

    private void Step(int s)
    {
        currentIndex += s;
        itemShowIdx = Mod(itemShowIdx + s, 3);
        if (childItems.Count == 3)
        {
            UpdateChild(childItems[Mod(itemShowIdx + s, 3)], currentIndex + s);
            childItems[itemShowIdx].Node.SetActive(true);
        }
        UpdateUI();
    }

    public override void UpdateUI()
    {
        if (Content == null) return;
        MoveContent(new Vector2(-Side * Width * currentIndex, Content.AnchoredPosition.Y));
    }

    /// <summary>Puts the current page in place at once and gives its neighbours their pages.</summary>
    public virtual void Refresh()
    {
        if (Content == null) return;
        Content.AnchoredPosition = new Vector2(-Side * Width * currentIndex, Content.AnchoredPosition.Y);
        itemShowIdx = Mod(currentIndex, 3);
        if (childItems.Count < 3) return;
        for (var p = currentIndex - 1; p <= currentIndex + 1; p++) UpdateChild(childItems[Mod(p, 3)], p);
    }

    private static int Mod(int a, int m) => (a % m + m) % m;
}
