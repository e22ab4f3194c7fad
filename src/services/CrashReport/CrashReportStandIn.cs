namespace Plumbrix.Services;

/// <summary>Stands in for the crash-report agent: each unhandled exception becomes a line of its journal.</summary>
public sealed class CrashReportStandIn() : StandIn("crash-report"), ICrashReportAgent
{
    public void SetDebugMode(bool debug) => Record("debugMode", ("on", debug));

    public void Start(string appId)
    {
        Record("start", ("appId", appId));
        Runtime runtime = Runtime.Current;
        EngineLog.Written += entry =>
        {
            if (entry.Exception is { } exception)
            {
                // Any thread may log; the journal belongs to the main one.
                runtime.Post(() => Record("report", ("type", exception.GetType().Name), ("stack", exception.StackTrace)));
            }
        };
    }
}
