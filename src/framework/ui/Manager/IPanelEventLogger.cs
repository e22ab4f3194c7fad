namespace Norvex;

/// <summary>How the openings and closings of a panel are reported.</summary>
public enum PanelEventLogType
{
    None,
    Single,
    LifeCircleSingle,
    Repeat,
    Mix,
}

/// <summary>Hears of the openings and closings of the panels that ask to be reported.</summary>
public interface IPanelEventLogger
{
    void LogPanelOpen(string panelName, PanelEventLogType eventType);

    void LogPanelClose(string panelName, PanelEventLogType eventType);
}
