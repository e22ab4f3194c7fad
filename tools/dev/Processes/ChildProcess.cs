using System.Collections.Concurrent;
using System.Diagnostics;

namespace Plumbrix.Dev;

/// <summary>A program that we started, and that is killed on disposal if it still runs.</summary>
internal sealed class ChildProcess : IDisposable
{
    /// <summary>Far more than anything needs, even on a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly Process m_Process;
    private readonly ConcurrentQueue<string> m_Errors = new();

    public ChildProcess(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        try
        {
            m_Process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new DriverException($"{program} is not installed, or cannot be started.");
        }

        m_Process.ErrorDataReceived += (_, line) => m_Errors.Enqueue(line.Data ?? "");
        m_Process.BeginErrorReadLine();
    }

    public StreamWriter Input => m_Process.StandardInput;

    public StreamReader Output => m_Process.StandardOutput;

    /// <summary>What it has written to standard error so far.</summary>
    public string Errors => string.Join('\n', m_Errors).TrimEnd();

    public bool HasExited => m_Process.HasExited;

    /// <summary>Starts one of our own programs, from beside this one.</summary>
    public static ChildProcess Ours(string assembly, string[] arguments, params (string, string?)[] environment) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments], environment);

    /// <summary>Waits for the end, and gives the exit status.</summary>
    public int Finish(TimeSpan? patience = null)
    {
        if (!m_Process.WaitForExit(patience ?? Patience))
        {
            throw new TimeoutException($"{m_Process.StartInfo.FileName} did not end.\n{Errors}");
        }

        // Only the wait without a limit also waits for the last of the output.
        m_Process.WaitForExit();
        return m_Process.ExitCode;
    }

    /// <summary>Sends SIGTERM, and gives the exit status.</summary>
    public int Terminate()
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill -TERM {m_Process.Id}"]);
        kill.Finish();
        return Finish();
    }

    /// <summary>Sends SIGKILL, and waits for the end.</summary>
    public void Kill()
    {
        m_Process.Kill();
        Finish();
    }

    public void Dispose()
    {
        m_Process.Kill();
        m_Process.Dispose();
    }
}
