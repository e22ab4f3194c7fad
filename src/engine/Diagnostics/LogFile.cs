/*
 * Subscribes to the static log event when constructed, so entries written earlier are missed and
 * later ones are appended with local time on the thread that wrote them.
 */
using System.Globalization;

namespace Norvex.Engine;

/// <summary>Copies the log to a size-bounded file in the data folder, until disposed.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    private readonly TimeProvider m_Clock;
    private readonly BoundedFile m_File;

    public LogFile(IHost host)
    {
        m_Clock = host.Clock;
        m_File = new BoundedFile(Path.Combine(host.DataFolder, FileName));
        EngineLog.Written += Write;
    }

    public void Dispose()
    {
        // Unsubscribing comes first, so that later entries are not sent to a disposed file.
        EngineLog.Written -= Write;
        m_File.Dispose();
    }

    private void Write(LogEntry entry) => m_File.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{m_Clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {entry}"));
}
