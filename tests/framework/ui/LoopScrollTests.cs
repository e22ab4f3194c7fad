/*
 * Checks lists that place cells just for the stretch in view and reuse them while scrolling. Make
 * builds a list in the middle of the canvas, Scroll turns the wheel over it and AssertRowAt
 * compares a cell's title and position. The titles come from GalleryCells.Number, which Make sets
 * as the update delegate, so a wrong title means a cell that was reused without being filled
 * again. Rows are 100 high and 10 apart, hence 110 from one to the next, and positions are
 * measured upwards from the middle of the screen.
 */
namespace Plumbrix.Tests;

public class LoopScrollTests
{
    [Fact]
    public void TenThousandRowsNeedAScreenfulOfCells() => Isolated.Engine(run =>
    {
        ListView list = Make(count: 10000);
        HashSet<Transform> cells = [];
        // Added with += so that the numbering from Make stays in force; AssertRowAt reads those
        // numbers.
        list.cellUpdateDelegate += (cell, _) => cells.Add(cell);
        Assert.Equal(0.5f, list.verticalNormalizedPosition);
        run.Wait(0.5);
        // The view reaches 250 above the middle and a row is 100 high, so the first row is centred
        // at 200.
        AssertRowAt(run, list, 0, y: 200);

        // Rows come and go under the finger without a jump.
        run.Press(Ui.Middle - new Vector2(0, 240));
        run.MoveTo(Ui.Middle - new Vector2(0, 230));
        run.MoveTo(Ui.Middle + new Vector2(0, 540), frames: 40);
        // The first 10 pixels only start the drag and the other 770 move the rows. Row 8 began at
        // 200 - 8 * 110 = -680, and -680 + 770 = 90.
        AssertRowAt(run, list, 8, y: 90);
        run.Release();
        run.Wait(5);
        // The list coasts on after the release, past row 8, and row 0 no longer has a cell.
        Assert.True(list.hasCustomDrag && list.itemTypeStart > 8);
        Assert.Null(list.GetCellAtIndex(0));

        list.verticalNormalizedPosition = 0.5f;
        run.Wait(1);
        Assert.InRange(list.itemTypeStart, 4990, 5000);
        list.verticalNormalizedPosition = 1f;
        run.Wait(1);
        // Pulls the list beyond its end; it springs back until the last row rests on the lower
        // edge, at -250 + 50 = -200.
        run.Drag(Ui.Middle, Ui.Middle + new Vector2(0, 240));
        run.Wait(2);
        AssertRowAt(run, list, 9999, y: -200);

        list.RefillCells(0);
        run.Wait(1);
        AssertRowAt(run, list, 0, y: 200);
        // A view of 500 shows at most six rows of 110. The drag, the leaps and the refill together
        // got by with a handful of cells, because they were handed round.
        Assert.InRange(cells.Count, 5, 8);
    });

    [Fact]
    public void ItsBarLeapsThroughTheListAndAFlickCoastsAsInAnyScrollRect() => Isolated.Engine(run =>
    {
        ListView list = KitShots.Show("GalleryLongList").GetInChildren<ListView>()!;
        List<float> reported = [];
        list.onValueChanged += position => reported.Add(position.Y);
        run.Wait(1);
        ScrollBar bar = list.VerticalScrollbar!;
        // The handle's share of the bar times the item count gives the number of rows in view.
        Assert.InRange(bar.HandleSize * list.totalCount, 8, 11);

        run.Tap(run.PointOf(bar.Transform));
        run.Wait(0.5);
        Assert.InRange(list.itemTypeStart, 4990, 5000);
        Assert.Equal(0.5f, bar.Value, 0.01f);
        Assert.Equal(0.5f, reported[^1], 0.01f);

        run.Drag(Ui.Middle, Ui.Middle + new Vector2(0, 300), frames: 5);
        float speed = list.velocity.Y;
        run.Wait(1);
        Assert.True(speed > 1000f);
        // 0.135 is the share of the speed left after one second of coasting; the tolerance is one
        // percent of the starting speed.
        Assert.Equal(speed * 0.135f, list.velocity.Y, speed * 0.01f);
        Assert.True(bar.Value > 0.5f && reported[^1] == bar.Value);
    });

    /// <summary>
    /// 31 tiles in three columns make ten full lines and a last line of one.
    /// </summary>
    [Fact]
    public void AGridEndsInAShortLineThatLeavesAsAWhole() => Isolated.Engine(run =>
    {
        ListView list = Make(count: 31, content => content.Author<GridLayout>(
            ("Constraint", GridConstraint.FixedColumns), ("ConstraintCount", 3), ("Spacing", new Vector2(10))));
        Scroll(run, -15);
        Assert.Equal(31, list.itemTypeEnd);

        HashSet<int> ends = [];
        list.onValueChanged += _ => ends.Add(list.itemTypeEnd);
        Scroll(run, 15);
        // On the way back the last line leaves as the single tile it holds, 31 to 30. Taking off a
        // full line of three would give 28 and leave the lines broken from there on.
        Assert.Contains(30, ends);
        Assert.All(ends, end => Assert.True(end == 31 || end % 3 == 0));
        Assert.Equal("0", GalleryCells.TitleOf(list.Content!.Children[0]).Value);
    });

    [Fact]
    public void AnUnlimitedRowMixesTemplatesAndGoesOn() => Isolated.Engine(run =>
    {
        ListView list = Make(count: -1, content => content.Add<HorizontalLayout>(), LoopScrollRect.eDirection.kHorizontal);
        // Loaded once up front, since each read of these properties goes through a loader and the
        // delegate runs for the cells one by one.
        var (row, tile) = (GalleryCells.Row, GalleryCells.Tile);
        list.cellTemplateDelegate = (int index, out string pool, out ObjectTemplate? template) =>
            (pool, template) = index % 4 == 0 ? ("row", row) : ("tile", tile);
        Scroll(run, 100);
        Assert.InRange(list.itemTypeStart, 32, 36);
        Assert.Equal(660f, list.threshold, 0.1f);
        // 35 % 4 is 3, a tile, and 36 % 4 is 0, a row; the names show that each index got the
        // template chosen for it.
        Assert.Equal(["tile", "row"], ((int[])[35, 36]).Select(index => list.GetCellAtIndex(index)!.Name));
    });

    [Fact]
    public void AReversedListStartsAtItsLastItem() => Isolated.Engine(run =>
    {
        ListView list = Make(count: 100);
        // The content hangs from its lower edge, so that it grows upwards from the last item.
        list.Content!.AnchorMin = list.Content.AnchorMax = list.Content.Pivot = new Vector2(0.5f, 0f);
        list.reverseDirection = true;
        list.RefillCells();
        run.Wait(0.5);
        AssertRowAt(run, list, 99, y: -200);
        Scroll(run, 11);
        // Eleven notches move the list by eight rows, 8 * 110 = 880 pixels or 80 a notch.
        AssertRowAt(run, list, 91, y: -200);
    });

    [Fact]
    public void ItShrinksClearsAndSurvivesWhatIsMissing() => Isolated.Engine(run =>
    {
        ListView list = Make(count: 20);
        run.Wait(0.5);
        list.totalCount = 2;
        // A new totalCount takes effect on the cells through this call, which drops the 18 rows
        // that no longer exist.
        list.RefreshCells();
        run.Wait(0.5);
        Assert.Equal((2, 2), (list.itemTypeEnd, list.Content!.ChildCount));

        // Cells find their pool by name, so the renamed one cannot go back. It is reported and
        // stays in the content, and has to be destroyed by hand before the next step.
        list.GetCellAtIndex(1)!.SceneObject.Name = "Renamed";
        list.ClearCells();
        Assert.Equal(["Recycle Not Find Pool:Renamed"], run.Errors);
        Assert.Single(list.Content.Children).SceneObject.DestroyNow();

        list.totalCount = 5;
        // Without a template the list makes no cell and its range stays empty.
        list.cellTemplateDelegate = (int _, out string pool, out ObjectTemplate? template) => (pool, template) = ("none", null);
        Scroll(run, -2);
        Assert.Equal((0, 0), (list.itemTypeEnd, list.Content.ChildCount));
    });

    [Fact]
    public void ListsAndControlsAtRestAllocateNothing() => Isolated.Engine(run =>
    {
        KitShots.Show("GalleryLongList");
        KitShots.Show("GalleryLists").GetInChildren<IUListView>()!.SetDataCount(50);
        KitShots.Show("GalleryControls").GetInChildren<InputField>()!.Focus();
        // Gives the screens time to settle, so that what opening them allocates is not measured.
        run.Wait(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Frames are run directly, and the counter covers this thread, so one allocation in any of
        // the 70 frames fails the test.
        for (int i = 0; i < 70; i++)
        {
            run.Runtime.Frame(Driver.FrameSeconds);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    /// <summary>
    /// Negative notches lead towards the end of a column, positive ones towards the end of a row.
    /// Each notch gets its own frame, and the waits let the list lay itself out before and come to
    /// rest after.
    /// </summary>
    private static void Scroll(TestRun run, int notches)
    {
        run.Wait(0.5);
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            run.Wheel(Ui.Middle, Math.Sign(notches));
            run.Frame();
        }

        run.Wait(1);
    }

    private static void AssertRowAt(TestRun run, ListView list, int index, float y)
    {
        Transform cell = list.GetCellAtIndex(index)!;
        Assert.Equal($"{index}", GalleryCells.TitleOf(cell).Value);
        Ui.AssertNear(Ui.Middle + new Vector2(0, y), run.PointOf(cell), 0.2f);
    }

    /// <summary>A view of 600 by 500; a column of rows 10 apart unless another layout is given.</summary>
    private static ListView Make(int count, Action<SceneObject>? addLayout = null, LoopScrollRect.eDirection direction = default)
    {
        SceneObject view = Ui.Box(Ui.Canvas(), 600, 500);
        var content = new SceneObject("Content", view.Transform);
        // Anchors and pivot in the upper left corner, so the content grows right and down from the
        // first item.
        content.Transform.AnchorMin = content.Transform.AnchorMax = content.Transform.Pivot = Vector2.UnitY;
        content.Transform.Size = new Vector2(600, 100);
        (addLayout ?? (node => node.Add<VerticalLayout>().Spacing = 10))(content);

        bool vertical = direction == LoopScrollRect.eDirection.kVertical;
        var list = view.Author<ListView>(
            ("Content", content.Transform), ("m_Direction", direction), ("Vertical", vertical), ("Horizontal", !vertical),
            ("m_CellTemplate", GalleryCells.Row), ("totalCount", count));
        list.cellUpdateDelegate = GalleryCells.Number;
        return list;
    }
}
