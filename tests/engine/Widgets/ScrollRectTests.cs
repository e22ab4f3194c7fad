/*
 * Scrolls a tall content by flick, wheel and bar, and checks where it comes to rest. WithScroller
 * builds the same view for each test and hands it to the body inside a running engine, and
 * Scrolled reads how far the content has moved up. The content is 1,600 higher than the view,
 * which is the whole scrolling range the numbers rest on.
 */
namespace Plumbrix.Tests;

public class ScrollRectTests
{
    [Fact]
    public void AFlickCoastsToRestAndClicksNothing() => WithScroller((run, scroller) =>
    {
        int clicks = 0;
        scroller.Content!.SceneObject.Add<Button>().Clicked += () => clicks++;
        // A movement of 4 is too short to be a drag, so it clicks and scrolls nothing.
        run.Drag(Ui.Middle, Ui.Middle + new Vector2(0, 4));
        Assert.Equal((1, 0f), (clicks, Scrolled(scroller)));
        run.Wait(0.3);

        run.Drag(Ui.Middle, Ui.Middle + new Vector2(50, 165), frames: 11);
        run.Wait(0.3);
        // The finger moved up only 165, so the rest is coasting. Its sideways 50 is ignored
        // because Horizontal is off.
        Assert.InRange(Scrolled(scroller), 250f, 500f);
        Assert.Equal((1, 0f), (clicks, scroller.Content.AnchoredPosition.X));

        run.Wait(5);
        // Added only after the wait, so any later change, however small, fails the test.
        scroller.Changed += _ => Assert.Fail("It had come to rest.");
        run.Frame(5);
    });

    [Fact]
    public void ItGivesWayAtItsEndAndSpringsBackUnlessClamped() => WithScroller((run, scroller) =>
    {
        run.Press(Ui.Middle);
        run.MoveTo(Ui.Middle - new Vector2(0, 220), frames: 11);
        // A pull of 220 past the start moves the content by only 86.3, because the end gives way
        // less than the finger travels.
        Assert.Equal(-86.3f, Scrolled(scroller), 0.1f);
        run.Release();
        run.Wait(1);
        Assert.Equal(0f, Scrolled(scroller), 0.02f);
        Assert.Equal(Vector2.Zero, scroller.Velocity);

        scroller.MovementType = MovementType.Clamped;
        run.Wheel(Ui.Middle, -2);
        // Two notches scroll 160, so one is 80. The next 100 would go far past the range and must
        // stop at the end, where VerticalPosition is 0.
        Assert.Equal(160f, Scrolled(scroller), 0.1f);
        run.Wheel(Ui.Middle, -100);
        Assert.Equal(0f, scroller.VerticalPosition, 0.001f);
    });

    [Fact]
    public void ABarShowsAndSetsThePositionAndMakesWayWhenNotNeeded() => WithScroller((run, scroller) =>
    {
        // The content moves into a viewport of its own, which can then become narrower to make
        // room for the bar.
        scroller.Viewport = new SceneObject("Viewport", scroller.Transform).Transform;
        scroller.Viewport.Stretch();
        scroller.Content!.SetParent(scroller.Viewport);
        SceneObject track = Ui.Box(scroller.Transform, 20, 400, x: 140);
        ScrollBar bar = track.Author<ScrollBar>(("Handle", Ui.Box(track.Transform, 0, 0).Transform));
        scroller.VerticalScrollbar = bar;
        scroller.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
        run.Frame();
        // The top is 1, the handle shows 400 of 2,000, and the bar's 20 comes off the width of
        // 300.
        Assert.Equal((1f, 0.2f, 280f), (bar.Value, bar.HandleSize, scroller.Viewport.Size.X));

        Vector2 grip = run.PointOf(bar.Handle!);
        // The handle is 80 long, which leaves 320 of the track to travel. Half of that scrolls
        // half of 1,600.
        run.Drag(grip, grip - new Vector2(0, 160));
        Assert.Equal(800f, Scrolled(scroller), 0.5f);

        // Content of 100 fits into 400, so the bar goes, the viewport gets its width back and the
        // old offset of 800 has to spring back to 0.
        scroller.Content.Size = new Vector2(300, 100);
        run.Wait(1.5);
        Assert.Equal((false, 300f), (track.ActiveSelf, scroller.Viewport.Size.X));
        Assert.Equal(0f, Scrolled(scroller), 0.02f);
    });

    private static float Scrolled(ScrollRect scroller) => scroller.Content!.AnchoredPosition.Y;

    /// <summary>A view 400 high onto a content 2,000 high.</summary>
    private static void WithScroller(Action<TestRun, ScrollRect> body) => Isolated.Engine(run =>
    {
        SceneObject view = Ui.Box(Ui.Canvas(), 300, 400);
        Transform content = Ui.Box(view.Transform, 300, 2000).Transform;
        // Hung from the top edge, the content has offset 0 at its start, and scrolling down makes
        // the offset grow.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        body(run, view.Author<ScrollRect>(("Content", content), ("Horizontal", false)));
    });
}
