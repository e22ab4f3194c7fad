using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Norvex;

/// <summary>Copies the engine's log to a file, and shows recent warnings and errors on the screen.</summary>
[TMonoSingleton("[Tools]/DebugLogger")]
public sealed class DebugLogger : TMonoSingleton<DebugLogger>
{
    private const int MAX_DUMP_STACK_LINE = 6;
    private const int MAX_SCREEN_LINES = 21;

    // Any thread may log, so the screen lines are guarded by their own lock.
    private static readonly Queue<string> m_Lines = new();
    private static bool s_LinesChanged;

    private readonly ConcurrentQueue<string> m_WriteTxt = new();
    private volatile bool m_Dump2File = true;
    private bool m_Dump2Screen = true;
    private string m_Outpath = "";
    private Text? m_Label;

    /// <summary>Adds one screen line made of the values; the oldest line makes room for it.</summary>
    public static void SaveLog(params object?[] objs)
    {
        lock (m_Lines)
        {
            if (m_Lines.Count == MAX_SCREEN_LINES)
            {
                m_Lines.Dequeue();
            }

            m_Lines.Enqueue(string.Join(", ", objs));
            s_LinesChanged = true;
        }
    }

    /// <summary>Logs the innermost callers as warnings.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void DumpStack()
    {
        var text = string.Concat(new StackTrace(skipFrames: 1, fNeedFileInfo: true).GetFrames()
            .Take(MAX_DUMP_STACK_LINE - 1)
            .Select(frame => $"{frame.GetFileName()}: {frame.GetMethod()?.Name}() :[{frame.GetFileLineNumber()}]\n"));
        if (text.Length > 0)
        {
            Log.w("********** BEGIN STACK **********");
            Log.w(text);
            Log.w("**********  END STACK **********");
        }
    }

    /// <summary>
    /// Starts copying. The file, which is begun afresh, lies in the data folder unless a path is given.
    /// </summary>
    public void InitDebuggerLog(string? dumpPath, bool dump2File, bool dump2Screen)
    {
        Log.i("Init[DebugLogger]");
        m_Dump2File = dump2File;
        m_Dump2Screen = dump2Screen;
        m_Outpath = (string.IsNullOrEmpty(dumpPath) ? Application.DataFolder : dumpPath) + "/outLog.txt";
        Log.i("日志记录文件：" + m_Outpath);
        if (dump2File)
        {
            UseFile(() => File.Delete(m_Outpath));
        }

        EngineLog.Written -= HandleLog;
        if (dump2File || dump2Screen)
        {
            EngineLog.Written += HandleLog;
        }
    }

    protected override void OnFrame()
    {
        WriteWaitingLines();
        if (m_Dump2Screen)
        {
            ShowLines();
        }
    }

    protected override void OnQuit() => WriteWaitingLines();

    protected override void OnDestroy() => EngineLog.Written -= HandleLog;

    /// <summary>The call that is writing to the log. A whole stack for each warning would fill the screen.</summary>
    private static string Writer() => new StackTrace().GetFrames()
        .Select(frame => frame.GetMethod())
        .Where(method => method?.DeclaringType?.Name
            is not (null or nameof(DebugLogger) or nameof(EngineLog) or nameof(Log)))
        .Select(method => $"   at {method!.DeclaringType}.{method.Name}")
        .FirstOrDefault("");

    private void HandleLog(LogEntry entry)
    {
        if (m_Dump2File)
        {
            m_WriteTxt.Enqueue(entry.Message);
        }

        if (entry.Kind != LogKind.Info)
        {
            SaveLog(entry.Message);
            SaveLog(entry.Exception?.StackTrace ?? Writer());
        }
    }

    private void WriteWaitingLines()
    {
        if (!m_WriteTxt.IsEmpty)
        {
            UseFile(() => File.AppendAllLines(m_Outpath, TakeWaitingLines()));
        }
    }

    private IEnumerable<string> TakeWaitingLines()
    {
        while (m_WriteTxt.TryDequeue(out var line))
        {
            yield return line;
        }
    }

    // A failure ends the copying: reporting it would queue another line, which would fail in the next frame.
    private void UseFile(Run work)
    {
        if (!ERunner.Run(out var error, work))
        {
            m_Dump2File = false;
            m_WriteTxt.Clear();
            Log.e("The log file can't be written: {0}", error.Message);
        }
    }

    private void ShowLines()
    {
        lock (m_Lines)
        {
            if (s_LinesChanged)
            {
                s_LinesChanged = false;
                m_Label ??= DebugLabel.Create(Transform, Color.Parse("#FF6B6B"), TextAlignment.UpperLeft);
                m_Label.Value = string.Join('\n', m_Lines);
            }
        }
    }
}
