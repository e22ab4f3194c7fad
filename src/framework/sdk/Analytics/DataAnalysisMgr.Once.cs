namespace Norvex;

public sealed partial class DataAnalysisMgr : IPanelEventLogger
{
    private readonly HashSet<string> m_SingleEventMap = [];
    private static bool s_SavesTogether;

    /// <summary>Sends an event at most once a run for each label.</summary>
    public void CustomEventSingleton(string eventID, string? label = null)
    {
        if (m_SingleEventMap.Add(eventID + label))
        {
            CustomEventWithAppsflyer(eventID, label);
        }
    }

    /// <summary>Sends an event at most once an install, whatever its label.</summary>
    public void CustomEventLifeCircleSingle(string eventID, string? label = null) =>
        SendOncePerInstall(eventID, label, marker: eventID);

    /// <summary>Sends an event with a dated label at most once an install day for each label.</summary>
    public void CustomEventDailySingle(string eventID, string? label = null, bool max = true)
    {
        string key = eventID + label;
        if (StoredSettings.GetInt(key, -1) != m_InstallDays)
        {
            Store(key, m_InstallDays);
            CustomEventWithDate(eventID, label, max);
        }
    }

    /// <summary>Sends an event whose label ends in the days since the install; with max, they stop at 30.</summary>
    public void CustomEventWithDate(string eventID, string? label = null, bool max = true)
    {
        string days = max ? m_InstallDaysStringMax : m_InstallDaysString;
        CustomEventWithAppsflyer(eventID, string.IsNullOrEmpty(label) ? days : $"{label}_{days}");
    }

    public void LogPanelOpen(string name, PanelEventLogType type)
    {
        TaveloEvt_PageView(name);
        LogPanelEvent($"{name}_open", type);
    }

    public void LogPanelClose(string name, PanelEventLogType type) => LogPanelEvent($"{name}_close", type);

    private static void Store(string key, int value)
    {
        StoredSettings.SetInt(key, value);
        if (!s_SavesTogether)
        {
            StoredSettings.Save();
        }
    }

    /// <summary>Runs reports that store several counters, and saves them once at the end: each save waits for the disk.</summary>
    private static void StoringTogether(Action reports)
    {
        s_SavesTogether = true;
        try
        {
            reports();
        }
        finally
        {
            s_SavesTogether = false;
            StoredSettings.Save();
        }
    }

    private void SendOncePerInstall(string eventID, string? label, string marker)
    {
        if (!string.IsNullOrEmpty(eventID) && StoredSettings.GetInt(marker, 0) <= 0)
        {
            StoredSettings.SetInt(marker, 1);
            CustomEventWithAppsflyer(eventID, label);
        }
    }

    private void LogPanelEvent(string label, PanelEventLogType type)
    {
        if (type == PanelEventLogType.LifeCircleSingle)
        {
            CustomEventLifeCircleSingle(label);
        }

        if (type is PanelEventLogType.Single or PanelEventLogType.Mix)
        {
            CustomEventSingleton(DataAnalysisDefine.SINGLE_PANEL_EVENT, label);
        }

        if (type is PanelEventLogType.Repeat or PanelEventLogType.Mix)
        {
            CustomEvent(DataAnalysisDefine.PANEL_EVENT, label);
        }
    }
}
