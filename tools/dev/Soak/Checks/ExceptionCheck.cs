using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Text.Json;
using Norvex;

namespace Plumbrix.Dev;

/// <summary>No exception is logged, and no slip of the code is caught and passed off as a line of text.</summary>
internal sealed class ExceptionCheck : IDisposable
{
    private readonly ConcurrentQueue<(Exception Exception, string Stack)> m_Seen = new();
    private readonly SoakRun m_Run;

    public ExceptionCheck(SoakRun run)
    {
        m_Run = run;
        EngineLog.Written += OnLogged;
        AppDomain.CurrentDomain.FirstChanceException += OnThrown;
    }

    public void Check()
    {
        while (m_Seen.TryDequeue(out var seen))
        {
            m_Run.Report($"exception in {seen.Exception.TargetSite?.Name}: {seen.Exception.Message}", $"\n{seen.Stack}");
        }
    }

    public void Add(Exception exception) => m_Seen.Enqueue((exception, $"{exception}"));

    public void Dispose() => AppDomain.CurrentDomain.FirstChanceException -= OnThrown;

    // For a few endpoints, that is how the client logs a reply which it cannot read.
    private static bool IsUnreadableReply(Exception exception) =>
        exception is JsonException or InvalidDataException && $"{exception}".Contains(nameof(CreditHttpHandler));

    private void OnLogged(LogEntry entry)
    {
        if (entry.Exception is { } exception && !IsUnreadableReply(exception))
        {
            Add(exception);
        }
    }

    private void OnThrown(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        if (m_Run.Runtime.IsMainThread && thrown.Exception
            is NullReferenceException or InvalidCastException or KeyNotFoundException
            or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            m_Seen.Enqueue((thrown.Exception, Environment.StackTrace));
        }
    }
}
