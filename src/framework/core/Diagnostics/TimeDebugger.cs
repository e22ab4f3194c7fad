using System.Text;

namespace Norvex;

/// <summary>Named stopwatches that may nest, whose results are logged as one block.</summary>
public sealed class TimeDebugger(string name)
{
    private static readonly TimeDebugger s_TimeDebugger = new("Total");

    private readonly Stack<TimeItem> m_BeginTimeLists = new();
    private readonly List<TimeItem> m_EndTimeLists = [];

    public static bool SHOW_LOG { get; set; } = true;

    /// <summary>The one for the whole process.</summary>
    public static TimeDebugger S => s_TimeDebugger;

    /// <summary>Opens a span that starts now.</summary>
    public TimeItem Begin(string name)
    {
        m_BeginTimeLists.Push(new TimeItem(name, WallClock.Now.Ticks));
        return m_BeginTimeLists.Peek();
    }

    /// <summary>Closes the span that was opened last, if any is open.</summary>
    public void End()
    {
        if (m_BeginTimeLists.TryPop(out var item))
        {
            item.endTime = WallClock.Now.Ticks;
            m_EndTimeLists.Add(item);
        }
    }

    public void Reset()
    {
        m_BeginTimeLists.Clear();
        m_EndTimeLists.Clear();
    }

    /// <summary>Logs the closed spans that took more than that many milliseconds.</summary>
    public void Dump(int min)
    {
        if (!SHOW_LOG)
        {
            return;
        }

        var text = new StringBuilder($"Begin Dump Time Debugger :{name}\n\n");
        foreach (var item in m_EndTimeLists.Where(item => item.passTime > min))
        {
            text.Append($"#      {item.name}: [PassTime:{item.passTime}, PassTicks:{item.passTicks}]\n");
        }

        Log.w(text.Append($"\nEnd Dump Time Debugger :{name}").ToString());
    }

    /// <summary>One span, in ticks of the wall clock.</summary>
    public sealed record TimeItem(string name, long beginTime)
    {
        public long endTime { get; internal set; } = beginTime;

        public long passTicks => endTime - beginTime;

        /// <summary>Whole milliseconds.</summary>
        public long passTime => passTicks / TimeSpan.TicksPerMillisecond;
    }
}
