using System.Collections.Concurrent;
using System.Text.Json;
using Plumbrix.Server;
using Xunit.Sdk;

namespace Plumbrix.Tests;

/// <summary>The driver of one test. It watches the log: an exception that nobody expected fails the test.</summary>
public sealed class TestRun : Driver
{
    private const int LogLinesInAFailure = 15;

    private readonly ConcurrentQueue<LogEntry> m_Log;
    private readonly ConcurrentQueue<LogEntry> m_Exceptions = new();
    private readonly List<string> m_ExpectedExceptions = [];
    private readonly List<string> m_MissingExceptions = [];
    private readonly List<Func<LogEntry, bool>> m_AllowedExceptions = [];
    private LocalServer? m_Server;

    private TestRun(string dataFolder, int seed, ConcurrentQueue<LogEntry> log)
        : base(dataFolder, seed)
    {
        m_Log = log;
        EngineLog.Written += entry =>
        {
            if (entry.Kind == LogKind.Exception)
            {
                m_Exceptions.Enqueue(entry);
            }
        };
        Mixer.Started += clip => Sounds.Add(clip.Name);
        WebClient.Current.Sent += Requests.Add;
        WebClient.Current.StaysOnThisMachine = true;
    }

    /// <summary>Everything logged since the start, or since <see cref="ClearLog"/>.</summary>
    public IReadOnlyList<LogEntry> Log => [.. m_Log];

    public IReadOnlyList<string> Infos => Messages(LogKind.Info);

    public IReadOnlyList<string> Warnings => Messages(LogKind.Warning);

    public IReadOnlyList<string> Errors => Messages(LogKind.Error);

    /// <summary>The names of the clips that started playing.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The web requests that were sent.</summary>
    public List<WebRequest> Requests { get; } = [];

    /// <summary>The local server of this run, for its balances and its faults.</summary>
    public LocalServer Server => m_Server ??= App.Server;

    /// <summary>What that stand-in has been asked, in this run and in earlier ones on the same folder.</summary>
    public List<JsonElement> Journal(string service) =>
        Plumbrix.Services.Journal.PathOf(service) is var path && File.Exists(path)
            ? [.. File.ReadLines(path).Select(line => JsonElement.Parse(line))]
            : [];

    public void ClearLog() => m_Log.Clear();

    /// <summary>Whether any log line holds that text.</summary>
    public bool Logged(string text) => m_Log.Any(entry => entry.Message.Contains(text));

    /// <summary>Allows logged exceptions that mention the text, and fails the test if none comes.</summary>
    public void ExpectException(string text)
    {
        m_ExpectedExceptions.Add(text);
        m_MissingExceptions.Add(text);
    }

    /// <summary>Allows logged exceptions that the test holds to be harmless, without asking for any.</summary>
    public void AllowExceptions(Func<LogEntry, bool> isHarmless) => m_AllowedExceptions.Add(isHarmless);

    internal static void Perform(Action<TestRun> body, string dataFolder, int seed)
    {
        var log = new ConcurrentQueue<LogEntry>();
        EngineLog.Written += log.Enqueue;
        var run = new TestRun(dataFolder, seed, log);
        try
        {
            using (run)
            {
                body(run);
            }

            run.CheckExceptions();
            run.m_MissingExceptions.ForEach(text => Assert.Fail($"No logged exception mentioned \"{text}\"."));
        }
        catch (Exception failure) when (log.Any(entry => entry.Kind != LogKind.Info))
        {
            // What went wrong first is usually in the log.
            var complaints = log.Where(entry => entry.Kind != LogKind.Info).Distinct().TakeLast(LogLinesInAFailure);
            throw new XunitException($"{failure.Message}\nThe log:\n{string.Join('\n', complaints)}", failure);
        }
    }

    protected override void AfterFrame() => CheckExceptions();

    protected override bool IsStalled(WebRequest request) =>
        base.IsStalled(request) || m_Server?.Faults.Stalls(request.Url) == true;

    private void CheckExceptions()
    {
        while (m_Exceptions.TryDequeue(out LogEntry entry))
        {
            string report = entry.ToString();
            m_MissingExceptions.RemoveAll(report.Contains);
            if (!m_ExpectedExceptions.Exists(report.Contains) && !m_AllowedExceptions.Exists(allows => allows(entry)))
            {
                Assert.Fail($"An exception was logged: {entry.Message}");
            }
        }
    }

    private string[] Messages(LogKind kind) => [.. m_Log.Where(entry => entry.Kind == kind).Select(entry => entry.Message)];
}
