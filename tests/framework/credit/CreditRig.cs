using System.Text;
using Plumbrix.Game;

namespace Plumbrix.Tests;

/// <summary>
/// The credit layer started as the game starts it, against the real local server, with probes in place of the game and
/// of the pop-ups.
/// </summary>
internal sealed class CreditRig
{
    /// <summary>What a new account is given.</summary>
    public const int GIFT = 5000;

    private static readonly List<string> s_Shown = [];

    private readonly List<(CreditEventID Id, string Text)> m_Events = [];

    private CreditRig(TestRun run, string? loginCode)
    {
        Run = run;
        run.Runtime.Quitting += () => EventSystem.S.Send(EngineEventID.OnApplicationQuit);
        foreach (var id in new[] { CreditUI.CreditCommonPopPanel, CreditUI.GetPropertyPanel, CreditUI.CreditJackpotPopPanel })
        {
            PanelRig.Add<PopupProbe>((int)id, id.ToString());
        }

        foreach (var table in CreditMgr.S.CombineMetaData([TDLanguageTable.metaData]))
        {
            TableReadThreadWork.ReadSync(table.onParse!, table.tableName);
        }

        CreditMgr.S.OnTableLoaded();
        CreditMgr.S.InitInfo();
        CreditMgr.S.Init(loginCode);
        CreditTaskMgr.S.RegisterValidator(Game);
        Settle();

        foreach (var id in Enum.GetValues<CreditEventID>())
        {
            EventSystem.S.Register(id, (_, args) => m_Events.Add((id, string.Join(' ', [id, .. args]))));
        }
    }

    public TestRun Run { get; }

    public GameProbe Game { get; } = new();

    public CreditLocalData Account => CreditLocalInfoMgr.data;

    public CreditJackpotData Jackpot => CreditJPInfoMgr.data;

    public int Points => int.Parse(Account.strPt);

    public List<CreditTaskRecorder> Tasks => [.. Account.taskData.lstCreditTasks, .. Account.achievementData.lstAchieves];

    public static void Play(
        Action<CreditRig> body,
        TempFolder? data = null,
        string? settings = null,
        string? loginCode = null,
        Action<TestRun>? beforeStart = null) => Isolated.Engine(
        run =>
        {
            PanelRig.SetUp(run);
            beforeStart?.Invoke(run);
            body(new CreditRig(run, loginCode));
        },
        data,
        settings);

    /// <summary>A table's file from its column names and rows, with blanks between the cells.</summary>
    public static byte[] Table(params string[] lines) =>
        Encoding.UTF8.GetBytes(string.Join('\n', [lines[0], lines[0], .. lines, ""]).Replace(' ', '\t'));

    public CreditTaskRecorder Task(string mission) => Tasks.Single(task => task.portId == mission);

    /// <summary>Runs frames until the replies, and those to the requests that they cause, are in.</summary>
    public void Settle() => Run.Frame(5);

    public void Submit(string mission, int bonus = 0)
    {
        CreditServerMgr.S.MissionSubmit(mission, bonus, 0, 1);
        Settle();
    }

    public bool Asked(string partOfUrl) => Run.Requests.Exists(request => request.Url.Contains(partOfUrl));

    /// <summary>The credit events since the last look (or only those of one id), each with its arguments.</summary>
    public List<string> TakeEvents(CreditEventID? only = null)
    {
        List<string> taken = [.. m_Events.Where(sent => sent.Id == (only ?? sent.Id)).Select(sent => sent.Text)];
        m_Events.Clear();
        return taken;
    }

    /// <summary>The arguments of each pop-up opened since the last look.</summary>
    public List<string> TakeShown()
    {
        List<string> taken = [.. s_Shown];
        s_Shown.Clear();
        return taken;
    }

    /// <summary>The texts on screen once a toast has had time to appear.</summary>
    public List<string> Toasts()
    {
        Run.Wait(0.3);
        return [.. Run.Texts];
    }

    internal sealed class GameProbe : CreditGameParamValidator
    {
        public override int RedPackCount { get; set; }

        public int Level { get; set; } = 1;

        public override int GetGameLvl() => Level;
    }

    internal sealed class PopupProbe : AbstractPanel
    {
        protected override void OnPanelOpen(params object[] args) => s_Shown.Add(string.Join(' ', args));
    }
}
