using System.Numerics;
using Mahjong.UI;
using Tessel.Engine.Input;
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace UI;

/// <summary>
/// A scroll view that moves page by page: a drag longer than half of <see cref="spacing"/>
/// turns the page, a shorter one springs back. Every page move ends with <see cref="endDrag"/>.
/// </summary>
public class AutoScrollView : ScrollView
{
    public Action? m_EndDrag;
    public int count;
    public float spacing = 200f;
    public float beginPos;
    public float moveDistance;
    public int currentIndex;
    public float scrollWidth;
    public float scrollHeight;

    /// <summary>Raised after every page move, also when the view springs back.</summary>
    public event Action? endDrag
    {
        add => m_EndDrag += value;
        remove => m_EndDrag -= value;
    }

    public int CurrentIndex => currentIndex;

    public virtual void Init()
    {
        var size = ViewNode.Rect.Size;
        scrollWidth = size.X;
        scrollHeight = size.Y;
        count = Content?.ChildCount ?? 0;
        // Pages are placed by the view itself; a fling must not carry them past a page.
        Inertia = false;
    }

    private float Along(Vector2 screen)
    {
        var local = Canvas.ScreenToLocal(ViewNode, screen);
        return Horizontal ? local.X : local.Y;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        beginPos = Along(eventData.PressPosition);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        StopMovement();
        moveDistance = Along(eventData.Position) - beginPos;
        if (moveDistance > spacing / 2f) MovePrev();
        else if (moveDistance < -spacing / 2f) MoveNext();
        else UpdateUI();
    }

    public virtual void MoveNext()
    {
        if (currentIndex >= count - 1) return;
        currentIndex++;
        UpdateUI();
    }

    public virtual void MovePrev()
    {
        if (currentIndex <= 0) return;
        currentIndex--;
        UpdateUI();
    }

    /// <summary>Moves the content to the current page over 0.2 s, then raises <see cref="endDrag"/>.</summary>
    public virtual void UpdateUI()
    {
        if (Content == null) return;
        var target = Horizontal ? new Vector2(-currentIndex * scrollWidth, Content.AnchoredPosition.Y)
            : new Vector2(Content.AnchoredPosition.X, -currentIndex * scrollHeight);
        MoveContent(target);
    }

    /// <summary>Slides the content to <paramref name="target"/>, then raises <see cref="endDrag"/>.</summary>
    protected void MoveContent(Vector2 target)
    {
        var tm = UIRuntime.Tweens;
        tm.KillTweensOf(Content!);
        tm.DOAnchorPos(Content!, target, 0.2f).SetEase(Ease.OutQuad).OnComplete(() => m_EndDrag?.Invoke());
    }
}
