/*
 * Checks scene helpers by building small object trees inside Isolated.Engine and comparing what
 * the helpers leave behind. Tests that depend on time move it forward through the run handle; the
 * others never use the handle. Near compares vectors with a small tolerance.
 */
namespace Plumbrix.Tests;

public class SceneHelperTests
{
    [Fact]
    public void ADelayedCallRunsOnRealTimeUnlessItsObjectGoesFirst() => Isolated.Engine(run =>
    {
        var calls = new List<string>();
        Behaviour owner = new SceneObject("Owner").Add<UserInfo>(), leaver = new SceneObject("Leaver").Add<UserInfo>();
        // No game time passes at scale zero, so the two calls that still arrive prove that delays
        // are counted in real time.
        Time.Scale = 0;
        owner.CallWithDelay(() => calls.Add("next frame"), 0);
        owner.CallWithDelay(() => calls.Add("later"), 2);
        leaver.CallWithDelay(() => calls.Add("never"), 1);
        // Switching the object off before its second is up cancels the call; otherwise "never"
        // would be in the list at 1.9 seconds.
        leaver.SceneObject.SetActive(false);
        Assert.Empty(calls);

        run.Wait(1.9);
        Assert.Equal(["next frame"], calls);
        run.Wait(0.2);
        Assert.Equal(["next frame", "later"], calls);
    });

    [Fact]
    public void TreesAreWalkedLayeredAndPlaced() => Isolated.Engine(_ =>
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root.Transform);
        var deep = new SceneObject("B", a.Transform, active: false);
        var b = new SceneObject("B", root.Transform) { Layer = 3 };

        var visited = new List<SceneObject>();
        root.IterateSceneObject(visited.Add);
        // The walk goes level by level and includes the inactive object. The search below goes
        // down a branch first, so it finds the B under A before the shallower one under Root.
        Assert.Equal([root, a, b, deep], visited);
        Assert.Same(deep.Transform, Helper.FindChildRecursively(root.Transform, "B"));

        // This changes nothing: the root is in layer 0, and a node that does not match keeps the
        // walk from its children. The next call moves root, a and deep to 5 and leaves b in 3.
        Helper.SwitchLayerRecursively(root, newLayer: 7, originalLayer: 3);
        Helper.SwitchLayerRecursively(root, newLayer: 5, originalLayer: 0);
        Assert.Equal([5, 5, 3, 5], visited.Select(node => node.Layer));

        root.SetLocalPos(new Vector3(10, 0, 0));
        // SetX takes a world coordinate, so 4 under a parent at 10 is a local -6. The look-at
        // ignores the target's height, so one unit ahead is 4 + 1 = 5.
        a.Transform.SetX(4);
        Assert.Equal(new Vector3(-6, 0, 0), a.Transform.LocalPosition);
        a.Transform.LookAtXZ(new Vector3(9, 50, 0));
        Near(new Vector3(5, 0, 0), a.Transform.ToWorld(Vector3.UnitZ));
    });

    [Fact]
    public void PointsBoundsAndPixelsAreCarriedOver() => Isolated.Engine(_ =>
    {
        Camera scene = new SceneObject("Scene").Add<Camera>(), ui = new SceneObject("UI").Add<Camera>();
        scene.HalfHeight = 12.8f;
        ui.Transform.SetX(100);
        var marker = new SceneObject("Marker");
        Assert.Equal((Vector3.Zero, Vector3.Zero), (marker.GetMeshSize(), marker.GetMeshCenter()));

        // The offset from the scene camera is halved by the ratio of the view heights, then added
        // to the UI camera's 100. Depth is dropped, so the way back gives z = 0, not 9.
        CustomExtensions.ScenePosition2UIPosition(scene, ui, new Vector3(2, 4, 9), marker.Transform);
        Near(new Vector3(101, 2, 0), marker.Transform.Position);
        Near(new Vector3(2, 4, 0), CustomExtensions.UIPosToScenePos(scene, ui, marker.Transform.Position));

        marker.Add<SpriteRenderer>().Sprite = new Sprite(new Texture(200, 100), pivot: Vector2.Zero);
        Near(new Vector3(2, 1, 0), marker.GetMeshSize());
        Near(new Vector3(102, 2.5f, 0), marker.GetMeshCenter());

        var target = new RenderTexture(2, 2);
        target.SetPixel(1, 1, Color.Red);
        var copy = target.toTexture(4);
        // The pixels keep their places and the added area is clear; stretching would have made (3,
        // 3) red.
        Assert.Equal((Color.Red, Color.Clear), (copy.GetPixel(1, 1), copy.GetPixel(3, 3)));
    });

    [Fact]
    public void BodiesArePushedAndAnimatorsPosed() => Isolated.Engine(run =>
    {
        PhysicsWorld.Current.Gravity = Vector2.Zero;
        var root = new SceneObject("Root");
        var free = root.Add<PhysicsBody>();
        root.Add<CircleCollider>();
        var pinned = new SceneObject("Pinned", root.Transform) { Tag = "StayKinematic" }.Add<PhysicsBody>();
        root.SetRigidBodiesKinematic(false);
        root.AddRigidBodiesForce(new Vector2(3, 0), PushKind.Impulse);
        run.Wait(0.1);
        Near(new Vector3(3, 0, 0), free.Velocity.WithZ());
        // The tag outweighs the call above that asked for every body under the root to stop being
        // kinematic.
        Assert.Equal(BodyKind.Kinematic, pinned.Kind);

        var figure = new SceneObject("Figure");
        var animator = figure.Add<Animator>();
        var track = new AnimationTrack
        {
            Target = figure.Transform,
            Channel = AnimationChannel.ScaleX,
            Keys = Curve.Parse("0:0 2:8"),
        };
        animator.States = [new AnimatorState { Name = "Walk", Tracks = [track] }];
        // The 0.5 is a share of the clip, not seconds: half of 2 seconds is 1, where the curve
        // from 0 to 8 gives 4. The pose must still hold after a second of waiting.
        animator.SampleAnim("Walk", 0.5f);
        run.Wait(1);
        Near(new Vector3(4, 1, 1), figure.Transform.LocalScale);
        animator.PlayAnim("Walk");
        run.Wait(2.1);
        Near(new Vector3(8, 1, 1), figure.Transform.LocalScale);
    });

    [Fact]
    public void ASpriteIsFoundByItsOwnNameOrNotAtAll() => Isolated.Engine(_ =>
    {
        ResMgr.S.InitResMgr();
        var loader = ResLoader.Allocate("test");

        Assert.Equal("ball_3", loader.FindSprite("missing", "ball_3")?.Name);
        Assert.Null(loader.FindSprite("boardSpritesData", "ball_99"));
    });

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}.");
}
