namespace Norvex;

/// <summary>The framework's events that carry a payload, each with the one way to send it and to read it.</summary>
public static class EngineEvents
{
    /// <summary>The id of the guide that became active.</summary>
    public static readonly BusEvent<int> OnGuideIdChange = new((int)EngineEventID.OnGuideIdChange);

    /// <summary>Whether the application has the focus.</summary>
    public static readonly BusEvent<bool> OnApplicationFocusChange = new((int)EngineEventID.OnApplicationFocusChange);

    /// <summary>Whether the application is paused.</summary>
    public static readonly BusEvent<bool> OnApplicationPauseChange = new((int)EngineEventID.OnApplicationPauseChange);

    public static readonly BusEvent<bool> OnAfterApplicationPauseChange =
        new((int)EngineEventID.OnAfterApplicationPauseChange);

    public static readonly BusEvent<bool> OnAfterApplicationFocusChange =
        new((int)EngineEventID.OnAfterApplicationFocusChange);

    /// <summary>The press, which a listener takes by processing it.</summary>
    public static readonly BusEvent<KeyCodeEventInfo> BackKeyDown = new((int)EngineEventID.BackKeyDown);
}
