namespace Norvex;

public sealed partial class DataAnalysisMgr
{
    private const string KEY_APP_INSTALL_TIME = "key_install1027";
    private const string APP_START = "AppStart";
    private const int MAX_REPORTED_DAYS = 30;
    private const float START_REPORT_DELAY = 15f;

    private int m_InstallDays;
    private string m_InstallDaysString = "0";
    private string m_InstallDaysStringMax = "0";

    /// <summary>Works out the install day, once for this run, and arranges the launch and retention reports.</summary>
    public void InitDataAnalysisEnv()
    {
        DateTime? installed = StoredDate.Read(KEY_APP_INSTALL_TIME, StoredDate.DATE);
        if (installed is null)
        {
            StoredDate.WriteNow(KEY_APP_INSTALL_TIME, StoredDate.DATE);
            StoredDate.WriteNow(DataAnalysisDefine.FIRST_INSTALL_TIME, StoredDate.DATE_AND_TIME);
        }

        m_InstallDays = GetPassDay(installed ?? WallClock.Today);
        m_InstallDaysString = m_InstallDays.ToString();
        m_InstallDaysStringMax = Math.Min(m_InstallDays, MAX_REPORTED_DAYS).ToString();
        Timer.S.Post2Really(_ => SendStartReports(), START_REPORT_DELAY);
        EventSystem.S.Register(EngineEventID.OnApplicationFocusChange, OnFocusEvent);
    }

    /// <summary>The days from a date to today, counting 365 to every year.</summary>
    public int GetPassDay(DateTime date)
    {
        DateTime today = WallClock.Today;
        return (today.Year - date.Year) * 365 + today.DayOfYear - date.DayOfYear;
    }

    private void OnFocusEvent(int key, object[] args)
    {
        if (EngineEvents.OnApplicationFocusChange.TryRead(args, out var focused) && focused)
        {
            CustomEventWithAppsflyer(APP_START, "hotLa");
        }
    }

    private void SendStartReports() => StoringTogether(() =>
    {
        CustomEventWithAppsflyer(APP_START, "coldLa");
        CustomEventDailySingle("Retain", max: false);
        CustomEventDailySingle("RetainDaily", "Retain_" + m_InstallDaysStringMax, max: true);
        RecordLogIn5Days(5);
        RecordLogOut7Days(7);
        RecordLog5In1Day(5);
        RecordLogOnLineTimeDaily(10);
    });

    // Counts the starts of the first days and reports them afterwards.
    private void RecordLogIn5Days(int days)
    {
        string eventID = DataAnalysisDefine.LOGIN_COUNT_INDAY + days;
        int starts = StoredSettings.GetInt(eventID, 0);
        if (m_InstallDays >= days)
        {
            // The event's own name holds the count, so it cannot mark the report as sent too.
            SendOncePerInstall(eventID, starts.ToString(), marker: eventID + "_sent");
        }
        else
        {
            Store(eventID, starts + 1);
        }
    }

    private void RecordLogOut7Days(int days)
    {
        if (m_InstallDays > days)
        {
            CustomEventLifeCircleSingle(DataAnalysisDefine.LOGIN_OUTDAY + days);
        }
    }

    // Reports, on the next day of play, a day with that many starts.
    private void RecordLog5In1Day(int times)
    {
        string eventID = DataAnalysisDefine.LOGIN_DAILY_COUNT + times;
        string countKey = $"Log__Daily_Times{times}";
        int starts = StoredSettings.GetInt(countKey, -1) + 1;
        bool newDay = BeginDay(eventID);
        if (newDay && starts >= times)
        {
            CustomEventWithDate(eventID, max: true);
        }

        Store(countKey, newDay ? 0 : starts);
    }

    // Reports, on the next day of play, a day with more than that many minutes.
    private void RecordLogOnLineTimeDaily(int minutes)
    {
        string eventID = DataAnalysisDefine.LOGIN_DAILY_TIMES + minutes;
        if (!BeginDay(eventID))
        {
            return;
        }

        if (StoredSettings.GetInt(DataAnalysisDefine.LOGIN_DAILY_TIMES, 0) > minutes)
        {
            CustomEventWithDate(eventID, max: true);
        }

        Store(DataAnalysisDefine.LOGIN_DAILY_TIMES, 0);
    }

    // Notes today under the key; true when another day stood there.
    private bool BeginDay(string key)
    {
        int last = StoredSettings.GetInt(key, -1);
        Store(key, m_InstallDays);
        return last != -1 && last != m_InstallDays;
    }
}
