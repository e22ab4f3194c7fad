using System.Collections.Concurrent;
using Norvex;
using Plumbrix.Game;

namespace Plumbrix.Dev;

/// <summary>One launch of a soak: a driver that keeps the record and runs the checks.</summary>
internal sealed class SoakRun : Driver
{
    private static readonly string[] s_AlwaysThere =
        ["GamingPanel", "MainPanel", "WorldUIPanel", "FloatMessagePanel", "SampleBannerAd"];

    private readonly ConcurrentQueue<LogEntry> m_Complaints = new();
    private readonly TextWriter m_Trace;
    private readonly ExceptionCheck m_Exceptions;
    private readonly BoardCheck m_Board;
    private readonly ScreenCheck m_Screens;
    private readonly GrowthCheck m_Growth;

    public SoakRun(string dataFolder, SoakRecord record, TextWriter trace)
        : base(dataFolder, record.Plan.Seed)
    {
        (Record, m_Trace) = (record, trace);
        m_Exceptions = new ExceptionCheck(this);
        m_Board = new BoardCheck(this);
        m_Screens = new ScreenCheck(this);
        m_Growth = new GrowthCheck(this);
        Balance = new BalanceCheck(this);
        Runtime.Quitting += m_Exceptions.Dispose;
        EngineLog.Written += entry =>
        {
            if (entry.Kind != LogKind.Info)
            {
                m_Complaints.Enqueue(entry);
            }
        };
        // Settings of one's own may name a server elsewhere; without them nothing leaves the machine.
        WebClient.Current.StaysOnThisMachine = record.Plan.Settings is null;
        WebClient.Current.Sent += NoteRequest;
        Record["launches"]++;
        Note("launch");
    }

    public SoakRecord Record { get; }

    public BalanceCheck Balance { get; }

    /// <summary>Measures the heap, in bytes. It is the whole process's, so a soak needs a process to itself.</summary>
    public Func<long> ReadHeap { get; set; } = () => GC.GetTotalMemory(forceFullCollection: true);

    /// <summary>How long the bot has played, in this launch and those before.</summary>
    public double Seconds => Record.Minutes * 60;

    /// <summary>The screens, dialogs and ads that stand between the player and the board.</summary>
    public List<string> Covers => [.. Panels.Except(s_AlwaysThere)];

    /// <summary>Whether play has begun and nothing covers the board.</summary>
    public bool IsAtBoard => Panels.Contains(nameof(GamingPanel)) && Covers.Count == 0;

    /// <summary>The nodes that a tap on their middle would operate now.</summary>
    public List<Transform> Controls =>
    [
        .. NodeFinder.ActiveNodes.Where(node =>
            node.Get<IClickListener>() is not (null or Control { AcceptsInput: false })
            && new Rect(Vector2.Zero, Screen.Size).Contains(PointOf(node))
            && CanTap(node)),
    ];

    /// <summary>Lets the bot play until told to stop, the game quits, or there is no way to go on.</summary>
    public void Play(Bot bot, Func<bool> until)
    {
        try
        {
            if (SceneObject.FindBehaviour<BallMgr>() is null)
            {
                App.StartGame();
            }

            while (!until() && !Runtime.HasQuit && m_Screens.CanGoOn(bot.IsWandering))
            {
                bot.Move();
                Balance.Check();
                m_Growth.Check();
            }

            Settle();
            Quit();
            SaveCheck.Check(this);
        }
        catch (Exception e)
        {
            m_Exceptions.Add(e);
        }

        ReadLog();
    }

    /// <summary>Waits for the requests under way, so that they cannot race with a change to the server.</summary>
    public void Settle() => Runtime.WaitForWork(TimeSpan.FromMinutes(1));

    /// <summary>Adds a line to the trace.</summary>
    public void Note(string line) => m_Trace.WriteLine($"{Record.Minutes,8:F3} {line}");

    /// <summary>Notes a violation, once for each wording of <paramref name="what"/>.</summary>
    public void Report(string what, string details = "")
    {
        Note($"VIOLATION {what}{details}");
        if (Record.Report(what, details) && Record.Plan.TraceFolder is { } folder)
        {
            Shot(Path.Combine(folder, $"violation-{Record.Violations.Count}.png"));
        }
    }

    protected override bool IsStalled(WebRequest request) =>
        base.IsStalled(request) || (App.UsesLocalServer && App.Server.Faults.Stalls(request.Url));

    protected override void AfterFrame()
    {
        Record.CountFrame();
        ReadLog();
        m_Board.Check();
    }

    private void NoteRequest(WebRequest request)
    {
        // The rest of the query holds tokens.
        string? mission = request.Url.Split('?', '&').FirstOrDefault(part => part.StartsWith("mission_id=", StringComparison.Ordinal));
        Note($"asks {request} {mission}");
    }

    private void ReadLog()
    {
        while (m_Complaints.TryDequeue(out LogEntry entry))
        {
            Note($"[{entry.Kind}] {entry.Message}");
        }

        m_Exceptions.Check();
    }
}
