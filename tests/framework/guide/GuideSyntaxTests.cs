/*
 * Feeds guide cells to the loaders and compares the objects and log messages that come out. A cell
 * lists entries split by semicolons, each a name and, after a colon, parameters split by commas;
 * #n points to entry n of the shared cell. A mistake costs its own entry, and the rest still runs.
 */
namespace Plumbrix.Tests;

/// <summary>The cells of the guide tables, and the objects made from them.</summary>
public class GuideSyntaxTests
{
    /// <summary>
    /// A #n stays plain text when there is no shared cell, and becomes null with a complaint when
    /// it points nowhere. Inside the shared cell, #0 gives the finder Home, but #2 names Late,
    /// which comes after it, and that place stays blank. Names are matched by case, so probe is
    /// refused.
    /// </summary>
    [Fact]
    public void ParametersAreTextsOrSharedEntries() => GuideRig.Alone(run =>
    {
        (string Cell, string? Shared, string? Params, string Complaint)[] cases =
        [
            ("Probe", "x", null, ""),
            ("Probe:", "x", "", ""),
            (";Probe:a,,b:ignored;", null, "a||b", ""),
            ("Probe:#0", null, "#0", ""),
            ("Probe:#0,#1,c", "", "|none|c", "Invalid Param For Process:#0,#1,c"),
            ("Probe:#x", "a", "none", "Invalid Param For Process:#x"),
            ("Probe:#1", "Home;UINodeFinder:#0,#2;Late", "Panel:Home,UI:", ""),
            ("Probe:#0", "Nope:1", "none", "Create RuntimeParam Failed:Nope"),
            ("probe:1;Probe:2", null, "2", "Create Command Failed:probe"),
        ];
        foreach (var (cell, shared, expected, complaint) in cases)
        {
            run.ClearLog();
            var probe = (Probe)Assert.Single(GuideConfigParamProcess.LoadCommands(cell, shared)!);
            // A missing list and a list that holds null differ here: the first stays null, the
            // second prints none.
            string? got = probe.Params is { } list ? string.Join('|', list.Select(entry => entry ?? "none")) : null;
            Assert.Equal((cell, expected, complaint), (cell, got, string.Concat(run.Warnings.Concat(run.Errors))));
        }
    });

    [Fact]
    public void MistakesAreLoggedAndPassedOver() => GuideRig.Alone(run =>
    {
        GuideMgr.S.RegisterGuideTrigger(typeof(Probe));
        GuideMgr.S.RegisterGuideTrigger(typeof(Guide));
        GuideMgr.S.RegisterGuideCommand(typeof(DelayCommand));
        Assert.Null(GuideTriggerHandler.LoadTrigger("Probe;Guide", "Nope:"));
        // The second row with id 10 is dropped. No probe is ended by hand, so -first shows that a
        // later step ended and took step 10 with it.
        run.StartSteps(
            new(10, "Probe:first"), new(10, "Probe:second"), new(11, "Unknown"),
            new(12, "Probe:never", "EventTrigger:No.Such,Event"),
            new(13, "GuideHandCommand:;ButtonHackCommand:#0;HighlightUICommand:#0;DelayCommand:soon",
                Shared: "UINodeFinder:Gone"));

        Assert.Equal(("+first -first", true), (Probe.Take(), GuideMgr.S.IsGuideFinish(1)));
        Assert.Empty(run.Panels);
        Assert.Equal(
            [
                "Create Runtime Param Failed:Nope", "Create Trigger Failed:Probe", "Create Trigger Failed:Guide",
                "Invaild,  TDGuideStepTable Id already exists 10", "Create Command Failed:Unknown",
                "A guide names an unknown id:No.Such.Event",
            ],
            run.Errors.Distinct());
        Assert.Equal(
            [
                "Already Add Creator for :DelayCommand", "GuideHandCommand Init With Invalid Param.",
                "A guide parameter is not a number:soon",
            ],
            run.Warnings);
    });

    [Fact]
    public void OnlyAllowedMethodsAreCalled() => GuideRig.Alone(run =>
    {
        PanelRig.Add<ProbePanel>(901, "Home");
        var home = run.Open<ProbePanel>(901);
        MonoFuncCall.Allow<Text>("Any", (text, _) => text.Transform);
        MonoFuncCall.Allow<ProbePanel>("Note", (panel, texts) =>
        {
            panel.Note(string.Join('+', texts));
            // Throws after noting, so the call without texts leaves the trigger not ready while
            // the logged errors stay empty.
            return texts.Length > 0 ? panel.Transform : throw new InvalidOperationException("no texts");
        });
        run.ExpectException("no texts");
        home.TakeHooks();
        (string Call, string Error)[] failures =
        [
            ("Plumbrix.Tests.ProbePanel", ""),
            ("Plumbrix.Tests.ProbePanel,Note", ""),
            ("ProbePanel,Note", "Not Find Type Class:ProbePanel"),
            ("Norvex.Engine.Text,Any", "Not Find Componment:Norvex.Engine.Text"),
            ("Plumbrix.Tests.ProbePanel,CloseSelfPanel", "Not Find Method Info:CloseSelfPanel"),
        ];
        // A type needs its full name, Text is allowed but Home has none, and CloseSelfPanel is a
        // real method of the panel that was not allowed.
        foreach (var (call, error) in failures)
        {
            run.ClearLog();
            string shared = "UINodeFinder:Home;MonoFuncCall:#0," + call;
            var trigger = GuideTriggerHandler.LoadTrigger("UINodeVisibleTrigger:#1", shared);
            Assert.Equal((false, error), (trigger![0].isReady, string.Concat(run.Errors)));
        }

        // Drops what the failed calls left behind, so that a+b below comes from the step alone.
        home.TakeHooks();
        run.StartSteps(new StepRow(10, "MonoFuncCall:#0,Plumbrix.Tests.ProbePanel,Note,a,b", Shared: "UINodeFinder:Home"));
        Assert.Equal(("a+b", false), (home.TakeHooks(), GuideMgr.S.IsGuideFinish(1)));
    });
}
