/*
 * Checks the easing curves as plain functions, then tweens and sequences inside an engine whose
 * time moves only through run.Wait. Each engine test sets up its tweens, lets a chosen time pass
 * and compares the values reached and the callbacks heard.
 */
namespace Plumbrix.Tests;

public class TweenTests
{
    [Fact]
    public void EveryEasingRunsFromZeroToOneWithoutAJump()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            // The 1,001 samples are 0.001 apart and include both ends.
            float[] curve = [.. Enumerable.Range(0, 1001).Select(i => ease.Evaluate(i / 1000f))];
            Assert.Equal((0f, 1f), (curve[0], curve[^1]));
            Assert.True(curve.Zip(curve.Skip(1), (a, b) => MathF.Abs(b - a)).Max() < 0.05f, $"{ease} jumps");
        }

        Assert.Equal(0.75f, Ease.OutQuad.Evaluate(0.5f));
        // OutBack overshoots, so values above 1 are allowed on the way.
        Assert.Equal(1.1f, Ease.OutBack.Evaluate(0.58f), 0.001f);
    }

    [Fact]
    public void DelaysAndLoopKinds() => Isolated.Engine(run =>
    {
        // Of 1.75 seconds 0.5 are delay, which leaves 1.25: a quarter into the second loop. From
        // 10 to 20 that is 12.5 restarted, 17.5 on the way back, or 22.5 when loops add up.
        foreach (var (kind, expected) in new[] { (LoopKind.Restart, 12.5f), (LoopKind.BackAndForth, 17.5f), (LoopKind.Incremental, 22.5f) })
        {
            float value = 0f;
            Tween tween = Tween.To(() => value, v => value = v, 20f, 1f).SetDelay(0.5f).SetLoops(-1, kind);
            run.Wait(0.25);
            // Set during the delay, so the tween must read its start value when the delay ends,
            // not when it is made.
            value = 10f;
            run.Wait(1.5);
            Assert.Equal(expected, value, 0.2f);
            tween.Kill();
        }
    });

    [Fact]
    public void ASequenceRepeatsItsStepsAndCallsInOrder() => Isolated.Engine(run =>
    {
        Transform node = new SceneObject("Node").Transform;
        List<float> seen = [];
        // One pass lasts 0.5 seconds, so two end at 1.0 and the closing move at 1.1, within the
        // wait. Seeing 0 again shows that a repeat puts the node back.
        Tween.Sequence()
            .Call(() => seen.Add(node.LocalPosition.X))
            .Then(node.TweenLocalMoveX(10f, 0.2f))
            .Wait(0.1f)
            .Then(node.TweenLocalMoveX(30f, 0.2f))
            .Call(() => seen.Add(node.LocalPosition.X))
            .SetLoops(2)
            .OnComplete(() => node.TweenLocalMoveX(-1f, 0.1f));

        run.Wait(1.3);

        Assert.Equal([0f, 30f, 0f, 30f], seen);
        Assert.Equal(-1f, node.LocalPosition.X);
    });

    [Fact]
    public void KilledAndOrphanedTweensNeverComplete() => Isolated.Engine(run =>
    {
        Transform killed = new SceneObject("Killed").Transform;
        Transform destroyed = new SceneObject("Destroyed").Transform;
        int completions = 0;
        Tween.After(0.2f, () => killed.KillTweens());
        // Killing the inner tween at 0.2 must also keep the sequence around it from completing,
        // and leaves the scale at 1.2.
        Tween.Sequence().Then(killed.TweenScale(2f, 1f)).OnComplete(() => completions++);
        destroyed.TweenScale(2f, 1f).OnComplete(() => completions++);
        destroyed.SceneObject.Destroy(0.5f);

        run.Wait(2);

        Assert.Equal(0, completions);
        Assert.Equal(1.2f, killed.LocalScale.X, 0.03f);
    });
}
