/*
 * Runs the effect, pool, button and camera code inside an isolated engine or game and moves its
 * clock by hand. Most tests start something, let a stretch of time pass that falls just short of
 * or just beyond a limit, and then read the scene. Pools have to be added before an effect is
 * played by name, because the effects are taken from them. The end counter in the first test is
 * shared by several effects, so its expected values build on one another.
 */
namespace Plumbrix.Tests;

public class EffectTests
{
    [Fact]
    public void EffectsGoBackToTheirPoolsWhenTheyAreDone() => Isolated.Engine(run =>
    {
        // One inactive model serves both pools. It emits for 1 second and its particles live 0.5
        // seconds, which are the times the waits below are measured against.
        var model = new SceneObject("Glow", active: false);
        var particles = model.Add<ParticleSystem>();
        (particles.Loop, particles.Duration, particles.Rate, particles.Lifetime) = (true, 1, 20, new Vector2(0.5f));
        SceneObjectPoolMgr.S.AddPool("Glow", model, 5, 1);
        SceneObjectPoolMgr.S.AddPool("Eff_DiamondBigGet", model, 5, 1);
        // A looping system has no finite length, and -1 stands for that.
        Assert.Equal(-1, EffectControl.ParticleSystemLength(particles));

        // The second round shows that winding down left the pooled copy able to loop again.
        int ended = 0;
        for (int round = 1; round <= 2; round++)
        {
            // The same effect is played twice in a row. At 1.2 seconds the callback must not have
            // run yet, so the count is still round - 1. At 1.2 + 0.9 = 2.1 seconds it has run once
            // more and the object is inactive.
            ParticleCtrller effect = EffectControl.S.PlayBingoEffect(Vector3.One, "Glow", () => ended++)!;
            Assert.True(effect.Get<ParticleSystem>()!.Loop);
            run.Wait(1.2);
            Assert.Equal(round - 1, ended);
            run.Wait(0.9);
            Assert.Equal((round, false), (ended, effect.SceneObject.ActiveInTree));
        }

        // The anchor gets a parent because the coins are placed beside it, not under it: they are
        // looked up as the second child of the bar.
        var anchor = new SceneObject("Anchor", new SceneObject("Bar").Transform);
        EffectControl.S.PlayGetBigCoinsEffect(anchor.Transform, Vector3.Zero, Vector3.UnitX, () => ended++, duration: 3);
        Transform coins = anchor.Transform.Parent!.Children[1];
        run.Wait(3.6);
        // The count is 3 because the two rounds above already left it at 2. The coins have
        // travelled from zero to the end point by now, and one more second passes before they are
        // expected to be gone.
        Assert.Equal((3, Vector3.UnitX), (ended, coins.LocalPosition));
        run.Wait(1);
        Assert.False(coins.SceneObject.ActiveInTree);

        var element = anchor.Add<AnimatedElement>();
        // This effect goes under the given transform itself. It must be on the UI layer with
        // sorting order 50, and with a time of 2 it is gone after 2.2 seconds.
        EffectControl.S.PlayUiEffect("Glow", anchor.Transform, element, 2);
        SceneObject inScreen = anchor.Transform.Children[0].SceneObject;
        Assert.Equal((LayerDefine.LAYER_UI, 50), (inScreen.Layer, inScreen.Get<ParticleSystem>()!.SortingOrder));
        run.Wait(2.2);
        Assert.False(inScreen.ActiveInTree);

        SceneObject timed = SceneObjectPoolMgr.S.Allocate("Glow")!;
        timed.Transform.SetParent(null);
        timed.Get<ParticleCtrller>()!.SetMaxTimeUseless();
        // The delay of 2 seconds is checked from both sides: still active at 1.9 seconds, inactive
        // at 1.9 + 0.2 = 2.1.
        timed.Add<AutoRecycleSceneObject>().delayTime = 2;
        run.Wait(1.9);
        Assert.True(timed.ActiveInTree);
        run.Wait(0.2);
        Assert.False(timed.ActiveInTree);
    });

    [Fact]
    public void EachKindOfEffectComesFromItsOwnPoolAndHasItsOwnPlace() => Isolated.Engine(run =>
    {
        // Each pool's model bears the pool's own name, so the name of a played effect tells which
        // pool it came from. The word "good" leads to p_eff_good.
        foreach (string pool in new[] { "p_Correct", "p_eff_good", "Splash" })
        {
            SceneObjectPoolMgr.S.AddPool(pool, new SceneObject(pool, active: false), 1, 1);
        }

        var point = new Vector3(1, 1, 0);
        EffectControl.S.PlayHitEffect(point);
        EffectControl.S.PlayWordEffect("good", point);
        EffectControl.S.PlaySplashEffect(point, "Splash");
        // Children are compared in the order of the three calls. From the point (1, 1, 0) the hit
        // stays where it is, the word moves up by 2 and to -1.5 in depth, and the splash keeps its
        // x but lands at y -7.
        Assert.Equal(
            [("p_Correct", point), ("p_eff_good", new Vector3(1, 3, -1.5f)), ("Splash", new Vector3(1, -7, 0))],
            EffectControl.S.Transform.Children.Select(effect => (effect.SceneObject.Name, effect.Position)));
    });

    [Fact]
    public void APopButtonShrinksWhileItIsPressed() => Isolated.Engine(run =>
    {
        SceneObject button = new SceneObject("Button").Add<PopBtn>().SceneObject;
        // Down and up are sent straight to the object, so no canvas or screen position is needed.
        // A tenth of a second is enough for the scale to reach 0.95, and as much again to return
        // to 1.
        Pointer.SendDown(button, new PointerEvent());
        run.Wait(0.1);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 0.001f);
        Pointer.SendUp(button, new PointerEvent());
        run.Wait(0.1);
        Assert.Equal(1f, button.Transform.LocalScale.X, 0.001f);
    });

    [Fact]
    public void TheBoardsPoolsRefuseStrangers() => Isolated.Game(run =>
    {
        run.StartPlaying();
        // The log is emptied after the start so that the exact list of errors below holds only
        // what the next three calls write.
        run.ClearLog();
        var stranger = new SceneObject("Stranger");
        QuenbyPoolMgr.S.CreatePool("BallPre", 1, 1);
        QuenbyPoolMgr.S.Recycle(stranger);
        Assert.Null(QuenbyPoolMgr.S.Allocate("Nothing"));
        Assert.Equal(["Already add this pool!", "not found QuenbyPoolpool", "not found Nothingpool"], run.Errors);
        // An object that belongs to no pool is refused untouched, so it stays active instead of
        // being hidden as if recycled.
        Assert.True(stranger.ActiveSelf);
    });

    [Fact]
    public void TheCameraFollowsZoomsShakesAndComesBackToRest() => Isolated.Game(run =>
    {
        GameCamMgr rig = GameCamMgr.S;
        Transform camera = rig.gameplayCamera.Transform;
        Vector3 rest = camera.Position;
        // The second round would show any drift: if the first shake left the camera slightly off,
        // or took a shaken position as its rest, the exact comparison with the first rest position
        // would fail.
        for (int round = 0; round < 2; round++)
        {
            rig.StartShakeCam();
            run.Wait(0.5);
            Assert.NotEqual(rest, camera.Position);
            rig.StopShakeCam(0.2f);
            rig.ShakeExtraOnce(1, 10, 0.1f);
            // 0.4 seconds outlasts both the 0.2 second fade of the long shake and the 0.1 second
            // extra one, which overlap here.
            run.Wait(0.4);
            Assert.Equal(rest, camera.Position);
        }

        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(3, 9, 0);
        rig.AddCamTarget(target.Transform);
        rig.SmoothCam(0.5f, 0.2f);
        run.Wait(0.3);
        // Only the x of 3 is taken over from the target; its height of 9 does not carry the camera
        // up.
        Assert.Equal((new Vector3(3, 0.5f, -2), 6.4f), (rig.camPosition, rig.ScreenHeight));
        // Following ends before the reset, so that the target at x 3 no longer has a say in where
        // the next frame puts the camera.
        rig.SetFollowState(false);
        rig.ResetCam();
        run.Frame();
        Assert.Equal(rest, camera.Position);
    });
}
