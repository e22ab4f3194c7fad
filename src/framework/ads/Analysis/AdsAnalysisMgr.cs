/*
 * Decides when an interstitial may show. Start-up restores the stored counters, reads the remote
 * weights, works out the wait in seconds and starts a one-second countdown, whose flag
 * IsInterAvailable returns. Minutes played, rewarded videos, interstitials and game progress all
 * pass through CountUp, which stores the new count and then recomputes the wait and the player's
 * grade. AdInterface consults the flag before it calls an interstitial ready. Interstitials must
 * be reported through AddInterShowCount, because after start-up nothing else begins a new wait.
 */
using static Norvex.AdsAnalysisDefine;

namespace Norvex;

/// <summary>Paces interstitials: the wait between two shrinks as the player plays longer and watches more ads.</summary>
public sealed class AdsAnalysisMgr : TSingleton<AdsAnalysisMgr>
{
    public const int defaultInterVal = -1;
    public const int userGradeCount = 10;

    /// <summary>
    /// Lies below any wait computed here and below defaultInterVal, so without a remote value
    /// IsSecInterAvaliable is false.
    /// </summary>
    private const int NO_SECOND_INTERSTITIAL = -99;

    private readonly TimerSlot m_IntTimerCheck = new();
    /// <summary>
    /// Waits in ascending order; UpdateGrade relies on that order to find the first one that covers
    /// the present wait.
    /// </summary>
    private readonly int[] m_UserGradeValue = new int[userGradeCount];
    private int m_PlayMinTime;
    private int m_RewardShowCount;
    private int m_InterShowCount;
    private int m_GameProcess;
    private int m_ShowInter_Interval;
    private int m_UserGradeIndex;
    private int m_LastShowVideoTime;
    private float m_TimeWeight;
    private float m_RewardWeight;
    private float m_InterWeight;
    private float m_ProcessWeight;
    private int m_SecInterTime;
    /// <summary>
    /// The base wait in seconds, then the seconds taken off per whole point of score. With fewer
    /// than two entries the wait stays as stored.
    /// </summary>
    private List<int>? m_ShowInterTime;
    private bool m_InterIsReady;

    /// <summary>The minutes played at the last rewarded video.</summary>
    public int lastVideoShowTime
    {
        get => m_LastShowVideoTime;
        set => StoredSettings.SetInt(LAST_VIDEO_SHOW_TIME, m_LastShowVideoTime = value);
    }

    /// <summary>The minutes played since the last rewarded video.</summary>
    public int lastShowVideoPassTime => m_PlayMinTime - m_LastShowVideoTime;

    public override void OnSingletonInit()
    {
        ReadStoredValues();
        ReadRemoteValues();
        // Needs both the counters and the weights, so it follows the two reads. The grade table is
        // still all zeros here, so only a wait of zero or less sets a grade; FillGradeTable then
        // grades again.
        UpdateInterval();
        FillGradeTable();
        Timer.S.Post2Really(_ => CountUp(ref m_PlayMinTime, PLAY_MINTIME), TimeSpan.SecondsPerMinute, -1);
        StartCountdown();
    }

    public bool IsInterAvailable() => m_InterIsReady;

    /// <summary>Draws whether a second interstitial follows the first: likelier for a higher grade.</summary>
    public bool IsSecInterAvaliable() =>
        m_SecInterTime >= m_ShowInter_Interval && m_UserGradeIndex >= RandomHelper.Range(0, userGradeCount);

    /// <summary>Counts an interstitial and starts the wait for the next.</summary>
    public void AddInterShowCount()
    {
        // Counting comes first, so the countdown starts against the wait that already includes
        // this interstitial.
        CountUp(ref m_InterShowCount, INTER_SHOW_COUNT);
        StartCountdown();
    }

    public void AddRewardShowCount()
    {
        // Goes through the property so that the minute is stored too; lastShowVideoPassTime drops
        // to 0.
        lastVideoShowTime = m_PlayMinTime;
        CountUp(ref m_RewardShowCount, REWARD_SHOW_COUNT);
    }

    /// <summary>Counts one step of progress in the game.</summary>
    public void SetGameProcess() => CountUp(ref m_GameProcess, GAME_PROCESS);

    private void ReadStoredValues()
    {
        m_PlayMinTime = StoredSettings.GetInt(PLAY_MINTIME, 0);
        m_RewardShowCount = StoredSettings.GetInt(REWARD_SHOW_COUNT, 0);
        m_InterShowCount = StoredSettings.GetInt(INTER_SHOW_COUNT, 0);
        m_GameProcess = StoredSettings.GetInt(GAME_PROCESS, 0);
        m_ShowInter_Interval = StoredSettings.GetInt(INTER_INTERVAL, defaultInterVal);
        m_UserGradeIndex = StoredSettings.GetInt(USER_GRADE, 0);
        m_LastShowVideoTime = StoredSettings.GetInt(LAST_VIDEO_SHOW_TIME, 0);
    }

    private void ReadRemoteValues()
    {
        m_TimeWeight = TDRemoteConfigTable.QueryFloat(TIME_WEIGHT);
        m_RewardWeight = TDRemoteConfigTable.QueryFloat(REWARD_WEIGHT);
        m_InterWeight = TDRemoteConfigTable.QueryFloat(INTER_WEIGHT);
        m_ProcessWeight = TDRemoteConfigTable.QueryFloat(PROCESS_WEIGHT);
        m_ShowInterTime = TDRemoteConfigTable.QueryIntList(SHOW_INTER_TIME);
        m_SecInterTime = TDRemoteConfigTable.QueryInt(SEC_INTER_TIME, NO_SECOND_INTERSTITIAL);
    }

    private void FillGradeTable()
    {
        if (m_ShowInterTime is [var baseWait, ..])
        {
            for (int i = 0; i < userGradeCount; i++)
            {
                // The division is between integers: a base of 65 gives steps of 6 and a table from
                // 0 to 54, and a base below 10 gives all zeros.
                m_UserGradeValue[i] = i * (baseWait / userGradeCount);
            }
        }

        UpdateGrade();
    }

    // The flag drops only at the first tick, which leaves room for a second interstitial straight after the first.
    private void StartCountdown() => m_IntTimerCheck.StartReal(OnCountdownTick, 1, repeat: -1);

    private void OnCountdownTick(int seconds)
    {
        // The comparison is strict, so a wait of 45 ends at 46. The wait is read anew at each
        // tick, so a video watched meanwhile can shorten it.
        m_InterIsReady = seconds > m_ShowInter_Interval;
        if (m_InterIsReady)
        {
            // With the ticks stopped, the flag stays true until StartCountdown runs again.
            m_IntTimerCheck.Cancel();
        }
    }

    private void CountUp(ref int counter, string key)
    {
        StoredSettings.SetInt(key, ++counter);
        UpdateInterval();
    }

    private void UpdateInterval()
    {
        if (m_ShowInterTime is [var baseWait, var step, ..])
        {
            float score = (m_TimeWeight * m_PlayMinTime) + (m_RewardWeight * m_RewardShowCount)
                + (m_InterWeight * m_InterShowCount) + (m_ProcessWeight * m_GameProcess);
            // The score loses its fraction before it is multiplied: base 60, step 5 and score 3.7
            // give 60 - 5 * 3 = 45. A high score stops at 0.
            m_ShowInter_Interval = Math.Max(baseWait - (step * (int)score), 0);
            StoredSettings.SetInt(INTER_INTERVAL, m_ShowInter_Interval);
        }

        UpdateGrade();
    }

    private void UpdateGrade()
    {
        // With base 60 the table runs 0, 6 up to 54; a wait of 45 first fits 48 at index 8, so the
        // grade is 2. A wait of 0 gives 10. A wait above 54 fits nothing and keeps the former
        // grade.
        int index = Array.FindIndex(m_UserGradeValue, wait => wait >= m_ShowInter_Interval);
        if (index >= 0)
        {
            m_UserGradeIndex = userGradeCount - index;
        }

        // Comparing with the stored grade limits the event to real changes, although this runs at
        // every count.
        if (m_UserGradeIndex != StoredSettings.GetInt(USER_GRADE, 0))
        {
            StoredSettings.SetInt(USER_GRADE, m_UserGradeIndex);
            DataAnalysisMgr.S.CustomEventWithDate(USER_GRADE, USER_GRADE + m_UserGradeIndex);
        }
    }
}
