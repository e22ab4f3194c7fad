namespace Norvex;

/// <summary>The outside agent that reports unhandled exceptions.</summary>
public interface ICrashReportAgent
{
    void SetDebugMode(bool debug);

    void Start(string appId);
}
