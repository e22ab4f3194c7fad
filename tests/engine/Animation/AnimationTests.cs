/*
 * Checks curves, the animator that plays them and the pool that lends out scene objects. The last
 * two run inside an engine, where run.Step and run.Wait move the time on, so the expected values
 * follow from the time passed.
 */
namespace Plumbrix.Tests;

public class AnimationTests
{
    /// <summary>
    /// Refused are an empty text, two keys at the same time, and a key without a value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0:1 0:2")]
    [InlineData("0:1 0.5")]
    public void ABadCurveIsRefused(string text) => Assert.Throws<FormatException>(() => Curve.Parse(text));

    [Fact]
    public void AnAnimatorPlaysAtItsSpeedAndLeavesNothingBehind() => Isolated.Engine(run =>
    {
        // Created inactive, so that the states are in place before the animator first becomes
        // active.
        var node = new SceneObject("Node", active: false);
        var animator = node.Add<Animator>();
        animator.States =
        [
            new() { Name = "Rest" },
            new() { When = 1, Tracks = [Track(AnimationChannel.Scale, "0:0 1:4")] },
            new() { When = 2, Loop = true, Tracks = [Track(AnimationChannel.Angle, "0:0 0.2:90")] },
        ];
        node.SetActive(true);

        animator.Speed = 4;
        animator.SetInteger("State", 1);
        // The new state shows at once, before time moves: its curve starts at 0.
        Assert.Equal(0, node.Transform.LocalScale.X);
        // 0.125 seconds at speed 4 are 0.5 on the curve from 0 to 4, which gives 2. Past its end
        // the curve holds its last value.
        run.Step(0.125);
        Assert.Equal(2, node.Transform.LocalScale.X, 0.001);
        run.Wait(1);
        Assert.Equal(4, node.Transform.LocalScale.X);

        animator.SetInteger("State", 2);
        // Again 0.5 on the curve, but this one loops every 0.2, which leaves 0.1 and so half of 90
        // degrees. The scale, which this state does not drive, is back at 1.
        run.Step(0.125);
        Assert.Equal(1, node.Transform.LocalScale.X);
        Assert.Equal(45, node.Transform.LocalAngle, 0.01);

        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal(("Rest", 0), (animator.Current!.Name, node.Transform.LocalAngle));

        AnimationTrack Track(AnimationChannel channel, string keys) =>
            new() { Target = node.Transform, Channel = channel, Keys = Curve.Parse(keys) };
    });

    [Fact]
    public void ASpawnPoolKeepsToItsCapacityAndALateReturnSparesTheNextLoan() => Isolated.Engine(run =>
    {
        var pool = new SceneObject("Things").Add<SpawnPool>();
        pool.SetUp(parent => new SceneObject("Copy", parent, active: false), preload: 1, capacity: 2);
        SceneObject first = pool.Spawn()!, second = pool.Spawn()!;
        Assert.Null(pool.Spawn());
        Assert.Equal("Things", second.Name);

        pool.Despawn(second, delay: 1);
        pool.Despawn(first, delay: 1);
        // The first return takes effect at once and the second changes nothing, so one object is
        // idle, not two.
        pool.Despawn(first);
        pool.Despawn(first);
        Assert.Equal(1, pool.IdleCount);
        Assert.Same(first, pool.Spawn());
        // The delayed return of first falls due during its new loan and must not end it, while
        // second is taken back as planned.
        run.Wait(1.1);
        Assert.Equal((true, false), (first.ActiveSelf, second.ActiveSelf));
    });
}
