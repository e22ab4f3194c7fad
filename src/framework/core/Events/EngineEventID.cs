namespace Norvex;

/// <summary>The framework's own events. The game's ids start at 0, the SDKs' at 2000000, Credit's at 4000000.</summary>
public enum EngineEventID
{
    EngineEventIDMin = 1000000,

    /// <summary>The open panels were re-sorted.</summary>
    OnPanelUpdate,

    /// <summary>A guide became active. Carries its id.</summary>
    OnGuideIdChange,

    /// <summary>Carries true when the application has the focus.</summary>
    OnApplicationFocusChange,

    /// <summary>Carries true when the application is paused.</summary>
    OnApplicationPauseChange,

    /// <summary>Follows <see cref="OnApplicationPauseChange"/>, for listeners that must come last.</summary>
    OnAfterApplicationPauseChange,

    /// <summary>Follows <see cref="OnApplicationFocusChange"/>, for listeners that must come last.</summary>
    OnAfterApplicationFocusChange,
    OnApplicationQuit,

    /// <summary>Carries the <c>KeyCodeEventInfo</c> through which a listener takes the press.</summary>
    BackKeyDown,
    OnShare2Social,
    OnAchievementComplate,
    OnAchievementFinish,

    /// <summary>The local date changed; noticed within a minute.</summary>
    OnDateUpdate,
    OnSignStateChange,
    OnShareCaptureBegin,
    OnShareCaptureEnd,
    OnLanguageChange,
    OnLanguageTableSwitchFinish,
    OnNeedShowBanner,
    OnNeedHideBanner,
}
