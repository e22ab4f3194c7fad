using System.Text;

namespace Plumbrix.Tests;

/// <summary>A row of the guide table.</summary>
internal sealed record GuideRow(int Id, string Trigger = "EmptyTrigger", int After = 0, string Jump = "");

/// <summary>A row of the step table. Its guide is its id divided by ten.</summary>
internal sealed record StepRow(
    int Id, string Command, string Trigger = "EmptyTrigger", string Shared = "", int After = 0, bool Key = false);

/// <summary>Runs guides from tables written in the test.</summary>
internal static class GuideRig
{
    /// <summary>The tutorial system alone, with the probe command.</summary>
    public static void Alone(Action<TestRun> body, TempFolder? data = null) => Isolated.Engine(
        run =>
        {
            PanelRig.SetUp(run);
            GuideMgr.S.RegisterGuideCommand(typeof(Probe));
            body(run);
        },
        data);

    /// <summary>The game in play, with its vocabulary and the probe command, but without its own guide.</summary>
    public static void InGame(Action<TestRun> body) => Isolated.Game(run =>
    {
        run.StartPlaying();
        run.WaitUntil(() => UIMgr.S.FindTopPanel() == (int)UIID.WorldUIPanel);
        Load([], []);
        AppConfig.S!.Author(("IsGuideActive", true));
        GameMgr.S.GetCom<GuideModule>()!.StartGuide();
        GuideMgr.S.RegisterGuideCommand(typeof(Probe));
        run.ClearLog();
        body(run);
    });

    public static void Load(GuideRow[] guides, StepRow[] steps)
    {
        TDGuideTable.Parse(Table(
            ["Id", "Trigger", "RequireGuideId", "JumpTrigger"],
            guides.Select(row => new object[] { row.Id, row.Trigger, row.After, row.Jump })));
        TDGuideStepTable.Parse(Table(
            ["Id", "GuideID", "Trigger", "Command", "CommonParam", "RequireStepId", "KeyFrame"],
            steps.Select(row =>
                new object[] { row.Id, row.Id / 10, row.Trigger, row.Command, row.Shared, row.After, row.Key })));
    }

    /// <summary>Starts the one guide that the steps belong to, and runs the frames in which its panels open.</summary>
    public static void StartSteps(this TestRun run, params StepRow[] steps)
    {
        Load([new GuideRow(steps[0].Id / 10)], steps);
        GuideMgr.S.StartGuideTrack();
        run.Frame(3);
    }

    private static byte[] Table(string[] columns, IEnumerable<object[]> rows) => Encoding.UTF8.GetBytes(string.Concat(
        Enumerable.Repeat<object[]>([.. columns], 3).Concat(rows).Select(cells => string.Join('\t', cells) + "\n")));
}

/// <summary>A command that notes "+name" at its start, "-name" at its end and "!name" when it is interrupted.</summary>
internal sealed class Probe : AbstractGuideCommand
{
    private static readonly List<string> s_Notes = [];
    private static readonly Dictionary<string, Probe> s_Started = [];

    public object?[]? Params { get; private set; }

    private string Name => Params!.TextAt(0)!;

    /// <summary>The notes since the last look.</summary>
    public static string Take()
    {
        string notes = string.Join(' ', s_Notes);
        s_Notes.Clear();
        return notes;
    }

    public static void End(string name) => s_Started[name].FinishStep();

    public override void SetParam(object?[] pv) => Params = pv;

    protected override void OnStart()
    {
        s_Notes.Add("+" + Name);
        s_Started[Name] = this;
        if (Params!.TextAt(1) == "now")
        {
            FinishStep();
        }
    }

    protected override void OnFinish(bool forceClean) => s_Notes.Add((forceClean ? "!" : "-") + Name);
}
