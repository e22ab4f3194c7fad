/*
 * Follows presses from the simulated finger to buttons, raycasters, touch gestures and animated
 * elements. Objects are stacked on a canvas, where a later box lies in front of an earlier one,
 * and handlers count or list what they hear. The order in those lists shows which object took a
 * press and whether an event came twice.
 */
namespace Plumbrix.Tests;

public class PointerTests
{
    [Fact]
    public void AButtonClicksOnlyWhenPressedAndReleasedOnIt() => Isolated.Engine(run =>
    {
        Transform canvas = Ui.Canvas();
        Button button = Ui.Box(canvas, 200, 100).Add<Button>();
        // The icon covers the middle of the button, so taps there hit the child and must still
        // count for its parent.
        Image icon = Ui.Box(button.Transform, 40, 40).Get<Image>()!;
        int clicks = 0;
        button.Clicked += () => clicks++;

        run.Tap(Ui.Middle);
        // Leaving before release and arriving after the press both fail to click, so the count
        // stays at the one tap.
        run.Drag(Ui.Middle, Ui.Middle + new Vector2(300, 0));
        run.Drag(Ui.Middle + new Vector2(300, 0), Ui.Middle);
        Assert.Equal(1, clicks);

        // Pressed in, its edge has moved out from under the finger.
        run.Press(Ui.Middle + new Vector2(98, 0));
        run.Wait(0.2);
        // At 0.94 the half width of 100 shrinks to 94, which leaves the finger at 98 outside. The
        // release must click all the same.
        Assert.Equal(0.94f, button.Transform.LocalScale.X, 0.001f);
        run.Release();
        run.Wait(0.3);
        Assert.Equal((2, Vector3.One), (clicks, button.Transform.LocalScale));

        button.Interactable = false;
        run.Tap(Ui.Middle);
        // Switching the button off also changes the look of the icon inside it, by giving it a
        // material that goes away again later.
        Assert.Equal((2, true), (clicks, icon.Material is not null));
        button.Interactable = true;
        Assert.Null(icon.Material);

        // A plain box in front takes the tap. It is not a child of the button, so nothing is
        // passed on.
        Ui.Box(canvas, 50, 50);
        run.Tap(Ui.Middle);
        Assert.Equal(2, clicks);
    });

    [Fact]
    public void ASwitchedOffRaycasterLetsTapsThroughButCanStillBeAsked() => Isolated.Engine(run =>
    {
        Transform canvas = Ui.Canvas();
        List<string> clicks = [];
        Ui.Box(canvas, 200, 200).Add<Button>().Clicked += () => clicks.Add("below");
        SceneObject top = Ui.Box(canvas, 100, 100);
        top.Add<Button>().Clicked += () => clicks.Add("top");
        // With its own canvas and raycaster, this box can be switched off for taps separately from
        // the one below.
        top.Add<Canvas>();
        Raycaster raycaster = top.Add<Raycaster>();

        run.Tap(Ui.Middle);
        raycaster.Enabled = false;
        run.Tap(Ui.Middle);
        // This goes straight to the object without a raycast, so the disabled raycaster does not
        // matter.
        Pointer.SendClick(top, new PointerEvent());

        List<Graphic> hits = [];
        raycaster.Cast(Ui.Middle, hits);
        Assert.Equal(["top", "below", "top"], clicks);
        Assert.Same(top, Assert.Single(hits).SceneObject);
    });

    [Fact]
    public void GesturesFollowTheFingerUnlessTheOverlayTakesIt() => Isolated.Engine(run =>
    {
        SceneObject box = Ui.Box(Ui.Canvas(), 100, 100);
        var (starts, downs, ups) = (0, new List<Gesture>(), new List<Gesture>());
        TouchGestures.TouchStart += _ => starts++;
        TouchGestures.TouchDown += downs.Add;
        TouchGestures.TouchUp += ups.Add;

        var end = new Vector2(600, 700);
        run.Drag(Ui.Middle, end, frames: 4);
        // The press and the four moves each report a touch down, but only the press is a start.
        Assert.Equal((1, 5), (starts, downs.Count));
        // A gesture keeps where it began, where it ended and the object it began on.
        Assert.Equal(new Gesture(Ui.Middle, end, box), Assert.Single(ups));

        int overlayClicks = 0;
        // What is built inside this scope belongs to the overlay, whose taps must not be reported
        // as game touches.
        using (run.Runtime.Overlay.Enter())
        {
            Ui.Box(Ui.Canvas(), 100, 100, y: 300).Add<Button>().Clicked += () => overlayClicks++;
        }

        run.Tap(Ui.Middle + new Vector2(0, 300));
        Assert.Equal((1, 1), (overlayClicks, starts));

        // A press that a modal overlay cuts short neither clicks nor ends as a touch.
        box.Add<Button>().Clicked += () => Assert.Fail("The press was over.");
        run.Press(Ui.Middle);
        // The finger lifts while the game is suspended, so the press is dropped: no second touch
        // up, and the button returns to full size.
        using (run.Runtime.Suspend())
        {
            run.Release();
        }

        run.Wait(0.5);
        Assert.Single(ups);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
    });

    [Fact]
    public void AnAnimatedElementReportsEachChangeOnceAndSwallowsTapsWhileHiding() => Isolated.Engine(run =>
    {
        Transform canvas = Ui.Canvas();
        List<string> heard = [];
        Ui.Box(canvas, 600, 600).Add<Button>().Clicked += () => heard.Add("below");
        SceneObject card = Ui.Box(canvas, 300, 300);
        Ui.Box(card.Transform, 100, 100).Add<Button>().Clicked += () => heard.Add("inside");
        AnimatedElement element = card.Add<AnimatedElement>();
        element.ShowStarted += () => heard.Add("showing");
        element.ShowFinished += () => heard.Add("shown");
        element.HideStarted += () => heard.Add("hiding");
        element.HideFinished += () => heard.Add("hidden");
        (element.ElementName, element.StartHidden) = ("Card", true);
        // The card starts hidden, so the first tap passes through it to the button below.
        element.Init();
        run.Tap(Ui.Middle);

        // No element is called "Other", and the name is simply passed over. The second Show finds
        // the card already on its way and reports nothing.
        AnimatedElements.Show("Card", "Other");
        AnimatedElements.Show("Card");
        run.Wait(0.2);
        Assert.True(card.Transform.LocalScale.X > 1f, "It springs past its size.");
        run.Wait(0.2);
        run.Tap(Ui.Middle);

        AnimatedElements.Hide("Card");
        // While hiding, the card still takes the tap but passes it to neither its own button nor
        // the one below.
        run.Tap(Ui.Middle);
        AnimatedElements.Hide("Card");
        run.Wait(0.5);
        AnimatedElements.Hide("Card");
        Assert.Equal(["below", "showing", "shown", "inside", "hiding", "hidden"], heard);
        // Hidden means fully transparent. The object itself stays active.
        Assert.Equal((true, 0f), (card.ActiveSelf, card.Get<CanvasGroup>()!.Alpha));

        heard.Clear();
        // Turning back midway reports each new start, but only the last animation finishes. The
        // instant hide reports both of its events before returning.
        element.Show();
        element.Hide();
        element.Show();
        run.Wait(0.5);
        element.Hide(instant: true);
        Assert.Equal(["showing", "hiding", "showing", "shown", "hiding", "hidden"], heard);
    });
}
