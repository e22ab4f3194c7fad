namespace Norvex;

/// <summary>Runs delayed and repeating callbacks on real time or on game time, and watches the date.</summary>
/// <remarks>A callback receives its run count: 1, 2, 3 and so on. Ids start at 1 and are never reused.</remarks>
[TMonoSingleton("[Tools]/Timer")]
public sealed partial class Timer : TMonoSingleton<Timer>
{
    private const float DATE_CHECK_SECONDS = 60;

    private readonly BinaryHeap<TimeItem> m_UnScaleTimeHeap = new(128, eBinaryHeapSortMode.kMin);
    private readonly BinaryHeap<TimeItem> m_ScaleTimeHeap = new(128, eBinaryHeapSortMode.kMin);
    private int m_LastDay4Year;
    private float m_CurrentUnScaleTime = -1;
    private float m_CurrentScaleTime = -1;

    /// <summary>Real time at the timer's latest update; delays count from here.</summary>
    public float currentUnScaleTime => m_CurrentUnScaleTime;

    /// <summary>Game time at the timer's latest update; delays count from here.</summary>
    public float currentScaleTime => m_CurrentScaleTime;

    public override void OnSingletonInit()
    {
        ResetMgr();
        StartMgr();
        m_LastDay4Year = WallClock.Now.DayOfYear;
        Post2Really(CheckDate, DATE_CHECK_SECONDS, -1);
    }

    /// <summary>Schedules on real time. A negative <paramref name="repeat"/> runs for ever, 0 or 1 once.</summary>
    public int Post2Really(Run<int> callback, float delay, int repeat = 1) =>
        Schedule(m_UnScaleTimeHeap, TimeItem.Allocate(callback, delay, repeat), m_CurrentUnScaleTime);

    /// <summary>Schedules one run at a local clock time, to the whole second.</summary>
    public int Post2Really(Run<int> callback, DateTime toTime)
    {
        var seconds = (toTime - WallClock.Now).Ticks / TimeSpan.TicksPerSecond;
        if (seconds < 0)
        {
            Log.w("Timer Set Pass Time...");
        }

        return Post2Really(callback, Math.Max(seconds, 0));
    }

    /// <summary>Schedules on game time, which stands still while the time scale is 0.</summary>
    public int Post2Scale(Run<int> callback, float delay, int repeat = 1) =>
        Schedule(m_ScaleTimeHeap, TimeItem.Allocate(callback, delay, repeat), m_CurrentScaleTime);

    /// <summary>Stops the timer from running again. False when no live timer has that id.</summary>
    public bool Cancel(int id)
    {
        var item = TimeItem.GetTimeItemByID(id);
        item?.Cancel();
        return item is not null;
    }

    /// <summary>Drops every timer, the date check included.</summary>
    public void ResetMgr()
    {
        while ((m_UnScaleTimeHeap.Pop() ?? m_ScaleTimeHeap.Pop()) is { } item)
        {
            item.Recycle2Cache();
        }
    }

    /// <summary>Reads both clocks afresh.</summary>
    public void StartMgr()
    {
        m_CurrentUnScaleTime = (float)Stage.Clock.Real;
        m_CurrentScaleTime = (float)Stage.Clock.Now;
    }

    /// <summary>The timer keeps nothing worth reporting.</summary>
    public void Dump()
    {
    }

    protected override void OnFrame()
    {
        StartMgr();
        RunDue(m_UnScaleTimeHeap, m_CurrentUnScaleTime);
        RunDue(m_ScaleTimeHeap, m_CurrentScaleTime);
    }

    private static int Schedule(BinaryHeap<TimeItem> heap, TimeItem item, float now)
    {
        // A due time in the past would run again in the same pass, and an endless timer would never leave it.
        var delay = item.DelayTime();
        item.sortScore = delay > 0 ? now + delay : now;
        heap.Insert(item);
        return item.id;
    }

    private static void RunDue(BinaryHeap<TimeItem> heap, float now)
    {
        while (heap.Top() is { } item && (!item.isEnable || item.sortScore < now))
        {
            heap.Pop();
            var runsAgain = false;
            try
            {
                item.OnTimeTick();
                runsAgain = item.isEnable && item.NeedRepeat();
            }
            finally
            {
                if (runsAgain)
                {
                    Schedule(heap, item, now);
                }
                else
                {
                    item.Recycle2Cache();
                }
            }
        }
    }

    private void CheckDate(int tick)
    {
        var today = WallClock.Now.DayOfYear;
        if (today != m_LastDay4Year)
        {
            m_LastDay4Year = today;
            EventSystem.S.Send(EngineEventID.OnDateUpdate);
        }
    }
}
