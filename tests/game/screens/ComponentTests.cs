/*
 * Exercises small visual components and two helpers without starting the game. The animation tests
 * advance the engine frame by frame and judge what was displayed along the way, because the end
 * state alone would not show the order or the extremes. The others set up a node, let it settle
 * where needed, and compare positions, material values, colours or text with worked numbers.
 */
namespace Plumbrix.Tests;

public class ComponentTests
{
    [Fact]
    public void FrameAnimatorsPlayOnceOrLoopInEitherDirection() => Isolated.Engine(run =>
    {
        // Each sprite is named by its place, so a playback can be read as a string of digits.
        Sprite[] frames = [.. "012".Select(name => new Sprite(Texture.White) { Name = $"{name}" })];
        SceneObject box = Ui.Box(Ui.Canvas(), 50, 50);
        Image image = box.GetOrAdd<Image>();
        var once = box.Author<ImageFrameAnim>(("mSprites", frames));
        List<bool> ends = [];
        once.cbOnSinglePlayFinished = ends.Add;
        // The forward play watched next still takes place after this call, with no Play of its own
        // in the test.
        once.ResetAndStop();
        Assert.Equal("012", Watch(() => image.Sprite, 30));
        once.Play(reverse: true);
        Assert.Equal("210", Watch(() => image.Sprite, 30));
        // The callback receives the direction of the play that ended: false for forward, true for
        // reverse.
        Assert.Equal([false, true], ends);

        var node = new SceneObject("Looping");
        var renderer = node.Add<SpriteRenderer>();
        node.Author<SpriteRenderFrameAnim>(("mSprites", frames), ("mLoop", true), ("mAutoPlay", false)).Play(reverse: true);
        // Only the beginning is compared, since the number of rounds that fit into 30 frames does
        // not matter. After sprite 0 a reverse loop goes on with sprite 2.
        Assert.StartsWith("21021", Watch(() => renderer.Sprite, 30));

        string Watch(Func<Sprite?> shown, int frameCount)
        {
            string seen = "";
            for (int frame = 0; frame < frameCount; frame++, run.Frame())
            {
                // A name is added only when it differs from the last one, so frames showing 0, 0,
                // 1, 1, 2 give "012". A missing sprite adds nothing.
                seen += shown() is { } sprite && !seen.EndsWith(sprite.Name) ? sprite.Name : "";
            }

            return seen;
        }
    });

    [Fact]
    public void PresetsAndLoopsMoveBetweenTheirExtremes() => Isolated.Engine(run =>
    {
        Func<Transform, float> scale = node => node.LocalScale.X, angle = node => node.LocalAngle;
        Func<Transform, float> x = node => node.LocalPosition.X, y = node => node.LocalPosition.Y;
        Func<Transform, float> alpha = node => node.Get<Image>()!.Alpha;
        (Action<Transform> Start, Func<Transform, float> Read, float Least, float Most, bool Ends)[] cases =
        [
            (node => Anim.PlayBreathEffect(node, 0.5f, 0.5f, 1), scale, 0.95f, 1.1f, true),
            (node => Anim.PlayJellyEffect(node, 1.5f, 99, 2), scale, 1, 1.5f, true),
            (node => Anim.PlayShakeEffect(node, 1), scale, 1, 1.1f, true),
            (node => Anim.PlayRotateEffect(node, 20, 0.5f, 1), angle, -20, 20, true),
            (node => Anim.PlayLargenEffect(node, 0.5f), alpha, 0, 0.3f, true),
            (node => Anim.PlayMoveX(node, 60, 1), x, 0, 60, false),
            (node => Anim.PlayMoveY(node, -60, 1), y, -60, 0, true),
            (node => Anim.PlayMoveUpDown(node, 30, 0.5f), y, -30, 30, false),
            (node => Anim.PlayPingPongMoveX(node, 30, 0.5f), x, -30, 30, false),
            (node => Anim.PlayShine(node.Get<Image>()!, 0.5f, 0.5f, 7), scale, 0, 1, false),
            (node => Loop(node, SeqAnim.AnimType.Scale), scale, 1, 1.05f, false),
            (node => Loop(node, SeqAnim.AnimType.Rotate), angle, -11.25f, 15, false),
        ];
        Transform canvas = Ui.Canvas();
        foreach (var (start, read, least, most, ends) in cases)
        {
            // A fresh box for each case keeps one animation from shifting the starting values of
            // the next.
            Transform node = Ui.Box(canvas, 50, 50).GetOrAdd<Image>().Transform;
            start(node);
            List<float> values = [];
            for (int frame = 0; frame < 180; frame++, run.Frame())
            {
                values.Add(read(node));
            }

            // Frames rarely hit an extreme exactly, so a twentieth of the range is allowed: for a
            // rotation from -20 to 20 that is 2 degrees.
            Assert.Equal(least, values.Min(), (most - least) / 20);
            Assert.Equal(most, values.Max(), (most - least) / 20);
            // After 180 frames a case marked as ending must have no tween left, and an endless one
            // must still be running.
            Assert.Equal(!ends, Tween.IsTweening(node));
            node.SceneObject.SetActive(false);
            // Only nodes with a SeqAnim have to stop when switched off; for the other cases the
            // first operand already makes this false.
            Assert.False(node.Get<SeqAnim>() is not null && Tween.IsTweening(node));
        }

        static void Loop(Transform node, SeqAnim.AnimType type)
        {
            // The node is off while the component is added, so it first becomes active with its
            // type already set.
            node.SceneObject.SetActive(false);
            node.SceneObject.Author<SeqAnim>(("m_Type", type)).SceneObject.SetActive(true);
        }
    });

    [Fact]
    public void ASlidingSwitchReportsChangesMadeByCodeToo() => Isolated.Engine(run =>
    {
        SceneObject node = Ui.Box(Ui.Canvas(), 100, 50);
        Transform knob = Ui.Box(node.Transform, 40, 40, y: 3).Transform;
        var button = node.Author<ToggleButton>(("m_Toggle", node.Add<Toggle>()), ("m_Bar", knob));
        List<bool> changes = [];
        button.EventHandler += changes.Add;
        Assert.Equal(new Vector3(-25, 3, 0), knob.LocalPosition);

        button.Toggle.IsOn = true;
        run.Wait(0.2);
        // Only x moves, from -25 to 25, a quarter of the switch's width of 100 to either side; y
        // keeps the 3 it was laid out with.
        Assert.Equal(new Vector3(25, 3, 0), knob.LocalPosition);
        Assert.Equal([true], changes);
    });

    [Fact]
    public void TheParticleMaskWritesItsBoxIntoTheMaterials() => Isolated.Engine(run =>
    {
        Transform canvas = Ui.Canvas();
        canvas.SceneObject.Name = "Canvas";
        // The box reaches from -50 to 150 across and from -250 to -150 upwards. Divided by about
        // 150.5, these edges give the four values expected below.
        SceneObject window = Ui.Box(canvas, 200, 100, x: 50, y: -200);
        Material clip = Material.Parse("ParticleClip");
        // The same material object is read back at the end, so the mask has to write into this one
        // and not into a copy.
        new SceneObject("Sparks", window.Transform).Add<ParticleSystem>().Material = clip;
        window.Add<MyMask>();
        run.Frame();

        // At 720 by 1280 the box is 1.505 times smaller than the mask.
        Ui.AssertNear(new Vector2(-0.332f, -1.661f), new Vector2(clip.GetFloat("_MinX"), clip.GetFloat("_MinY")));
        Ui.AssertNear(new Vector2(0.997f, -0.997f), new Vector2(clip.GetFloat("_MaxX"), clip.GetFloat("_MaxY")));
    });

    [Theory]
    [InlineData(0.125f, 0.25f, 0)]
    [InlineData(0.75f, 1, 0.5f)]
    [InlineData(1.5f, 1, 1)]
    public void AGradientIsSampledBetweenEquallySpacedStops(float percent, float red, float alpha)
    {
        // Three stops lie at 0, 0.5 and 1. At 0.125 a quarter of the first gap is covered, giving
        // red 0.25; at 0.75 half of the second, giving alpha 0.5. Beyond 1 the last stop holds.
        Color[] stops = [new(0, 0, 0, 0), new(1, 0, 0, 0), new(1, 0, 0, 1)];
        Assert.Equal(new Color(red, 0, 0, alpha), ColorGradientHelper.CalcualteColor(stops, percent));
    }

    [Fact]
    public void ANamedValueTakesTheTextOfItsEntries() =>
        Assert.Equal(
            new keyValue("level", "7"),
            new keyValue(new Dictionary<string, object?> { ["name"] = "level", ["value"] = 7 }));
}
