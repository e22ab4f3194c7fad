/*
 * Checks widgets that fit or place things from a few numbers: camera size, shortened text,
 * progress bars, followers, centring and state switches. A test sets the widget's fields, gives it
 * a value or a frame to act on, and compares the resulting size, position or fill. Widgets that
 * follow something else need a frame to run before they are read, whereas the bars and the text
 * helper are read straight after the call.
 */
using Plumbrix.Services;

namespace Plumbrix.Tests;

public class WidgetTests
{
    [Theory]
    [InlineData(1080, 1920, false, true, 9.6f)]
    [InlineData(900, 1920, false, true, 9.6f)]
    [InlineData(1350, 1920, false, true, 12f)]
    [InlineData(1350, 1920, false, false, 9.6f)]
    [InlineData(1080, 1920, true, true, 9.6f)]
    [InlineData(1080, 1920, true, false, 6.4f)]
    public void ACameraKeepsItsReferenceInSight(float width, float height, bool byWidth, bool fit, float size) => Isolated.Engine(run =>
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        camera.SceneObject.Author<CameraSizeAdjuster>(
            ("m_ReferenceResolution", new Vector2(width, height)),
            ("m_MatchMode", byWidth ? CameraSizeAdjuster.MatchMode.Width : CameraSizeAdjuster.MatchMode.Height),
            ("m_NeedFit", fit));
        // Sizes are half heights at 100 pixels to a unit, so 1920 gives 9.6. A reference 1350 wide
        // needs 6.75 to each side, which at a 9:16 view takes 6.75 / 0.5625 = 12. Without the fit
        // the height alone decides, and the sides are cut off.
        Assert.Equal(size, camera.HalfHeight, 0.001f);
    });

    [Fact]
    public void AnEllipsisShortensOnlyWhatDoesNotFit() => Isolated.Engine(run =>
    {
        Text label = Ui.Label(Ui.Canvas(), 200, 40);
        // With shrinking left on, a long name could be made to fit by a smaller font and would
        // need no ellipsis.
        label.ShrinkToFit = false;
        foreach (bool wrap in (bool[])[true, false])
        {
            label.Wrap = wrap;
            label.SetTextWithEllipsis("Ada");
            Assert.Equal("Ada", label.Value);

            label.SetTextWithEllipsis("Wolfeschlegelsteinhausen");
            Assert.Matches("^Wolfesch.*…$", label.Value);
            // The lower bound catches a cut that throws away more than it has to; the upper one
            // allows half a unit for rounding.
            Assert.InRange(label.PreferredWidth, 170f, 200.5f);

            label.SetTextWithEllipsis(string.Concat(Enumerable.Repeat("😀", 30)));
            // Each of these characters is two UTF-16 units. A cut between them would leave half a
            // pair before the ellipsis, which the pattern does not match.
            Assert.Matches("^(😀)+…$", label.Value);
        }

        // Not even one letter fits into a width of 2, and the ellipsis must remain alone rather
        // than leaving the label empty.
        label.Transform.Size = new Vector2(2, 40);
        label.SetTextWithEllipsis("Ada");
        Assert.Equal("…", label.Value);
    });

    [Fact]
    public void ProgressFillsItsSegmentsInTurn() => Isolated.Engine(run =>
    {
        SceneObject bar = Ui.Box(Ui.Canvas(), 400, 20);
        Image[] parts = [.. ((float[])[100, 100, 200]).Select(width => Ui.Box(bar.Transform, width, 20).Get<Image>()!)];

        bar.Add<StepProgressBar>().progress = 0.5f;
        // Segments count equally here whatever their width: 0.5 of three is 1.5, so one is full
        // and the next half full.
        Assert.Equal([1, 0.5, 0], parts.Select(part => Math.Round(part.FillAmount, 3)));

        bar.Author<MultiStepProgressBar>(("m_AutoBiild", true)).progress = 0.625f;
        // Here widths count: 0.625 of 400 is 250, which fills both segments of 100 and leaves 50
        // for the one of 200.
        Assert.Equal([1, 1, 0.25], parts.Select(part => Math.Round(part.FillAmount, 3)));

        // Progress above 1 is not clamped, so the target goes past its end position to 150.
        bar.Author<ProgressPositionSetter>(("m_Target", parts[0].Transform), ("m_EndLocalPosition", new Vector3(100, 0, 0))).progress = 1.5f;
        Assert.Equal(150f, parts[0].Transform.LocalPosition.X);
    });

    [Fact]
    public void NodesAreSizedAndPlacedByOthers() => Isolated.Engine(run =>
    {
        Transform canvas = Ui.Canvas();
        SceneObject target = Ui.Box(canvas, 1, 1);
        var frame = Ui.Box(canvas, 1, 1).Author<SizeAdjuster>(("m_Target", target.Transform), ("m_Offset", new Vector2(8)));
        var eye = new SceneObject("Eye").Author<FollowTarget>(
            ("m_Target", target.Transform), ("m_Axis", Vector3.UnitX), ("m_Offset", new Vector3(0, 2, -2)), ("m_LookAtTarget", true));

        var placer = target.Add<RectTransformModify>();
        placer.SetLocatingPoints([new(0, 0, 0), new(0, 60, 0), new(200, 60, 0), new(200, 0, 0)], new Vector2(2), new Vector2(0, 5));
        // Three points do not make a rectangle, so this call must leave the placement from the
        // line above as it is.
        placer.SetLocatingPoints([Vector3.One, Vector3.One, Vector3.One]);
        run.Frame();
        // The four points span 200 by 60 around (100, 30). The offset of 5 raises the centre to
        // 35, the padding of 2 makes the size 202 by 62, and the frame adds its own 8 to each side
        // length.
        Assert.Equal((new Vector3(100, 35, 0), new Vector2(210, 70)), (target.Transform.LocalPosition, frame.Transform.Size));
        // Along X the target is at 100 units, or 1 in the world. Its height is left out by the
        // axis, so the eye is at the offset's 2 and looks down 45 degrees, being 2 up and 2 back.
        Ui.AssertNear(new Vector2(1, 2), eye.Transform.Position.XY());
        Ui.AssertNear(new Vector2(45, 0), eye.Transform.EulerAngles.XY());

        Image icon = target.Get<Image>()!;
        icon.Sprite = new Sprite(new Texture(40, 40));
        Text text = Ui.Label(canvas, 300, 40, "1250");
        UICenterHelper.CenterImageWithText(icon, text, 10);
        // The pair is centred when its outer edges are equally far from 0: the icon's left edge is
        // half its width of 40 before its centre, and the text starts at its own position and ends
        // a preferred width later.
        Assert.Equal(20 - icon.Transform.LocalPosition.X, text.Transform.LocalPosition.X + text.PreferredWidth, 0.01f);
        // Half the icon plus the gap of 10.
        Assert.Equal(30f, text.Transform.LocalPosition.X - icon.Transform.LocalPosition.X, 0.01f);
    });

    [Fact]
    public void SwitchesFontsAndTheStatusBarAreFollowed() => Isolated.Engine(run =>
    {
        Transform canvas = Ui.Canvas();
        var (on, off) = (new SceneObject("On"), new SceneObject("Off"));
        // With no Toggle on the node there is no state to follow, so the root must be left active.
        new SceneObject("No toggle").Author<ToggleExtend>(("m_EnableStateRoot", on));
        Assert.True(on.ActiveSelf);
        Toggle toggle = Ui.Box(canvas, 80, 80).Add<Toggle>();
        toggle.SceneObject.Author<ToggleExtend>(("m_EnableStateRoot", on), ("m_DisableStateRoot", off));
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
        run.Tap(toggle);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));

        Text text = Ui.Label(canvas, 100, 40);
        text.SceneObject.Add<BitmapFontScaling>();
        text.SceneObject.Add<AppStatusBar>();
        run.Frame();
        // An ordinary font leaves the scale alone. Just the font with a fixed line height, set
        // below, is enlarged through the transform.
        Assert.Equal(Vector3.One, text.Transform.LocalScale);
        text.Font = new Font("Quicksand") { FixedLineHeight = 14 };
        run.Frame();
        Assert.Equal(new Vector3(2), text.Transform.LocalScale);

        StatusBarStandIn bar = run.Runtime.Get<StatusBarStandIn>();
        Assert.Equal((false, StatusBarState.TranslucentOverContent), (bar.IsDimmed, bar.State));
    });
}
