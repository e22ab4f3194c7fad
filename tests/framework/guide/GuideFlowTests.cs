/*
 * Runs whole guides from small step tables and reads the outcome from the probe's notes, the log
 * and the stored records. Each test loads its rows, starts tracking, then lets time pass or ends
 * probes by hand. Take empties the notes, so an expected string holds just what happened since the
 * last look.
 */
namespace Plumbrix.Tests;

/// <summary>How guides and steps start, nest, finish and resume.</summary>
public class GuideFlowTests
{
    private const string OnDateChange = "EventTrigger:Norvex.EngineEventID,OnDateUpdate";

    [Fact]
    public void StepsRunSideBySideAndALaterOneFinishesTheEarlier() => GuideRig.Alone(run =>
    {
        object? announced = null;
        EventSystem.S.Register(EngineEventID.OnGuideIdChange, (_, args) => announced = args[0]);
        run.StartSteps(
            new(10, "Probe:a"), new(11, "Probe:b"), new(12, "Probe:c;DelayCommand:1", After: 11),
            new(13, "Probe:d", OnDateChange, After: 12));
        Assert.Equal(("+a +b", 1), (Probe.Take(), announced));

        // Heard long before its step's turn, and remembered.
        EventSystem.S.Send(EngineEventID.OnDateUpdate);
        // Ending step 11 also ends step 10, which came before it, and lets step 12 begin. The
        // 1-second delay there is still running after 0.9 and over after 1.1, and step 13 then
        // starts without a new event.
        Probe.End("b");
        run.Wait(0.9);
        Assert.Equal("-a -b +c", Probe.Take());
        run.Wait(0.2);
        Assert.Equal("-c +d", Probe.Take());
        Probe.End("d");
        Assert.True(GuideMgr.S.IsGuideFinish(1));
        Assert.Equal(["#GuideStep Start:13", "#GuideStep Finish:13", "#Guide Finish:1"], run.Infos.TakeLast(3));
    });

    [Fact]
    public void GuidesThatFinishWhileStartingRunOnceAndReleaseThoseThatWait() => GuideRig.Alone(run =>
    {
        const string twice = "EmptyTrigger;EmptyTrigger";
        GuideRig.Load(
            [
                new(1, twice), new(2, After: 3), new(3, After: 1), new(4, After: 1), new(5, After: 4, Jump: "EmptyTrigger"),
                new(6, Trigger: "", After: 5), new(7, After: 6, Jump: OnDateChange), new(8, After: 99),
            ],
            [
                new(10, "Probe:a,now", twice), new(11, "Probe:b,now", twice, After: 10),
                .. Enumerable.Range(2, 5).Select(guide => new StepRow(guide * 10, $"Probe:{guide},now")),
                new(70, "Probe:7"), new(80, "Probe:8"),
            ]);
        GuideMgr.S.StartGuideTrack();

        // Guides 5 and 6 count as finished though their probes leave no note. Guide 7 is left
        // running, and guide 8 waits for guide 99, which has no row.
        Assert.Equal("+a -a +b -b +4 -4 +3 -3 +2 -2 +7", Probe.Take());
        Assert.Equal([7], GuideMgr.S.trackingGuides.Select(guide => guide.guideID));
        Assert.Equal([1, 2, 3, 4, 5, 6], Enumerable.Range(1, 8).Where(GuideMgr.S.IsGuideFinish));
        // Both triggers are ready at once, yet the guide finishes a single time.
        Assert.Single(run.Infos, "#Guide Finish:1");
    });

    [Fact]
    public void ARestartResumesAfterTheLastKeyStepPassed()
    {
        static void Start(TestRun run) => run.StartSteps(
            new(10, "Probe:a"), new(11, "Probe:b", After: 10, Key: true), new(12, "Probe:c"),
            new(13, "Probe:d", After: 12, Key: true), new(14, "Probe:e", After: 13));

        using var data = new TempFolder();
        GuideRig.Alone(
            run =>
            {
                Start(run);
                // With no key step passed the answer is 9, one below the first step id; guide 2
                // has no steps and gives -1.
                Assert.Equal((9, -1), (GuideMgr.S.GetGuideLastStep(1), GuideMgr.S.GetGuideLastStep(2)));
                Probe.End("c");
                // Finishing step 12 passes key step 11 although b never started, so 11 is stored.
                // Step 12 is no key step, so the second run begins again at c and leaves out a.
                Assert.Equal(("+a +c -a -c +d", 11), (Probe.Take(), DataRecord.S.GetInt("guidekey_1")));
            },
            data);
        GuideRig.Alone(
            run =>
            {
                Start(run);
                Assert.Equal("+c", Probe.Take());
                Array.ForEach(["c", "d", "e"], Probe.End);
                Assert.True(DataRecord.S.GetBool("guide_1"));
            },
            data);
    }

    [Fact]
    public void AStepDropsUnderAPopupAndStartsOverAfterIt() => GuideRig.Alone(run =>
    {
        PanelRig.Add<ProbePanel>(901, "Home");
        PanelRig.Add<ProbePanel>(902, "Cover");
        run.StartSteps(new StepRow(10, "Probe:a;DelayCommand:2;PlayAudioCommand:music_main,1", "TopPanelTrigger:Home"));
        Assert.Equal("", Probe.Take());
        run.Open<ProbePanel>(901);
        run.Wait(1);
        var cover = run.Open<ProbePanel>(902);
        run.Wait(3);
        cover.CloseSelfPanel();
        // If the second before the cover still counted, the delay would now be at 2.8 and over;
        // started afresh it is at 1.8, and ends within the next wait.
        run.Wait(1.8);
        Assert.Equal("+a !a +a", Probe.Take());
        run.Wait(0.4);
        Assert.Equal("-a", Probe.Take());
        Assert.Equal(["music_main", "music_main"], run.Sounds);
    });

    [Fact]
    public void ASoundALockAndAnOpeningEachDoTheirPart() => GuideRig.Alone(run =>
    {
        PanelRig.Add<ProbePanel>(901, "Home");
        var home = run.Open<ProbePanel>(901);
        run.StartSteps(
            new(10, "EventPauseCommand;PlayAudioCommand:sound_click;PlayAudioCommand:sound_reward,true"),
            new(11, "OpenPanelCommand:Norvex.EngineUI,NoSuchPanel", After: 10),
            new(12, "OpenPanelCommand:Norvex.EngineUI,MaskPanel", After: 11));
        run.Wait(0.3);
        Assert.False(home.TakesInput);

        run.WaitUntil(() => GuideMgr.S.IsGuideFinish(1), 3);
        run.Frame();
        Assert.True(home.TakesInput);
        Assert.Equal(["Home", "MaskPanel"], run.Panels);
        // The unknown panel is logged and step 11 still ends, or step 12 could not open MaskPanel.
        Assert.Equal(["A guide names an unknown id:Norvex.EngineUI.NoSuchPanel"], run.Errors);
    });
}
