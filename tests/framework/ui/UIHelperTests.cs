/*
 * Checks the helpers that work on a panel's object tree: finding nodes, sorting effects, tinting,
 * telling whether the pointer is over the UI, and the menus that fold out. WithPanel opens one
 * panel named Home and passes it on; the tests build their objects below it and use taps and waits
 * to drive them. BuildMenu and Tile make the menus from three equal buttons. Positions and
 * stacking matter, because taps go to whatever lies on top at a point.
 */
namespace Plumbrix.Tests;

public class UIHelperTests
{
    private const int Id = 900;

    [Fact]
    public void NodesAreFoundOnlyInOpenPanelsAndWhileActive() => WithPanel((run, panel) =>
    {
        var bar = new SceneObject("Bar", panel.Transform);
        var label = new SceneObject("Label", bar.Transform, active: false).Add<Text>();
        var finder = new UINodeFinder();
        finder.SetParam(["Home", "Bar/Label"]);
        // This call and the next give too few parts to name a panel and a path. The earlier target
        // stays, and the two log one warning between them.
        finder.SetParam(["Home"]);
        finder.SetParam([]);
        Assert.Equal(("Panel:Home,UI:Bar/Label", 1), (finder.ToString(), run.Warnings.Count));
        // The label exists but is inactive, and the node finder accepts active nodes only.
        // UIFinder below does return it.
        Assert.Null(finder.FindNode(false));

        Assert.Same(label, UIFinder.FindInChild<Text>(panel.SceneObject, "Bar", "Label"));
        Assert.Same(label, UIFinder.FindInChildChildren<Text>(panel.Transform, "Bar", includeInactive: true));
        // The second search runs because the first gives null. The first miss logs one error and
        // the second logs two, which makes the three lines expected below.
        Assert.Null(UIFinder.Find<Text>(bar, "Gone") ?? UIFinder.FindInChildChildren<Text>(bar.Transform, "Lost"));
        Assert.Equal(["Error Not Find Compoment:Gone", "Error Not Find Obj:Lost", "Error Not Find:Lost"], run.Errors);

        label.SceneObject.SetActive(true);
        Assert.Same(label.Transform, finder.FindNode(false));
        // An empty path stands for the panel itself.
        Assert.Same(panel.Transform, UINodeFinder.FindTransformInPanel("Home", ""));
        panel.CloseSelfPanel();
        // The row caches one instance, so the panel still exists after closing, but a closed panel
        // is not searched.
        Assert.Null(finder.FindNode(false));
    });

    [Fact]
    public void EffectsTintsAndTouchesGoByThePanelsHierarchy() => WithPanel((run, panel) =>
    {
        panel.Get<Canvas>()!.SortingOrder = 30;
        var effect = new SceneObject("Effect");
        var spark = new SceneObject("Spark", effect.Transform, active: false).Add<SpriteRenderer>();
        UIEffectHelper.AddUIEffect(panel.Transform, effect, 5);
        // The order is the canvas order plus the offset, 30 + 5, and it reaches inactive children
        // as well.
        Assert.Equal(35, spark.SortingOrder);

        var observer = effect.Add<SortingOrderObserver>();
        observer.Author(("TargetCanvas", panel.Get<Canvas>()!), ("Renderer", spark), ("OrderOffset", 3));
        // The re-sort gives the only panel the order 0 in place of the 30 set by hand, so the
        // observer moves the spark to 0 + 3.
        panel.SetSortingOrderDirty();
        run.Frame();
        Assert.Equal(3, spark.SortingOrder);

        var label = new SceneObject("Label", panel.Transform).Add<Text>();
        UIHelper.SetUINodeGrey(panel.SceneObject);
        Assert.Equal((0.5f, 0.5f), (label.Color.R, panel.Get<Image>()!.Color.R));

        run.Press(new Vector2(360, 640));
        Assert.True(UIHelper.IsPointOverUI());
        run.Release();
        Assert.False(UIHelper.IsPointOverUI());
    });

    [Fact]
    public void AMenuFansOutItsUsedButtonsAndTurnsRoundWhenTappedAgain() => WithPanel((run, panel) =>
    {
        var (menu, controller, items) = BuildMenu<PopupMenu>(panel);
        List<string> picked = [];
        Assert.True(menu.AddSubButton("Old", () => picked.Add("old")));
        // The reset must forget "Old" with its callback, so that all three tiles are free again.
        menu.ResetSubButtons();
        menu.AddSubButton("Near", () => picked.Add("near"));
        menu.AddSubButton("Far", null);
        run.Tap(controller);
        run.Wait(1);
        // Buttons are handed out from the last tile backwards: "Near" is on the third at 65 and
        // "Far" on the second at 125, while the unused first tile stays at 0.
        Assert.Equal([0, 125, 65], items.Select(item => item.LocalPosition.Y));
        Assert.Equal(["Far", "Near"], run.Texts);

        run.Tap(items[2]);
        Assert.Equal(["near"], picked);

        run.Tap(controller);
        run.Wait(0.1);
        // The first tap starts folding the menu, and this one turns it round 0.1 s later, so a
        // second on the buttons are out.
        run.Tap(controller);
        run.Wait(1);
        Assert.True(items[2].SceneObject.ActiveSelf);

        run.Tap(controller);
        run.Wait(0.4);
        // Half way through folding, the nearer button has already gone while the farther one is
        // still on its way.
        Assert.Equal([false, true, false], items.Select(item => item.SceneObject.ActiveSelf));
        // The values are evaluated from left to right: "Last" takes the third tile, and nothing is
        // left for the fourth button.
        Assert.Equal((true, false), (menu.AddSubButton("Last", null), menu.AddSubButton("Too many", null)));
    });

    [Fact]
    public void AFixedMenuUsesEveryChildAndAnActionSlidesBetweenItsPlaces() => WithPanel((run, panel) =>
    {
        var (_, controller, items) = BuildMenu<CustomPopopMeau>(panel);
        run.Tap(controller);
        run.Wait(1);
        // All three tiles are placed without any AddSubButton, 60 apart.
        Assert.Equal([184, 124, 64], items.Select(item => item.LocalPosition.Y));

        var drawer = Tile("Drawer", panel.Transform);
        var handle = Tile("Handle", panel.Transform);
        // The handle is moved aside so that neither the drawer nor the menu's controller, which
        // start at the centre, can take its tap.
        handle.LocalPosition = new Vector3(-150, 0, 0);
        var item = new PopupAction.PopItem();
        item.Author(("ContextRoot", drawer), ("StartPos", new Vector3(100, 0, 0)), ("EndPos", new Vector3(160, 0, 0)));
        var host = new SceneObject("Action", panel.Transform, active: false);
        host.Add<PopupAction>().Author(("PopItemArray", new[] { item }), ("ControlButton", handle.Get<Button>()!));
        host.SetActive(true);
        run.Wait(0.25);
        // On waking, the item slides from where it stands to StartPos; after 0.25 s it is half way
        // to 100. The tap then sends it on to EndPos.
        Assert.Equal(50, drawer.LocalPosition.X, 4f);

        run.Tap(handle);
        run.Wait(1);
        Assert.Equal(160, drawer.LocalPosition.X);

        panel.SceneObject.Add<PopButton>();
        run.Press(new Vector2(200, 480));
        Assert.Equal(0.95f, panel.Transform.LocalScale.X);
        run.Release();
        Assert.Equal(1, panel.Transform.LocalScale.X);
    });

    private static (T Menu, Transform Controller, Transform[] Items) BuildMenu<T>(AbstractPanel panel)
        where T : AbstractPopupMenu, new()
    {
        // The host stays inactive until the fields are set, since adding the menu to an active
        // object would let it wake without its row and controller.
        var host = new SceneObject("Menu", panel.Transform, active: false);
        var row = new SceneObject("Row", host.Transform).Transform;
        Transform[] items = [Tile("One", row), Tile("Two", row), Tile("Three", row)];
        var controller = Tile("Controller", host.Transform);
        var menu = host.Add<T>();
        menu.Author(("ContextRoot", row), ("ControllerButton", controller.Get<Button>()!));
        host.SetActive(true);
        return (menu, controller, items);
    }

    private static Transform Tile(string name, Transform parent)
    {
        var tile = new SceneObject(name, parent);
        tile.Transform.SizeDelta = new Vector2(60);
        tile.Add<Image>();
        tile.Add<Button>();
        // The child text is where a menu button's title appears, which lets run.Texts check the
        // titles.
        new SceneObject("Text", tile.Transform).Add<Text>();
        return tile.Transform;
    }

    private static void WithPanel(Action<TestRun, ProbePanel> body) => PanelRig.Run(run =>
    {
        PanelRig.Add<ProbePanel>(Id, "Home", cache: 1);
        body(run, run.Open<ProbePanel>(Id));
    });
}
