/*
 * Reports play time while the game runs and keeps the day's count of minutes. Init starts a
 * repeating timer; each tick reports 30 seconds, and each even tick adds a minute to a stored
 * counter, which the retention reports read and reset on a later day of play. The timer ends at
 * the last entry of a table or on quit.
 */
namespace Norvex;

public sealed partial class DataAnalysisMgr
{
    private const int HEARTBEAT_SECONDS = 30;

    /// <summary>
    /// Matched against the tick number, one entry after another, so they must rise; reaching the
    /// last, 120, cancels the timer.
    /// </summary>
    private readonly int[] m_AnalysisFocusMins = [1, 3, 5, 8, 10, 12, 15, 20, 25, 30, 60, 90, 120];
    private readonly List<int> m_AnalysisLifeFocusMinsList = [1, 2, 3, 5, 10, 20, 30, 60, 120];
    private int m_AnalysisTimer = -1;
    private int m_AnalysisTimerIndex;

    /// <summary>Ends the play-time heartbeat.</summary>
    public void CancelAnalysisTimer()
    {
        if (m_AnalysisTimer > 0)
        {
            Timer.S.Cancel(m_AnalysisTimer);
            m_AnalysisTimer = -1;
        }
    }

    /// <summary>Tells the adapters, and reports the play time since the last heartbeat.</summary>
    public void OnAppQuit()
    {
        if (isApplicationQuit)
        {
            return;
        }

        CancelAnalysisTimer();
        m_Adapters.ForEach(adapter => adapter.OnAppQuit());
        // Only the part beyond full heartbeats is left: at 95.7 seconds, 95 % 30 gives 5.
        ReportPlayTime((int)Time.Real % HEARTBEAT_SECONDS);
    }

    private void StartAnalysisTimer()
    {
        m_AnalysisTimerIndex = 0;
        m_AnalysisTimer = Timer.S.Post2Really(OnHeartbeat, HEARTBEAT_SECONDS, -1);
    }

    private void OnHeartbeat(int tick)
    {
        if (tick == m_AnalysisFocusMins[m_AnalysisTimerIndex])
        {
            if (m_AnalysisTimerIndex < m_AnalysisFocusMins.Length - 1)
            {
                m_AnalysisTimerIndex++;
            }
            else
            {
                CancelAnalysisTimer();
            }
        }

        // This runs even after the cancel above, so the last tick still reports its seconds.
        ReportPlayTime(HEARTBEAT_SECONDS);
        if (tick % 2 == 0)
        {
            CountMinute();
        }
    }

    private void CountMinute()
    {
        int minutes = StoredSettings.GetInt(DataAnalysisDefine.LOGIN_DAILY_TIMES, 0) + 1;
        if (m_AnalysisLifeFocusMinsList.Contains(minutes))
        {
            CustomEventLifeCircleSingle("life_time_minute_" + minutes);
        }

        // Storing the count also saves the once-per-install mark, which is set without a save of
        // its own.
        Store(DataAnalysisDefine.LOGIN_DAILY_TIMES, minutes);
    }

    private void ReportPlayTime(int seconds) =>
        CustomEventWithAppsflyer(DataAnalysisDefine.W_PLAY_TIME, dic: new() { ["time"] = seconds.ToString() });
}
