/*
 * Tests the logging and watching tools: the level filter, the time debugger, the debug logger with
 * its file and its screen text, and the memory alarm. Each test runs in its own engine run, whose
 * Log, Warnings and Errors collect what the tools report. Time passes only through Step, Frame and
 * Wait, which makes measured spans exact. The debug logger must be initialised before the lines it
 * is to catch.
 */
namespace Plumbrix.Tests;

public class DiagnosticsTests
{
    [Fact]
    public void TheLogFiltersByLevelAndNeverThrows() => Isolated.Engine(run =>
    {
        run.ClearLog();
        LogHelper.LogArray(["{braces}"]);
        Log.Level = LogLevel.Warning;
        Log.i("hidden");
        Log.w("{1} {0}", 0.5, "b");
        // One argument cannot fill "{1}", so instead of throwing the log keeps the raw format and
        // adds the arguments in brackets.
        Log.e("{1}", "lonely");
        Log.Level = LogLevel.None;
        Log.e(new InvalidOperationException());

        Assert.Equal(["{braces}", "b 0.5", "{1} [lonely]"], run.Log.Select(entry => entry.Message));
    });

    [Fact]
    public void TheTimeDebuggerListsSlowSpansInTheOrderTheyEnded() => Isolated.Engine(run =>
    {
        var watch = new TimeDebugger("#Res");
        // An End with no open span must do no harm: the dump below shows no trace of it.
        watch.End();
        // Spans nest, and End closes the innermost. "outer" lasts 1 + 0.5 s = 1500 ms, or 15000000
        // ticks at 10000 a millisecond; "quick" lasts 0 ms and stays below the 100 given to Dump.
        watch.Begin("outer");
        run.Step(1);
        watch.Begin("inner");
        run.Step(0.5);
        watch.End();
        watch.Begin("quick");
        watch.End();
        watch.End();
        watch.Dump(100);

        Assert.Equal(
            """
            Begin Dump Time Debugger :#Res

            #      inner: [PassTime:500, PassTicks:5000000]
            #      outer: [PassTime:1500, PassTicks:15000000]

            End Dump Time Debugger :#Res
            """,
            Assert.Single(run.Warnings));
    });

    [Fact]
    public void TheDebugLoggerFilesEveryLineAndShowsTheLatestComplaints() => Isolated.Engine(run =>
    {
        var path = Path.Combine(run.DataFolder, "outLog.txt");
        // This line must be gone later: the 202 lines counted are 200 warnings, one info and one
        // error, so the file starts afresh.
        File.WriteAllText(path, "from the last run\n");
        DebugLogger.S.InitDebuggerLog("", dump2File: true, dump2Screen: true);

        // Warnings come from several threads at once, and none may be lost or torn into extra
        // lines.
        Parallel.For(0, 200, number => Log.w("warning {0}", number));
        Log.i("only filed");
        Log.e("the last");
        run.Frame();

        var shown = DebugLogger.S.SceneObject.GetInChildren<Text>()!.Value.Split('\n');
        Assert.Equal((21, "the last"), (shown.Length, shown[^2]));
        Assert.Contains(nameof(DiagnosticsTests), shown[^1]);
        Assert.DoesNotContain("only filed", shown);
        Assert.Equal(202, File.ReadAllLines(path).Length);

        DebugLogger.DumpStack();
        Assert.StartsWith("DiagnosticsTests.cs", Path.GetFileName(run.Warnings[^2].Split('\n')[0]));
    });

    [Fact]
    public void LinesFromBeforeTheFileWasAskedForAreNotKeptForIt() => Isolated.Engine(run =>
    {
        DebugLogger.S.InitDebuggerLog("", dump2File: false, dump2Screen: true);
        Log.w("shown only");
        DebugLogger.S.InitDebuggerLog("", dump2File: true, dump2Screen: true);
        Log.w("filed");
        run.Frame();

        var filed = File.ReadAllLines(Path.Combine(run.DataFolder, "outLog.txt"));
        Assert.Equal((false, true), (filed.Contains("shown only"), filed.Contains("filed")));
    });

    [Fact]
    public void ALogFileThatCannotBeWrittenIsReportedOnce() => Isolated.Engine(run =>
    {
        // The folder does not exist, so the file cannot be opened. Three frames give the logger
        // several chances to complain, yet one error is allowed.
        DebugLogger.S.InitDebuggerLog(Path.Combine(run.DataFolder, "missing"), dump2File: true, dump2Screen: false);
        Log.i("a line");
        run.Frame(3);
        Assert.Single(run.Errors);
    });

    [Fact]
    public void TheMemoryAlarmSoundsOnceForEachExcess() => Isolated.Engine(run =>
    {
        MemoryMgr.S.m_MaxMemoryUse = int.MaxValue;
        // The first 0 raises the alarm, the second is still the same excess and stays silent, the
        // huge budget clears the flag, and the last 0 raises it again: two errors for four checks.
        foreach (var budget in new[] { 0, 0, int.MaxValue, 0 })
        {
            MemoryMgr.S.m_MaxHeapMemoryUse = budget;
            MemoryMgr.S.CheckMemory();
            Assert.Equal((false, budget == 0), (MemoryMgr.s_isFreeMemory, MemoryMgr.s_isFreeHeapMemory));
        }

        Assert.Equal(2, run.Errors.Count(error => error.StartsWith("堆内存超标告警")));
        run.Frame();
        Assert.Contains("HeadUsed:", MemoryMgr.S.SceneObject.GetInChildren<Text>()!.Value);
    });
}
