/*
 * Checks the sizes and positions that columns, rows and grids give their children. The tests build
 * boxes on a canvas, let a frame or Layouts.RebuildNow do the layout, and compare the result with
 * sums worked out from padding, spacing and preferred sizes.
 */
namespace Plumbrix.Tests;

public class LayoutTests
{
    [Fact]
    public void AColumnFollowsItsChildrenAndIsOtherwiseLeftAlone() => Isolated.Engine(run =>
    {
        Transform column = Ui.Box(Ui.Canvas(), 220, 10).Transform;
        column.SceneObject.Author<VerticalLayout>(("Spacing", 10f), ("Padding", new Insets(10, 5, 10, 5)), ("ControlWidth", true));
        column.SceneObject.Add<ContentFitter>().FitHeight = true;
        SceneObject box = Ui.Box(column, 50, 100);
        Text text = Ui.Label(column, 1, 1, "Short");
        text.SceneObject.Add<ContentFitter>().FitHeight = true;
        // This huge child would spoil both sums below if the layout counted it.
        Ui.Box(column, 999, 999).Add<LayoutElement>().Ignore = true;
        run.Frame();
        float line = text.PreferredHeight;
        // The column is 220 wide with 10 of padding on either side, which leaves 200 for the text.
        Ui.AssertNear(new Vector2(200, line), text.Transform.Size);
        // 100 for the box, 10 of spacing and 5 of padding at top and bottom make 120 beside the
        // text.
        Assert.Equal(120 + line, column.Size.Y, 0.01f);

        text.Value = "Long enough to need a second line";
        box.SetActive(false);
        run.Frame();
        Assert.True(text.Transform.Size.Y >= 2 * line);
        // A switched-off child gives up its spacing as well as its height, so only the padding of
        // 10 is added.
        Assert.Equal(10 + text.Transform.Size.Y, column.Size.Y, 0.01f);

        // Only a rebuild would put this back.
        text.Transform.AnchoredPosition = new Vector2(77);
        run.Frame(3);
        Assert.Equal(new Vector2(77), text.Transform.AnchoredPosition);
    });

    /// <summary>
    /// Uncontrolled, two boxes of 100 sit centred side by side. Controlled, the flexible second
    /// takes the spare 200 and spans -100 to 200, centre 50. In a row of 100 each shrinks to 50.
    /// </summary>
    [Theory]
    [InlineData(400, false, 0, new float[] { -50, 50 })]
    [InlineData(400, true, 1, new float[] { -150, 50 })]
    [InlineData(100, true, 0, new float[] { -25, 25 })]
    public void ARowCentresStretchesOrSqueezes(float width, bool control, float flexible, float[] centres) => Isolated.Engine(run =>
    {
        SceneObject row = Ui.Box(Ui.Canvas(), width, 50);
        row.Author<HorizontalLayout>(("Alignment", TextAlignment.MiddleCenter), ("ControlWidth", control));
        Ui.Box(row.Transform, 100, 20).Author<LayoutElement>(("PreferredWidth", 100f));
        Ui.Box(row.Transform, 100, 20).Author<LayoutElement>(("PreferredWidth", 100f), ("Flexible", flexible));
        Layouts.RebuildNow(row.Transform);
        Assert.Equal(centres.Select(x => new Vector3(x, 0, 0)), row.Transform.Children.Select(child => child.LocalPosition));
    });

    /// <summary>
    /// Cells are 100 with gaps of 10, so three take 320 and two take 210. A flexible grid fits
    /// three columns into 350 and puts the fifth cell second in row two. Two fixed columns put it
    /// first in row three. Two fixed rows put it at the top of column three, as filling downwards
    /// does.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 320, 210, 160, -160)]
    [InlineData(GridConstraint.FixedColumns, 210, 320, 50, -270)]
    [InlineData(GridConstraint.FixedRows, 320, 210, 270, -50)]
    public void AGridPlacesItsFifthCell(GridConstraint constraint, float width, float height, float x, float y) => Isolated.Engine(run =>
    {
        SceneObject grid = Ui.Box(Ui.Canvas(), 350, 400);
        grid.Author<GridLayout>(("Spacing", new Vector2(10)), ("Constraint", constraint));
        // The cells start at 1 by 1, so their final size of 100 comes from the grid.
        List<SceneObject> cells = [.. Enumerable.Range(0, 5).Select(_ => Ui.Box(grid.Transform, 1, 1))];
        run.Frame();
        Assert.Equal(new Vector2(width, height), Layouts.PreferredSize(grid.Transform));
        Assert.Equal((new Vector2(x, y), new Vector2(100)), (cells[4].Transform.AnchoredPosition, cells[4].Transform.Size));
    });
}
