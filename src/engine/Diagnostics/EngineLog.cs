namespace Norvex.Engine;

/// <summary>How grave a log entry is.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One entry of the log.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"[{Kind}] {Message}" : $"[{Kind}] {Message}\n{Exception}";
}

/// <summary>Where every layer's log lines meet. The host decides where they go. Any thread may write.</summary>
public static class EngineLog
{
    /// <summary>Raised for each entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogKind.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogKind.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogKind.Error, message));

    /// <summary>Logs an exception that nothing handled, with the object whose code threw it.</summary>
    public static void Exception(Exception exception, object? source = null)
    {
        string message = source is null ? exception.Message : $"{source}: {exception.Message}";
        Written?.Invoke(new(LogKind.Exception, message, exception));
    }

    /// <summary>Runs a callback, if there is one, and logs what it throws.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
