/*
 * Checks the tween helpers and the small animated components on simulated time, without any
 * panels. The timed tests start an effect on a fresh node, wait, and compare the node with the
 * value it should have at that moment, with a small tolerance where frames don't land exactly on
 * it. Times and expected values therefore belong together: a changed duration or ease shifts the
 * numbers. The curve points are plain arithmetic and need no engine.
 */
namespace Plumbrix.Tests;

public class TweeningTests
{
    [Fact]
    public void ScaleEffectsPassThroughTheirKeyValues() => Isolated.Engine(run =>
    {
        (Action<Transform> Play, (double Wait, float Scale)[] Keys)[] effects =
        [
            (node => BubbleAnim.PlayPopAction(node, 1f), [(0.6, 2.4f), (0.4, 2f)]),
            (node => TweenHelper.DoScale(node, 3f, 1f, 2), [(0.5, 3f), (0.5, 2f), (0.5, 3f), (2, 2f)]),
            (node => BubbleAnim.PlayBubbleAction(node, 1f, 1f, 1), [(0.5, 2.05f), (0.5, 2f)]),
            (node => BubbleAnim.PlayBubbleAction2(node, 1f, 0.5f, 1), [(0.4, 2f), (1.1, 2.2f), (1, 2f)]),
            (node => BubbleAnim.PlayBreathEffect(node, 1f, -1), [(0, 1.8f), (1.1, 2.2f), (1.1, 1.8f), (1.1, 2.2f)]),
        ];
        // Waits add up from key to key: the pop effect is at 2.4 after 0.6 s and back at 2 after 1
        // s.
        foreach (var (play, keys) in effects)
        {
            Transform node = new SceneObject("Node").Transform;
            // Starting at 2 instead of 1 tells relative from absolute effects: breathing runs
            // between 1.8 and 2.2, which is 0.9 and 1.1 times the start, while DoScale goes to 3
            // as given.
            node.LocalScale = new Vector3(2f);
            play(node);
            foreach (var (wait, scale) in keys)
            {
                run.Wait(wait);
                Assert.Equal(scale, node.LocalScale.X, 0.005f);
            }
        }
    });

    [Fact]
    public void TextIsTypedOutAndAPictureComesAndGoes() => Isolated.Engine(run =>
    {
        Transform canvas = Ui.Canvas();
        Text label = Ui.Label(canvas, 200, 50, "old");
        // An empty text gives no tween, so callers must expect null here.
        Assert.Null(TweenHelper.DoText(label, "", 0.1f));
        List<string> seen = [];
        // The emoji takes two chars in a C# string. It has to appear in one step, so four distinct
        // values are seen and never half a pair.
        TweenHelper.DoText(label, "ab😀", 0.1f)!.OnUpdate(() => seen.Add(label.Value));
        run.Wait(0.4);
        Assert.Equal(["", "a", "ab", "ab😀"], seen.Distinct());

        Image image = Ui.Box(canvas, 10, 10).Get<Image>()!;
        image.Transform.LocalScale = Vector3.Zero;
        bool? result = null;
        TweenHelper.DoSpriteScale(image, won => result = won, true);
        // At 2.7 s the picture is at full size and the callback has not run; it comes only after
        // the picture has shrunk to nothing again.
        run.Wait(2.7);
        Assert.Equal((1f, null), (image.Transform.LocalScale.X, result));
        run.Wait(1);
        Assert.Equal((0f, true), (image.Transform.LocalScale.X, result));
    });

    /// <summary>
    /// The second "move" starts at 0.5 s, when the first is half way to 100. Killing the first
    /// leaves x at 50, completing it puts x at 100.
    /// </summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 100)]
    public void ANamedTweenEndsTheOneBefore(bool complete, float x) => Isolated.Engine(run =>
    {
        Transform node = new SceneObject("Node").Transform;
        BubbleAnim.playTweenToTarget(node, node.TweenLocalMoveX(100, 1f), "move", complete);
        // A tween under another name on the same node must not end the "move" that is running.
        BubbleAnim.playTweenToTarget(node, TweenHelper.DoDelay(1f), "other", complete);
        run.Wait(0.5);
        BubbleAnim.playTweenToTarget(node, node.TweenLocalMoveY(30, 1f), "move", complete);
        run.Wait(1);
        Ui.AssertNear(new Vector2(x, 30), node.LocalPosition.XY());
    });

    [Fact]
    public void CurvePointsLeaveOutTheStart()
    {
        Vector3 p0 = Vector3.Zero, p1 = new(0, 8, 0), p2 = new(16, 8, 0), p3 = new(16, 0, 0);
        // Four steps give t = 0.25, 0.5, 0.75 and 1. At 0.25 the weights of p1 and p2 are 0.375
        // and 0.0625, so the point is (1, 3 + 0.5). The last point is the end of the curve itself.
        Assert.Equal([new(1, 3.5f, 0), new(4, 6, 0), new(9, 7.5f, 0), p2], BezierUtils.Get2OrderPoints(p0, p1, p2, 4));
        Assert.Equal([new(8, 6, 0), p3], BezierUtils.Get3OrderPoints(p0, p1, p2, p3, 2));
    }

    [Fact]
    public void TwoFlipsBringTheFrontBack() => Isolated.Engine(run =>
    {
        var (front, back) = (new SceneObject("Front"), new SceneObject("Back"));
        FlipAnim flip = new SceneObject("Card").Author<FlipAnim>(("m_FrontPage", front), ("m_BackPage", back));
        Vector2 Widths() => new(front.Transform.LocalScale.X, back.Transform.LocalScale.X);

        flip.FlipPage();
        run.Wait(0.45);
        // The front is fully closed while the back is half open: the two halves of a flip run one
        // after the other.
        Ui.AssertNear(new Vector2(0f, 0.5f), Widths());
        run.Wait(0.15);
        flip.FlipPage(Ease.OutQuad, 0.1f);
        run.Wait(0.2);
        Ui.AssertNear(new Vector2(1f, 0f), Widths());
    });

    [Fact]
    public void APositionTweenWaitsItsOwnDelayOrTheOneGiven() => Isolated.Engine(run =>
    {
        var node = new SceneObject("Node");
        node.Transform.LocalPosition = new Vector3(10, 0, 0);
        var mover = node.Author<PositionTweenBehaviour>(
            ("m_AutoPlayOnStart", true), ("m_AutoSyncStartPosition", true), ("m_DelayTime", 0.5f),
            ("m_EndPosition", new Vector3(70, 0, 0)), ("m_EaseMode", Ease.Linear));
        run.Wait(0.8);
        // After the delay of 0.5 s the move has run for 0.3 s and is half way from 10 to 70, so a
        // full move takes 0.6 s.
        Assert.Equal(40f, node.Transform.LocalPosition.X, 0.1f);

        // The delay given here replaces the 0.5 s of the component. After 1.1 s the move has run
        // for 0.1 s from its start at 10, a sixth of 60, so x is 20 and must stay there once
        // stopped.
        mover.StartAnim(1f);
        run.Wait(1.1);
        mover.StopAnim();
        run.Wait(1);
        Assert.Equal(20f, node.Transform.LocalPosition.X, 0.1f);
    });

    [Fact]
    public void DecorationsTurnRiseAndTwinkle() => Isolated.Engine(run =>
    {
        Transform canvas = Ui.Canvas();
        var rays = new SceneObject("Rays").Add<RotateForever>();
        var busy = new SceneObject("Busy").Add<RotateSelf>();
        var bubble = new SceneObject("Bubble").Add<AnimMoveUp>();
        Image star = Ui.Box(canvas, 10, 10).Get<Image>()!;
        StarAnim stars = canvas.SceneObject.Add<StarAnim>();

        busy.StartRotate();
        run.Wait(0.75);
        busy.EndRotate();
        run.Wait(0.25);
        Assert.Equal(-72f, rays.Transform.LocalAngle, 0.1f);
        // The angle reached after 0.75 s of turning has to hold through the 0.25 s after
        // EndRotate.
        Assert.Equal(180f, busy.Transform.LocalAngle, 0.1f);

        // Going above 150 and then below 5 shows that the bubble starts over after rising.
        run.WaitUntil(() => bubble.Transform.LocalPosition.Y > 150f);
        run.WaitUntil(() => bubble.Transform.LocalPosition.Y < 5f);
        run.WaitUntil(() => star.Alpha < 0.05f);
        run.WaitUntil(() => star.Alpha > 0.95f);

        // One showing must end invisible and stay so, while the loop has to bring the star back.
        stars.ShowOnce();
        run.Wait(6);
        Assert.Equal(0f, star.Alpha);
        stars.ShowLoop();
        run.Wait(1.8);
        run.WaitUntil(() => star.Alpha > 0.9f);

        var handler = new TransformHandler(bubble.Transform);
        handler.DoCustomRotate(90f, 1f);
        run.Wait(0.5);
        Assert.Equal(45f, bubble.Transform.LocalAngle, 0.1f);
    });
}
