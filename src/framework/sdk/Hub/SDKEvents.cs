namespace Norvex;

/// <summary>The platform events whose payload has one shape, each with the one way to send it and to read it.</summary>
public static class SDKEvents
{
    /// <summary>Whether the login succeeded.</summary>
    public static readonly BusEvent<bool> OnFBLoginEvent = new((int)SDKEventID.OnFBLoginEvent);

    /// <summary>Whether the score was posted.</summary>
    public static readonly BusEvent<bool> OnFBPostScoreEvent = new((int)SDKEventID.OnFBPostScoreEvent);

    /// <summary>The user, and whether the name arrived.</summary>
    public static readonly BusEvent<string, bool> OnFBRefreshPlayerInfoEvent =
        new((int)SDKEventID.OnFBRefreshPlayerInfoEvent);

    /// <summary>The messaging token.</summary>
    public static readonly BusEvent<string> OnInstanceIDGet = new((int)SDKEventID.OnInstanceIDGet);
}
