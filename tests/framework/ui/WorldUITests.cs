/*
 * Checks the links between the world, the screen and the UI: labels bound to world points, the
 * lookup of the world root, a box opened at the pointer, and scaling by the root canvas. Positions
 * pass through several units here, namely world metres, UI units, pixels and viewport fractions,
 * and the expected values come from converting between them by hand.
 */
namespace Plumbrix.Tests;

public class WorldUITests
{
    [Fact]
    public void AnElementFollowsItsPointWhileThatIsNearTheView() => Isolated.Engine(run =>
    {
        // The world is seen at twice the UI's scale: a metre is 200 units.
        Camera world = new SceneObject("World camera").Add<Camera>();
        (world.HalfHeight, world.Depth) = (3.2f, -100f);
        Transform ball = new SceneObject("Ball").Transform;
        Transform label = Ui.Box(UIMgr.S.uiRoot.panelRoot, 10, 10).Transform;
        var pin = label.SceneObject.Add<WorldUIBindTransform>();
        (pin.followTransform, pin.targetUI) = (ball, label);
        (pin.worldOffset, pin.uiOffset) = (new Vector3(0, 0.5f, 4), new Vector3(7, 0, 0));
        void Expect(float ballX, float x, float y)
        {
            ball.Position = new Vector3(ballX, 0, 0);
            run.Frame(2);
            Ui.AssertNear(new Vector2(x, y), label.LocalPosition.XY());
            Assert.Equal(0f, label.LocalPosition.Z);
        }

        // The ball at 1 with the offset of 0.5 upwards gives (200, 100), and uiOffset adds 7. The
        // offset of 4 in depth must not reach the label, whose Z stays 0.
        Expect(ballX: 1f, 207, 100);
        Expect(ballX: 2.5f, 507, 100);
        // At 3 the label would belong at 607, which is too far out, so it keeps its last place.
        // Without uiOffset the same ball gives 600 and is followed again.
        Expect(ballX: 3f, 507, 100);
        pin.uiOffset = Vector3.Zero;
        Expect(ballX: 3f, 600, 100);
        Expect(ballX: -1f, -200, 100);

        pin.RemoveNow();
        var still = label.SceneObject.Author<WorldUIBindPos>(("m_TargetUI", label));
        // Until followPosition is set the label stays where the removed binding left it.
        Expect(ballX: 0f, -200, 100);
        still.followPosition = new Vector3(0, -1, 0);
        Expect(ballX: 0f, 0, -200);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheManagerFindsTheWorldRootOrSaysSo(bool present) => Isolated.Engine(run =>
    {
        WorldRoot? root = present ? new SceneObject("World").Add<WorldRoot>() : null;
        // Without a root the manager returns null and logs the error, so a missing root does not
        // go unnoticed.
        Assert.Same(root, WorldMgr.S.worldRoot);
        Assert.Equal(!present, run.Errors.Contains("Failed to Find WorldRoot!"));
    });

    [Theory]
    [InlineData(100, 100, 0, 0)]
    [InlineData(600, 1200, 1, 1)]
    [InlineData(380, 1200, 0, 1)]
    public void ABoxOpensFromThePointerTowardsTheRoom(float x, float y, float pivotX, float pivotY) => Isolated.Engine(run =>
    {
        SceneObject screen = Ui.Box(UIMgr.S.uiRoot.panelRoot, Screen.Width, Screen.Height);
        Transform box = Ui.Box(screen.Transform, 400, 200).Transform;
        var adjuster = screen.Author<PositionAdjuster>(("m_Root", box));
        // The tap comes first because it gives the pointer position that the adjuster then opens
        // from.
        run.Tap(new Vector2(x, y));
        adjuster.AdjustPosition();
        Assert.Equal(Vector3.Zero, box.LocalScale);

        run.Wait(0.2);
        Vector2[] corners = RectTransformHelper.GetRectTransformViewPort(box);
        // The pivot is the corner of the box that stays at the pointer: at (600, 1200) with pivot
        // (1, 1) the bottom left is (200, 1000).
        Vector2 bottomLeft = new(x - 400 * pivotX, y - 200 * pivotY);
        // Corners come back as fractions of the view, bottom left first and top right second, and
        // are multiplied up to pixels.
        Ui.AssertNear(bottomLeft, corners[0] * Screen.Size);
        Ui.AssertNear(bottomLeft + new Vector2(400, 200), corners[1] * Screen.Size);
    });

    [Fact]
    public void ScalesFollowTheShapeOfTheRootCanvas() => Isolated.Engine(run =>
    {
        UIMgr.S.uiRoot.rootCanvas.Transform.Size = Screen.Size * new Vector2(2f, 1.5f);
        Transform node = Ui.Box(UIMgr.S.uiRoot.panelRoot, 10, 10, 30, 40).Transform;
        ResolutionHelper.S.AdapterResolution(node, ResolutionMode.Normal);
        Assert.Equal((new Vector3(2f, 1.5f, 1f), new Vector2(60)), (node.LocalScale, node.AnchoredPosition));
        // KeepRatio uses the smaller factor, 1.5, on both axes, so 2 becomes 3, and Z comes back
        // as 0.
        Assert.Equal(new Vector3(3, 3, 0), ResolutionHelper.S.TranslateScale(new Vector3(2), ResolutionMode.KeepRatio));
    });
}
