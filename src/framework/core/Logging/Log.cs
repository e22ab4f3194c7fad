using System.Globalization;

namespace Norvex;

/// <summary>The levelled logger of every layer. Safe on any thread, and it never throws.</summary>
public static class Log
{
    /// <summary>The most talkative kind of message that is still written.</summary>
    public static LogLevel Level { get; set; } = LogLevel.Normal;

    /// <summary>Writes a value as information.</summary>
    public static void i(object? message) => i(MachineText.Of(message));

    /// <summary>Writes information. A text without arguments is written as it stands, braces included.</summary>
    public static void i(string? format, params object?[]? args)
    {
        if (Level >= LogLevel.Normal)
        {
            EngineLog.Info(Format(format, args));
        }
    }

    /// <summary>Writes a warning.</summary>
    public static void w(string? format, params object?[]? args)
    {
        if (Level >= LogLevel.Warning)
        {
            EngineLog.Warning(Format(format, args));
        }
    }

    /// <summary>Writes an error.</summary>
    public static void e(string? format, params object?[]? args)
    {
        if (Level >= LogLevel.Error)
        {
            EngineLog.Error(Format(format, args));
        }
    }

    /// <summary>Writes an exception with its stack trace.</summary>
    public static void e(Exception exception)
    {
        if (Level >= LogLevel.Exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private static string Format(string? format, object?[]? args)
    {
        if (format is null || args is null or [])
        {
            return format ?? "null";
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            // A message that doesn't fit its arguments still tells more than a crash in the caller.
            return $"{format} [{string.Join(", ", args.Select(MachineText.Of))}]";
        }
    }
}
