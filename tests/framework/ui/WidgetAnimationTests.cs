/*
 * Checks small animated widgets by running them in an isolated engine and moving its time on by
 * hand. A test puts the widget on a node, lets time pass through the run handle, and reads what
 * became of the angle, position, text, scale, sprite or active state. The expected numbers follow
 * from the step sizes and waits, so changing one side means working out the other again.
 */
namespace Plumbrix.Tests;

public class WidgetAnimationTests
{
    [Fact]
    public void APressStartsASwingThatEndsUprightEvenAfterOneWasCutShort() => Isolated.Engine(run =>
    {
        SceneObject bell = Ui.Box(Ui.Canvas(), 200, 200);
        var swing = bell.Author<CircleRotateAnim>(
            ("m_Target", bell.Transform), ("m_RotateSpeed", 360f), ("m_DecalFactor", 20f));
        int finished = 0;
        swing.OnFinish = () => finished++;
        run.Tap(bell);
        run.Wait(0.22);
        Assert.InRange(bell.Transform.LocalAngle, 38, 41);

        // Switching the node off cuts the first swing short. Its callback must not arrive later
        // either, so the count after the second, full swing is 1 and not 2.
        bell.SetActive(false);
        bell.SetActive(true);
        run.Tap(bell);
        run.Wait(3);
        Assert.Equal(1, finished);
        Assert.Equal(0, bell.Transform.LocalAngle, 0.5f);
    });

    [Fact]
    public void ACloudKeepsToItsAreaAndComesBackFromBothSides() => Isolated.Engine(run =>
    {
        Transform cloud = new SceneObject("Cloud").Author<CloudAnim>(("m_Rect", new Rect(-40, 0, 80, 20))).Transform;
        HashSet<float> places = [];
        for (int i = 0; i < 500; i++)
        {
            run.Step(0.125);
            places.Add(cloud.LocalPosition.X);
            Assert.InRange(cloud.LocalPosition.Y, -10, 120);
        }

        // At 30 a second, one step from an edge is 3.75 inside it.
        Assert.Equal((-40f, 40f), (places.Min(), places.Max()));
        Assert.Superset(new HashSet<float> { -36.25f, 36.25f }, places);
    });

    [Theory]
    [InlineData("4 6 8")]
    [InlineData("2 2 2 3 4 5 6 7 8 9")]
    public void OlderEntriesFade(string tenths) => Isolated.Engine(run =>
    {
        Transform list = Ui.Canvas();
        // A row is both input and expected result: its number of words sets how many entries are
        // made, and its digits are their alphas in tenths. With ten entries the first three all
        // stop at 0.2.
        Text[] entries = [.. tenths.Split(' ').Select(_ => Ui.Label(list, 100, 30))];
        Array.ForEach(entries, entry => entry.SceneObject.Add<AlphaGradient>());
        run.Frame();
        Assert.Equal(tenths, string.Join(' ', entries.Select(entry => MathF.Round(entry.Alpha * 10))));
    });

    [Fact]
    public void ANumberCountsInEqualStepsAndEndsOnTheLastTarget() => Isolated.Engine(run =>
    {
        Text label = Ui.Label(Ui.Canvas(), 200, 40);
        var number = label.SceneObject.Add<NumberUpdateAnim>();
        string Count(int frames) => string.Join(' ', Enumerable.Range(0, frames).Select(_ =>
        {
            run.Step(0.125);
            return label.Value;
        }));

        number.InitLabel(0, "$");
        number.SetTargetValue(100, 1);
        // 100 over one second in steps of 0.125 is 12.5 a step, cut to 12. Eight of those reach
        // just 96, so the last step has to jump to the target.
        Assert.Equal("$12 $24 $36 $48 $60 $72 $84 $100 $100", Count(9));

        number.SetTargetValue(0, 0.5f);
        Assert.Equal("$75", Count(1));
        // The count from 100 to 0 is still running, at 25 a step. The new target neither restarts
        // it nor brings in its 9 seconds: 50 and 25 still follow, and the final step lands on 75.
        number.SetTargetValue(75, 9);
        Assert.Equal("$50 $25 $75", Count(3));

        // Thirty digits overflow a long, so the value has to stay a BigInteger all the way to the
        // label.
        number.SetTargetValue(new BigInteger("123456789012345678901234567890"), 0);
        Assert.Equal("$123456789012345678901234567890", Count(1));
    });

    [Fact]
    public void ACounterPopsFromItsSecondValueOn() => Isolated.Engine(run =>
    {
        Text label = Ui.Label(Ui.Canvas(), 200, 40);
        var counter = label.SceneObject.Add<TextCountChanger>();
        counter.SetCount(5, anim: true);
        run.Wait(0.3);
        Assert.Equal(("5", 1f), (label.Value, label.Transform.LocalScale.X));

        counter.SetCount(6, anim: true);
        run.Wait(0.3);
        Assert.Equal(1.2f, label.Transform.LocalScale.X, 0.04f);
        run.Wait(0.3);
        Assert.Equal(("6", 1f), (label.Value, label.Transform.LocalScale.X));
    });

    [Fact]
    public void AClockReportsItsEndOnceATickAfterZero() => Isolated.Engine(run =>
    {
        Text label = Ui.Label(Ui.Canvas(), 200, 40);
        var clock = label.SceneObject.Add<TimeLabel>();
        List<string> seen = [];
        clock.OnTimeReach = () => seen.Add("end");
        clock.CustomFormater = seconds =>
        {
            seen.Add($"{seconds}");
            return "";
        };
        run.Wait(1.5);
        clock.SetTime(3);
        run.Wait(4);
        // The end is reported after -1 has been formatted, a tick later than 0, and the count
        // still goes on to -2.
        Assert.Equal("-3 2 1 0 -1 end -2", string.Join(' ', seen));

        (clock.CustomFormater, clock.zeroPretect) = (null, true);
        run.Wait(1);
        Assert.Equal("00:00", label.Value);

        clock.timeMode = TimeLabel.TimeMode.Normal;
        clock.SetTime(60);
        clock.isRunning = false;
        run.Wait(2);
        Assert.Equal("01:01", label.Value);

        clock.isRunning = true;
        // The clock is set running again first, so that the destroyed node is what must hold the
        // time at 61.
        label.SceneObject.Destroy();
        run.Wait(2);
        Assert.Equal(61, clock.time);
    });

    [Fact]
    public void SpritesTakeTurnsFromTheSecondAndAreGivenBack() => Isolated.Engine(run =>
    {
        ResMgr.S.InitResMgr();
        int loaders = ResLoader.activeResLoaderCount;
        var shown = new SceneObject("Frames").Add<SpriteRenderer>();
        shown.SceneObject.Add<SpriteAnim>().spriteNames = ["icon_coin", "icon_star", "icon_gift"];
        Assert.Equal("icon_star", shown.Sprite!.Name);
        run.Wait(2.5);
        Assert.Equal("icon_coin", shown.Sprite.Name);

        shown.SceneObject.Destroy();
        run.Wait(1);
        // The renderer keeps its last sprite, while the loader count has to return to what it was
        // before the animation was added.
        Assert.Equal(("icon_coin", loaders), (shown.Sprite.Name, ResLoader.activeResLoaderCount));
    });

    [Fact]
    public void ANodeSwitchesItselfOffAFullDelayAfterItWasLastSwitchedOn() => Isolated.Engine(run =>
    {
        SceneObject lasting = new SceneObject("Lasting").Add<AutoDisableBehaviour>().SceneObject;
        SceneObject fleeting = new SceneObject("Fleeting").Author<AutoDisableBehaviour>(("m_DelayTime", 1f)).SceneObject;
        run.Wait(0.7);
        fleeting.SetActive(false);
        fleeting.SetActive(true);
        run.Wait(0.7);
        // 1.4 seconds have passed in all but 0.7 since the node was switched back on, so its delay
        // of 1 must have started afresh. The next 0.5 makes 1.2 and ends it.
        Assert.True(fleeting.ActiveSelf);
        run.Wait(0.5);
        Assert.Equal((true, false), (lasting.ActiveSelf, fleeting.ActiveSelf));
    });
}
