/*
 * Exercises the shared widgets on a headless host: the recycling list, the page-turning view,
 * buttons with their shine, and popup scaling. Stage owns the host and game context for one test,
 * and the List and Pager helpers build a widget with callbacks that record what it did. Tests move
 * things by scroll position, pointer input or direct calls. Where the result is animated they run
 * the host for a while before checking it.
 */
using System.Numerics;
using Data;
using Mahjong.UI;
using Managers;
using Tessel.Engine.Hosting;
using Tessel.Engine.Scene;
using Tessel.Engine.UI;
using UI;

namespace Tessel.Game.Tests.screens;

public class BaseWidgetTests
{
    private sealed class Stage : IDisposable
    {
        public readonly HeadlessHost host;
        public readonly GameContext context;

        public Stage(int width = 1080, int height = 1920)
        {
            host = new HeadlessHost(width, height);
            context = GameContext.Begin(host.Runtime.Services);
            // Gives the UI code this stage's runtime, so it must be set before any widget is
            // built.
            UIRuntime.Instance.Runtime = host.Runtime;
        }

        public Node Root => host.Canvas;

        public void Dispose()
        {
            // The context runs on the host's services, so it goes first.
            context.Dispose();
            host.Dispose();
        }
    }

    // A list 1000 wide whose rows are 85 high with the standard gap of 15: a row every 100 units.
    private static (VerticalRecyclingListView list, ScrollView scroll, List<int> filled) List(Stage stage, float viewHeight, int rows)
    {
        var view = Ui.Child(stage.Root, "list", new Vector2(1000f, viewHeight));
        var content = Ui.Child(view, "content", new Vector2(1000f, 0f));
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        // Without inertia and with clamped movement, a position set by a test stays exactly where
        // it was put.
        scroll.Inertia = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        var list = view.AddComponent<VerticalRecyclingListView>();
        list.templateHeight = 85f;
        list.ChildObj = parent => Ui.Child(parent, "row", new Vector2(1000f, 85f)).AddComponent<RecyclingListViewItem>();
        var filled = new List<int>();
        list.ItemCallback = (_, row) => filled.Add(row);
        // Set last, because this is what builds and fills the first rows; the row height, factory
        // and callback have to be in place by then.
        list.Count = rows;
        return (list, scroll, filled);
    }

    /// <summary>
    /// The normalised position is 1 at the top and 0 at the bottom. For 250 units in a 500 view
    /// over 99985 of content it is 1 - 250 / 99485, about 0.9975.
    /// </summary>
    private static void ScrollTo(ScrollView scroll, float units, float viewHeight, float contentHeight) =>
        scroll.VerticalNormalizedPosition = 1f - units / (contentHeight - viewHeight);

    /// <summary>
    /// In both cases the list keeps two more row objects than it counts as visible, however many of
    /// the 1000 rows there are.
    /// </summary>
    [Theory]
    [InlineData(500f, 6, 8)]
    [InlineData(400f, 4, 6)]
    public void ListBuildsRowObjectsForTheViewOnly(float viewHeight, int visible, int objects)
    {
        using var stage = new Stage();
        var (list, _, filled) = List(stage, viewHeight, 1000);
        Assert.Equal(visible, list.VisibleCount);
        Assert.Equal(objects, list.childItems.Count);
        Assert.Equal(Enumerable.Range(0, objects), filled);
    }

    [Fact]
    public void ScrollingHandsOnOnlyTheRowsThatLeftTheView()
    {
        using var stage = new Stage();
        var (list, scroll, filled) = List(stage, 500f, 1000);
        // 1000 rows have 999 gaps between them, which makes 99985; there is no gap after the last
        // row.
        const float content = 85f * 1000 + 15f * 999;
        Assert.Equal(content, scroll.Content!.SizeDelta.Y);
        filled.Clear();
        // 60 units is less than one row step of 100, so the existing objects still cover the view.
        ScrollTo(scroll, 60f, 500f, content);
        Assert.Empty(filled);
        ScrollTo(scroll, 250f, 500f, content);
        // The eight objects held rows 0 to 7. At 250 units they hold 2 to 9, so the objects of
        // rows 0 and 1 were refilled as 8 and 9.
        Assert.Equal([8, 9], filled);
        Assert.Null(list.GetRowItem(1));
        var row9 = list.GetRowItem(9)!;
        // Rows are placed by their centre: nine steps of 100 plus half of the 85 height, so 942.5
        // below the top.
        Assert.Equal(-(100f * 9 + 42.5f), row9.Node.AnchoredPosition.Y, 2);
        Assert.Same(list, row9.parentList);
        filled.Clear();
        ScrollTo(scroll, 150f, 500f, content);
        // Scrolling back to 150 units moves the span to rows 1 to 8, and a single object changes
        // hands.
        Assert.Equal([1], filled);
        filled.Clear();
        ScrollTo(scroll, 50000f, 500f, content);
        // A jump beyond the current span leaves no row to keep, so all eight objects are refilled
        // from row 500 on.
        Assert.Equal(Enumerable.Range(500, 8), filled);
        Assert.Null(list.GetRowItem(1000));
    }

    [Fact]
    public void ScrollPositionsStayWithinTheList()
    {
        using var stage = new Stage();
        var (list, _, _) = List(stage, 500f, 1000);
        Assert.Equal(1f, list.GetIdxScrollPosition(0, ScrollPosType.Center));
        // Row 1 cannot be centred without scrolling above the top, so the position is held at 1.
        // Rows 998 and 999 are held at 0 in the same way.
        Assert.Equal(1f, list.GetIdxScrollPosition(1, ScrollPosType.Center));
        Assert.Equal(0f, list.GetIdxScrollPosition(999, ScrollPosType.Center));
        Assert.Equal(0f, list.GetIdxScrollPosition(998, ScrollPosType.Top));
        list.ScrollToIdx(500, ScrollPosType.Top, false);
        // No frame has run since the scroll, so without animation the rows must be in place when
        // ScrollToIdx returns.
        Assert.NotNull(list.GetRowItem(500));
        list.Clear();
        Assert.Empty(list.childItems);
    }

    private sealed class Page : AutoScrollViewItem
    {
        public readonly List<int> shown = [];

        public override void UpdateUI(int index)
        {
            base.UpdateUI(index);
            shown.Add(index);
        }
    }

    private static (HorizontalAutoScrollView pager, Func<int> ends) Pager(Stage stage, int pages)
    {
        var view = Ui.Child(stage.Root, "pager", new Vector2(800f, 600f));
        view.AddComponent<HitArea>();
        var content = Ui.Child(view, "content", new Vector2(800f, 600f));
        var pager = view.AddComponent<HorizontalAutoScrollView>();
        pager.Content = content;
        pager.ChildObj = parent => Ui.Child(parent, "page", new Vector2(800f, 600f)).AddComponent<Page>();
        // Handed out as a function because the count keeps changing; returning the int itself
        // would copy the 0 it holds now.
        var ends = 0;
        pager.endDrag += () => ends++;
        pager.Init(pages, 200f);
        return (pager, () => ends);
    }

    [Fact]
    public void PagerTurnsOnALongDragAndSpringsBackOnAShortOne()
    {
        using var stage = new Stage();
        var (pager, ends) = Pager(stage, 12);
        var centre = stage.host.ScreenCenterOf(pager.Node);
        // Screen distance of 100 canvas units. The drags below are therefore 80 units, which
        // springs back, and 150 units, which turns the page.
        var unit = stage.host.ToScreen(new Vector2(100f, 0f)).X - stage.host.ToScreen(Vector2.Zero).X;
        stage.host.Drag(centre, centre - new Vector2(unit * 0.8f, 0f));
        stage.host.RunFor(0.3);
        Assert.Equal(0, pager.CurrentIndex);
        // A drag that springs back still raises endDrag, so the event does not mean that the page
        // changed.
        Assert.Equal(1, ends());
        Assert.Equal(0f, pager.Content!.AnchoredPosition.X, 1);
        stage.host.Drag(centre, centre - new Vector2(unit * 1.5f, 0f));
        stage.host.RunFor(0.3);
        Assert.Equal(1, pager.CurrentIndex);
        Assert.Equal(2, ends());
        // Pages are 800 wide and the content moves left, so page 1 sits at -800.
        Assert.Equal(-800f, pager.Content!.AnchoredPosition.X, 1);
        Assert.Equal(1, pager.CurrentItem!.index);
        // Two pages on, the page object that had page 0 has taken page 3.
        pager.MoveNext();
        stage.host.RunFor(0.3);
        Assert.Equal(3, pager.childItems[0].index);
        Assert.Equal(2, pager.CurrentItem!.index);
    }

    [Fact]
    public void PagerEndsDoNothing()
    {
        using var stage = new Stage();
        var (pager, ends) = Pager(stage, 2);
        pager.MovePrev();
        stage.host.RunFor(0.3);
        Assert.Equal((0, 0), (pager.CurrentIndex, ends()));
        // Three page objects exist even for two pages, and the spare one is kept inactive.
        Assert.False(pager.childItems[2].Node.ActiveSelf);
        pager.MoveNext();
        // The second call follows in the same frame. Page 1 is the last of two, so the index stays
        // at 1 and endDrag is raised only once for the pair.
        pager.MoveNext();
        stage.host.RunFor(0.3);
        Assert.Equal((1, 1), (pager.CurrentIndex, ends()));
    }

    [Fact]
    public void AClickWhileAnotherControlIsHeldIsIgnoredAndAHeldButtonHasNoShine()
    {
        using var stage = new Stage();
        var a = BaseButton.Create(stage.Root, "a", "A", new Vector2(300f, 150f), new Vector2(0f, 300f), Ui.Jade);
        var b = BaseButton.Create(stage.Root, "b", "B", new Vector2(300f, 150f), new Vector2(0f, -300f), Ui.Jade);
        var clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        var shine = ButtonShine.Add(a);
        shine.Play(0f);
        var input = stage.host.Input;
        // Lets a second pointer be used, so the ignored tap below is the button's own doing and
        // not the input layer's.
        input.MultiTouchEnabled = true;
        stage.host.PointerDown(stage.host.ScreenCenterOf(a.Node), 0);
        stage.host.RunFrames(1);
        Assert.True(a.isButtonPressed);
        Assert.Equal(a.originalScale * a.downScale, a.Node.LocalScale);
        Assert.False(shine.IsPlaying);
        // Pointer 1 taps b while pointer 0 still holds a; the click is dropped. Once a is
        // released, the same tap counts.
        stage.host.Tap(b.Node, 1);
        Assert.Equal(0, clicks);
        stage.host.PointerUp(stage.host.ScreenCenterOf(a.Node), 0);
        stage.host.Tap(b.Node, 1);
        Assert.Equal(1, clicks);
        Assert.Equal(a.originalScale, a.Node.LocalScale);
        // The shine resumes by itself after the release, without another Play call.
        Assert.True(shine.IsPlaying);
    }

    private sealed class TallPopup(PopupHost host, float height) : PopUpPanel(host, Constants.PopUpType.Setting, new Vector2(900f, height));

    /// <summary>
    /// In landscape a panel 1840 high is drawn at 0.5, so it takes up 920, while one 600 high keeps
    /// its full size and is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(1840f, 0.5f)]
    [InlineData(600f, 1f)]
    public void LandscapePopupsShrinkOnlyWhenTooTall(float height, float scale)
    {
        using var stage = new Stage(1920, 1080);
        var host = new PopupHost(Ui.Stretched(stage.Root, "popups"));
        var popup = new TallPopup(host, height);
        popup.UpdateSize();
        Assert.Equal(scale, popup.Content.LocalScale.X, 3);
        // landScale must hold the same factor that was applied to the content.
        Assert.Equal(scale, popup.landScale, 3);
    }
}
