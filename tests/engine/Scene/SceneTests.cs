/*
 * Checks the life of scene objects: the order of hooks, cloning, placement and timed tasks. Each
 * test runs in its own engine, builds a few nodes and advances frames or time by hand. Most of
 * them hang a Probe on a node, which notes its hooks in Calls, carries links for cloning, or owns
 * the tasks under test.
 */
using System.Collections;

namespace Plumbrix.Tests;

public class SceneTests
{
    [Fact]
    public void HooksRunInOrderFromFirstActivationToDeferredDestruction() => Isolated.Engine(run =>
    {
        var root = new SceneObject("Root", active: false);
        Probe probe = new SceneObject("Child", root.Transform).Add<Probe>();
        run.Frame();
        Assert.Empty(probe.Calls);

        root.SetActive(true);
        // Both hooks run inside SetActive, before any frame; the first-frame hook waits for the
        // next frame.
        Assert.Equal(["create", "enable"], probe.Calls);

        run.Frame();
        root.Destroy();
        // Destroy only marks the object. It lives through the frame hooks once more before it is
        // disabled and destroyed.
        Assert.True(probe.IsAlive());

        run.Frame();
        run.Frame();
        Assert.False(probe.IsAlive());
        Assert.Equal(["create", "enable", "first", "frame", "late", "frame", "late", "disable", "destroy"], probe.Calls);
    });

    [Fact]
    public void ACopyPointsIntoItselfButKeepsOutsideReferences() => Isolated.Engine(run =>
    {
        var outside = new SceneObject("Outside");
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Hidden", root.Transform, active: false);
        root.Add<Probe>().Links = [hidden.Transform, outside.Transform];

        SceneObject copy = root.Clone();

        // The link to the hidden child now leads to the copy's own child, while the outside link
        // still leads to the same object.
        Assert.Equal([copy.Transform.Find("Hidden")!, outside.Transform], copy.Get<Probe>()!.Links);
        Assert.False(copy.Transform.Find("Hidden")!.SceneObject.ActiveSelf);
    });

    [Fact]
    public void PlacementIsRightAsSoonAsItIsWritten() => Isolated.Engine(run =>
    {
        Transform parent = new SceneObject("Parent").Transform;
        Transform child = new SceneObject("Child", parent).Transform;
        child.Stretch();
        child.OffsetMin = new(20, 0);
        parent.Size = new(200, 100);
        Assert.Equal(new Vector2(180, 100), child.Size);

        parent.LocalScale = new(2);
        parent.LocalAngle = 90;
        // The inset of 20 on the left moves the child's centre 10 to the right. Doubled and turned
        // by 90 degrees, that becomes 20 upwards.
        Assert.True(Vector3.Distance(new(0, 20, 0), child.Position) < 0.001f);

        parent.LocalScale = Vector3.Zero;
        child.Position = new(5, 5, 0);
        // A scale of zero cannot be undone to find a local position, so the write leaves the old
        // one of 10 in place.
        Assert.Equal(new Vector3(10, 0, 0), child.LocalPosition);
        Assert.False(child.Contains(Vector3.Zero));

        // A write goes through the parent as it stands now, not as it stood at the last write.
        parent.LocalScale = new(2);
        child.Position = new(0, 20, 0);
        parent.LocalPosition = new(100, 0, 0);
        child.Position = new(50, 30, 0);
        Assert.True(Vector3.Distance(new(50, 30, 0), child.Position) < 0.001f);
    });

    [Fact]
    public void TasksWaitOnTheirOwnClockAndEndWithTheirNode() => Isolated.Engine(run =>
    {
        Probe probe = new SceneObject("Owner").Add<Probe>();
        List<string> steps = [];
        IEnumerator Steps()
        {
            steps.Add("begun");
            yield return Wait.RealSeconds(0.5f);
            steps.Add("real");
            yield return Wait.Seconds(0.5f);
            steps.Add("game");
            yield return null;
            yield return Wait.Seconds(1f);
            steps.Add("too late");
        }

        // With game time stopped, the real wait ends but the game wait after it does not, however
        // long the run goes on.
        Time.Scale = 0f;
        probe.StartTask(Steps());
        run.Wait(2);
        Assert.Equal(["begun", "real"], steps);

        Time.Scale = 1f;
        run.Wait(0.6);
        // Switching the node off ends its task for good; switching it on again does not resume it,
        // so the last step is never noted.
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        run.Wait(2);
        Assert.Equal(["begun", "real", "game"], steps);
    });

    [Fact]
    public void AWaitEndsInTheFirstFrameWhoseClockReachesIt() => Isolated.Engine(run =>
    {
        Probe probe = new SceneObject("Owner").Add<Probe>();
        // A frame lasts 1/60 second, so 0.05 seconds take 3 frames and 1.7 take 102. Rounding in
        // the summed clock must not cost an extra frame.
        foreach ((float seconds, int frames) in new[] { (1 / 60f, 1), (0.05f, 3), (0.1f, 6), (0.3f, 18), (1.7f, 102) })
        {
            foreach (bool real in new[] { false, true })
            {
                int ended = 0;
                IEnumerator Steps()
                {
                    yield return real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
                    ended = Time.FrameCount;
                }

                int started = Time.FrameCount;
                probe.StartTask(Steps());
                run.Wait(2);
                // Seconds and clock are part of both tuples only so that a failure names its case.
                Assert.Equal((seconds, real, frames), (seconds, real, ended - started));
            }
        }
    });

    internal sealed class Probe : Behaviour
    {
        public List<string> Calls { get; } = [];

        [Authored]
        public List<Transform> Links { get; set; } = [];

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnFirstFrame() => Calls.Add("first");

        protected override void OnFrame() => Calls.Add("frame");

        protected override void OnLateFrame() => Calls.Add("late");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
