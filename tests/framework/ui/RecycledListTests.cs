/*
 * Covers the simple, grid and mixed-size lists, which draw many rows with few cells, and the pager
 * that snaps them page by page. Make builds a list on a fresh canvas with gaps of 10; a test sets
 * the data count, moves the list with wheel, drag or jump, and looks up cells by row index.
 * WatchedList keeps clicks and progress for the checks, and TallFirstList makes its first row
 * higher than the others.
 */
namespace Plumbrix.Tests;

public class RecycledListTests
{
    [Fact]
    public void FiftyRowsScrollWithSixCells() => Isolated.Engine(run =>
    {
        var list = Make<WatchedList>(GalleryCells.Row, Layout.Vertical, 600, 500);
        List<int> rendered = [];
        list.SetCellRenderer((_, index) => rendered.Add(index));
        list.SetDataCount(50);
        // Five rows of 110 reach into a view of 500, and the sixth cell is the spare.
        Assert.Equal([0, 1, 2, 3, 4, 5], rendered);

        rendered.Clear();
        Transform first = list.GetCellRootByIndex(0)!;
        // One notch moves 80 pixels, less than a row, so the six cells still do. The second makes
        // it 160; row 0 has left and its cell is filled anew as row 6.
        run.Wheel(Ui.Middle, -1);
        Assert.Empty(rendered);
        run.Wheel(Ui.Middle, -1);
        Assert.Equal([6], rendered);
        Assert.Same(first, list.GetCellRootByIndex(6));

        for (int flick = 0; flick < 8; flick++)
        {
            run.Drag(Ui.Middle - new Vector2(0, 200), Ui.Middle + new Vector2(0, 200));
            run.Wait(1);
        }

        // The rows came up in order and none was skipped, though a flick covers several at once.
        Assert.Equal(Enumerable.Range(6, 44), rendered.Distinct());
        Assert.Equal((6, 1f), (first.Parent!.ChildCount, list.Progress));
        Ui.AssertNear(Ui.Middle - new Vector2(0, 200), run.PointOf(list.GetCellRootByIndex(49)!), 0.1f);
        // A drag that begins and ends on rows is no click.
        Assert.Empty(list.Clicks);

        list.Jump2Index(49);
        run.Frame();
        rendered.Clear();
        list.ForceUpdateList();
        list.SetDataCount(50);
        // The count brings the list back from row 49 to its start, and the two calls together
        // render each visible row once.
        Assert.Equal([0, 1, 2, 3, 4, 5], rendered);
        list.SetDataCount(0);
        // A jump into an empty list does nothing, and the cells stay but are switched off.
        list.Jump2Index(3);
        Assert.DoesNotContain(first.Parent.Children, cell => cell.SceneObject.ActiveSelf);
    });

    [Fact]
    public void AClickFindsItsRowAtAnyScale() => Isolated.Engine(run =>
    {
        var list = Make<WatchedList>(GalleryCells.Row, Layout.Vertical, 600, 500);
        list.Transform.LocalScale = new Vector3(0.5f);
        list.SetDataCount(50);
        run.Wheel(Ui.Middle, -10);
        run.Tap(list.GetCellRootByIndex(10)!);
        // At half size a row reaches 25 pixels from its middle and the gap covers the next 5, so
        // 27 falls between two rows and counts for neither.
        run.Tap(run.PointOf(list.GetCellRootByIndex(9)!) + new Vector2(0, 27));
        Assert.Equal([10], list.Clicks);
    });

    [Fact]
    public void AShortListIsCentredUntilItGrows() => Isolated.Engine(run =>
    {
        var list = Make<USimpleListView>(GalleryCells.Tile, Layout.Horizontal, 500, 100);
        Transform viewport = Ui.Box(list.Transform, 500, 100, -250, 50).Transform;
        viewport.Pivot = Vector2.UnitY;
        list.alignment = Alignment.Mid;
        AuthoredMembers.Find(typeof(IUListView), "viewPort")!.SetValue(list, viewport);

        list.SetDataCount(2);
        // Two tiles and a gap take 2 * 100 + 10 = 210, and half of that to the left of the middle
        // is -105. Twenty tiles are wider than the view, so the viewport fills it from -250.
        Assert.Equal((new Vector2(-105, 50), new Vector2(210, 100)), (viewport.AnchoredPosition, viewport.Size));
        list.SetDataCount(20);
        Assert.Equal((new Vector2(-250, 50), new Vector2(500, 100)), (viewport.AnchoredPosition, viewport.Size));
    });

    [Theory]
    [InlineData(true, 160, 160)]
    [InlineData(false, 270, 160)]
    public void AGridFillsLineByLine(bool vertical, float x, float y) => Isolated.Engine(run =>
    {
        // Four tiles fit across and two down.
        var grid = Make<UGridListView>(GalleryCells.Tile, vertical ? Layout.Vertical : Layout.Horizontal, 440, 220);
        grid.SetDataCount(41);
        // Tile 5 is the second in the second line when scrolling down, centred at 110 + 50 = 160
        // both ways. Sideways, lines are columns of two, so it sits in the third column, at 220 +
        // 50 = 270.
        Ui.AssertNear(Ui.Middle + new Vector2(x - 220, 110 - y), run.PointOf(grid.GetCellRootByIndex(5)!));
        // 41 tiles need 11 lines of four, 11 * 110 - 10 = 1200, or 21 columns of two, 21 * 110 -
        // 10 = 2300.
        Assert.Equal(vertical ? new Vector2(440, 1200) : new Vector2(2300, 220), grid.GetContentSize());

        run.Wheel(Ui.Middle, vertical ? -3 : 3);
        // Three notches are 240 pixels, past two whole lines: 2 * 4 = 8 tiles down or 2 * 2 = 4
        // across.
        Assert.Equal(vertical ? 8 : 4, grid.GetStartIndex());
        Assert.Null(grid.GetCellRootByIndex(3));

        Transform shelf = Ui.Canvas();
        SceneObject[] items = [grid.GetItemSceneObject(shelf, 0), grid.GetItemSceneObject(shelf, 1)];
        grid.SetDataCount(1);
        // With one item left, the object for index 1 is switched off but kept; asking for it again
        // returns the same one, switched on.
        grid.HideNonuseableItems();
        Assert.Equal([true, false], items.Select(item => item.ActiveSelf));
        Assert.True(grid.GetItemSceneObject(shelf, 1) == items[1] && items[1].ActiveSelf);
    });

    [Fact]
    public void AGridTooSmallForOneItemComplainsAndStaysEmpty() => Isolated.Engine(run =>
    {
        var grid = Make<UGridListView>(GalleryCells.Tile, Layout.Vertical, 50, 300);
        grid.SetDataCount(9);
        // A tile is 100 wide and the view 50. Tapping the empty grid must not add a second
        // message.
        run.Tap(grid);
        Assert.Equal(["ScrollRect size is too small to contain even one item"], run.Errors);
        Assert.Null(grid.GetCellRootByIndex(0));
    });

    [Fact]
    public void RowsOfDifferentHeightsLeaveNoGap() => Isolated.Engine(run =>
    {
        var list = Make<TallFirstList>(GalleryCells.Row, Layout.Vertical, 600, 500);
        list.SetDataCount(30);
        // The first row takes 400 + 10, the other 29 take 50 + 10 each.
        Assert.Equal(410 + 29 * 60, list.GetContentSize().Y);

        // The tall row has almost left, and the ninth short one shows at the bottom.
        run.Wheel(Ui.Middle, -5);
        Assert.Equal(0, list.GetStartIndex());
        // Five notches are 400 pixels. The tall row ends at 410, so 10 of it still show, and row 9
        // is centred 925 below the top of the content.
        Ui.AssertNear(Ui.Middle + new Vector2(0, 250 + 400 - 925), run.PointOf(list.GetCellRootByIndex(9)!));
    });

    [Fact]
    public void PagesSnapAfterADragAndANewDragStopsTheSnap() => Isolated.Engine(run =>
    {
        var list = Make<USimpleListView>(GalleryCells.Row, Layout.Horizontal, 600, 100);
        var pager = list.SceneObject.Author<ScrollRectAutoAdjustPosition>(("m_Layout", Layout.Horizontal));
        list.SetDataCount(5);
        pager.EnableAutoAdjust(5);

        run.Drag(Ui.Middle, Ui.Middle - new Vector2(120, 0));
        run.Wait(2);
        // Five pages lie a quarter apart. A drag over a fifth of a page is enough to go on to the
        // second.
        Assert.Equal(0.25f, list.normalizedPosition.X, 0.001f);

        pager.Move2Next();
        run.Press(Ui.Middle);
        run.MoveTo(Ui.Middle - new Vector2(12, 0));
        run.Wait(1);
        // The step was heading for 0.5. The new drag stops it early, and the list stays under the
        // finger for as long as it is held.
        Assert.InRange(list.normalizedPosition.X, 0.26f, 0.35f);
        run.Release();
        run.Wait(1);

        list.MoveByIndex(4);
        run.Wait(0.3);
        list.Move2Pre();
        run.Wait(0.3);
        // The step back counts from page 4, the target just set, and ends at page 3 of 0 to 4.
        Assert.Equal(0.75f, list.normalizedPosition.X, 0.001f);

        list.SceneObject.Add<ScrollRectProtect>();
        list.Get<ScrollRect>()!.HorizontalPosition = 1.4f;
        run.Frame();
        // ScrollRectProtect brings a position beyond the end back to 1 within a frame.
        Assert.Equal(1f, list.normalizedPosition.X, 0.001f);

        list.SetDataCount(1);
        // With a single page there is nowhere to go, and the row stays in the middle.
        list.Move2Next();
        run.Wait(2);
        Ui.AssertNear(Ui.Middle, run.PointOf(list.GetCellRootByIndex(0)!), 0.1f);
    });

    private static T Make<T>(ObjectTemplate cell, Layout layout, float width, float height)
        where T : IUListView => Ui.Box(Ui.Canvas(), width, height).Author<T>(
            ("itemTemplate", cell), ("layout", layout), ("spacing", new Vector2(10)), ("needMask", true));

    private sealed class WatchedList : USimpleListView
    {
        public List<int> Clicks { get; } = [];

        public float Progress { get; private set; }

        protected override void OnClick(int index) => Clicks.Add(index);

        protected override void OnProgress(float progress) => Progress = progress;
    }

    private sealed class TallFirstList : USimpleDiffSizeListView
    {
        public override Vector2 GetItemSize(int index) => new(600, index == 0 ? 400 : 50);
    }
}
