/*
 * Checks falling, resting, triggers, kinematic bodies and contact listeners in the physics world.
 * Tests build a floor and balls with the helpers below, advance time through the run, and read
 * positions or the events an Ear has noted. The floor's top lies at y 0 and an unscaled ball has a
 * radius of 0.5, so a resting ball's height equals its scaled radius.
 */
namespace Plumbrix.Tests;

public class PhysicsTests
{
    [Fact]
    public void ABallFallsSmoothlyRestsOnItsScaledRadiusAndThenCostsNothing() => Isolated.Engine(run =>
    {
        Floor();
        PhysicsBody ball = Ball(0, 3);
        ball.Transform.LocalScale = new Vector3(2);
        var heard = ball.SceneObject.Add<Ear>();

        // Frames are shorter than steps, so without interpolation some would show no movement.
        run.Frame(4);
        for (int i = 0; i < 12; i++)
        {
            float before = ball.Transform.Position.Y;
            run.Frame();
            Assert.True(ball.Transform.Position.Y < before);
        }

        run.WaitUntil(() => ball.IsSleeping, 5);
        Assert.Equal(1, ball.Transform.Position.Y, 0.02);
        Assert.Equal(["begin Floor"], heard.Events);

        run.Frame(3);
        var (stays, version) = (heard.Stays, ball.Transform.Version);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            // Only these two phases run, so the count of allocated bytes holds nothing from the
            // rest of a frame.
            Runtime.Current.Game.RunPhase(FramePhase.Physics);
            Runtime.Current.Game.RunPhase(FramePhase.Interpolation);
        }

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // A sleeping contact still reports a stay for each step, but the transform is not written,
        // so its version stands still.
        Assert.Equal((stays + 10, version), (heard.Stays, ball.Transform.Version));

        // A listener that comes while the ball rests hears the very next step, and one that goes hears no more.
        var late = ball.SceneObject.Add<Ear>();
        heard.RemoveNow();
        run.Step(0.02);
        Assert.Equal((stays + 10, 1), (heard.Stays, late.Stays));

        // Growing must wake the ball, or it would stay at height 1, sunk into the floor.
        ball.Transform.LocalScale = new Vector3(3);
        run.Wait(1);
        Assert.Equal(1.5, ball.Transform.Position.Y, 0.02);
        Assert.Same(ball.Get<Collider>(), PhysicsWorld.Current.ColliderAt(new Vector2(1.4f, 1.5f)));
        // This point is within the ball's bounding square but about 1.98 from its centre, beyond
        // the radius of 1.5.
        Assert.Null(PhysicsWorld.Current.ColliderAt(new Vector2(1.4f, 2.9f)));
    });

    [Fact]
    public void TriggersOverlapKinematicBodiesFollowTweensAndForceDependsOnMass() => Isolated.Engine(run =>
    {
        Floor();
        PhysicsBody ghost = Ball(-5, 1), puppet = Ball(0, 5), light = Ball(4, 0.5f), heavy = Ball(8, 0.5f);
        ghost.Get<Collider>()!.IsTrigger = true;
        var heard = ghost.SceneObject.Add<Ear>();
        puppet.Kind = BodyKind.Kinematic;
        heavy.Mass = 2;
        run.Wait(2);
        // The ghost falls right through the floor, so it enters and leaves it and hears no
        // contact.
        Assert.Equal(["overlap Floor", "apart Floor"], heard.Events);
        Assert.Equal(5, puppet.Transform.Position.Y);

        light.AddForce(new Vector2(0, 1000));
        heavy.AddForce(new Vector2(0, 1000));
        run.Step(0.02);
        // A force of 1000 over 0.02 seconds adds 20 to mass 1 and 10 to mass 2; gravity takes
        // about 0.2 from both.
        Assert.Equal(19.8, light.Velocity.Y, 0.1);
        Assert.Equal(9.8, heavy.Velocity.Y, 0.1);

        heard = puppet.SceneObject.Add<Ear>();
        PhysicsBody obstacle = Ball(-2, 0.5f);
        // The puppet comes down to the right of the obstacle's left side...
        puppet.Transform.TweenLocalMove(new Vector3(-2.3f, 1, 0), 0.5f);
        run.Wait(1);
        Assert.Contains("begin Ball", heard.Events);
        Assert.True(obstacle.Transform.Position.X > -1.9f);
    });

    [Fact]
    public void ABodyTakenAwayByAListenerIsHeardNoMoreAndWhatSleptOnItFalls() => Isolated.Engine(run =>
    {
        Floor();
        PhysicsBody lower = Ball(0, 0.5f), upper = Ball(0, 1.5f);
        var heard = upper.SceneObject.Add<Ear>();
        run.WaitUntil(() => upper.IsSleeping, 5);

        // Back in the same frame somewhere else, as a pooled object may be.
        heard.OnStay = other =>
        {
            // Cleared first, so that the move happens only once and not at each later stay.
            heard.OnStay = null;
            other.SceneObject.SetActive(false);
            other.SceneObject.SetActive(true);
            other.Transform.Position = new Vector3(5, 0.5f, 0);
        };
        run.Wait(2);
        // The upper ball hears no end for the one taken away, and its landing on the floor shows
        // that it was woken.
        Assert.Equal(["begin Ball", "begin Floor"], heard.Events);
        Assert.Equal(5, lower.Transform.Position.X, 0.01);

        // Eight balls start at the very same point, where no direction leads apart. They must
        // still separate without being pushed through the floor.
        List<PhysicsBody> heap = [.. Enumerable.Range(0, 8).Select(_ => Ball(-5, 2))];
        run.Wait(2);
        Assert.All(heap, body => Assert.True(body.Transform.Position.Y > 0));
    });

    private static void Floor()
    {
        var floor = new SceneObject("Floor");
        floor.Add<PhysicsBody>().Kind = BodyKind.Fixed;
        var box = floor.Add<BoxCollider>();
        (box.Extent, box.Offset) = (new Vector2(400, 1), new Vector2(0, -0.5f));
    }

    private static PhysicsBody Ball(float x, float y)
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(x, y, 0);
        ball.Add<CircleCollider>();
        return ball.Add<PhysicsBody>();
    }

    private sealed class Ear : Behaviour, IContactListener, IOverlapListener
    {
        public List<string> Events { get; } = [];

        public int Stays { get; private set; }

        public Action<Collider>? OnStay { get; set; }

        public void OnContactBegin(Collider other) => Events.Add("begin " + other.SceneObject.Name);

        public void OnContactStay(Collider other)
        {
            // Stays are counted rather than listed, since adding strings would spoil the test that
            // measures allocation.
            Stays++;
            OnStay?.Invoke(other);
        }

        public void OnContactEnd(Collider other) => Events.Add("end " + other.SceneObject.Name);

        public void OnOverlapBegin(Collider other) => Events.Add("overlap " + other.SceneObject.Name);

        public void OnOverlapEnd(Collider other) => Events.Add("apart " + other.SceneObject.Name);
    }
}
