/*
 * Fills the gallery's lists and controls with sample content and then works them as a player
 * would, by wheel, tap and typing. Each list gets a delegate that captions a cell from its index,
 * and Caption does the writing for both kinds of list.
 */
using Norvex;

namespace Plumbrix.Dev;

internal static class ListShots
{
    [Shot]
    public static void RecycledLists(Driver run)
    {
        Transform page = KitShots.Show("GalleryLists").Transform;
        foreach (var (path, count, prefix) in new[] { ("RowsCard/Rows", 50, "Row "), ("TilesCard/Tiles", 200, "") })
        {
            IUListView list = page.Find($"Body/{path}")!.Get<IUListView>()!;
            // Set before the count, so that cells made for the count can be captioned. Indexes
            // start at 0, so index 0 reads "Row 1" in the rows and "1" in the tiles; each pass of
            // the loop captures its own prefix.
            list.SetCellRenderer((cell, index) => Caption(cell, $"{prefix}{index + 1}"));
            list.SetDataCount(count);
            run.Wheel(run.PointOf(list.Transform), -17);
        }
    }

    [Shot]
    public static void LongList(Driver run)
    {
        ListView list = KitShots.Show("GalleryLongList").GetInChildren<ListView>()!;
        list.cellUpdateDelegate = (cell, index) => Caption(cell, $"Row {index + 1}");
        run.Wait(0.5);
        run.Tap(list.VerticalScrollbar!);
    }

    [Shot(Settle = 0.2)]
    public static void Controls(Driver run)
    {
        Transform column = KitShots.Show("GalleryControls").Transform.Find("Body/Card/Column")!;
        // One frame lets the layout give the text its width, which the shortening below depends
        // on.
        run.Frame();
        column.Find("Shortened")!.Get<Text>()!.SetTextWithEllipsis("A name that is much too long for the room it has");
        run.Tap(column.Find("Slider")!);
        run.Tap(column.Find("Typed")!);
        // The text goes to the field tapped just before, so these two steps must stay together.
        run.Type("Flat 12, 345 Marble Crescent, Little Plumbing 北京");
    }

    private static void Caption(Transform cell, string text) => cell.Find("Title")!.Get<Text>()!.Value = text;
}
