/*
 * Shows the kit's controls and drives them by tap, typing and drag, then shows a popup and checks
 * which buttons can still be tapped. The steps share one run, so later checks rely on earlier
 * ones.
 */
namespace Plumbrix.Tests;

public class LookKitTests
{
    [Fact]
    public void TheKitsControlsAnswerThePointerUntilAPopupCoversThem() => Isolated.Engine(run =>
    {
        KitShots.Show("KitControls");
        run.Frame();
        Toggle ToggleAt(string path) => run.Find(path).Get<Toggle>()!;

        run.Tap("KitControls/Body/Card/Tabs/Weekly");
        run.Tap("KitControls/Body/Card/Refused");
        // This tap must come just before the typing, as Type names no field.
        run.Tap("KitControls/Body/Card/Empty");
        run.Type("Ann");
        Assert.False(ToggleAt("KitControls/Body/Card/Tabs/Daily").IsOn);
        Assert.True(ToggleAt("KitControls/Body/Card/Refused").IsOn);
        Assert.Contains("Ann", run.Texts);
        Assert.DoesNotContain("Your name", run.Texts);

        // The text is first checked to be absent, so that finding it later proves that the drag
        // scrolled the list.
        Vector2 list = run.PointOf(run.Find("KitControls/Body/Card/Well"));
        Assert.DoesNotContain("and cut by the list", run.Texts);
        run.Drag(list, list + new Vector2(0f, 120f));
        run.Wait(1);
        Assert.Contains("and cut by the list", run.Texts);

        Assert.True(run.CanTap("KitControls/Header/BtnClose"));
        KitShots.Show("KitPopup");
        run.Frame();
        Assert.False(run.CanTap("KitControls/Header/BtnClose"));
        Assert.True(run.CanTap("KitPopup/Card/BtnClose"));
        Assert.True(run.CanTap("KitPopup/Card/BtnDouble"));
    });
}
