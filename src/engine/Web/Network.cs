namespace Norvex.Engine;

/// <summary>The kind of network that a device is on.</summary>
public enum Reachability
{
    None,
    MobileData,
    LocalNetwork,
}

/// <summary>The device's connection and its browser.</summary>
public static class Network
{
    public static Reachability Reachability => Runtime.Current.Host.Reachability;

    /// <summary>Opens a web link in the browser. Anything else is refused with a warning, and gives false.</summary>
    public static bool OpenUrl(string? url)
    {
        if (WebClient.ParseWebAddress(url) is not { } address)
        {
            EngineLog.Warning($"Only web links are opened, not \"{WebRequest.WithoutQuery(url)}\".");
            return false;
        }

        WebClient.Current.Open(address);
        return true;
    }

    /// <summary>
    /// A link as other programs need it: one to the local server gets that server's real address, once it is up.
    /// </summary>
    public static string ToOutsideUrl(string url) =>
        WebClient.ParseWebAddress(url) is { Host: WebClient.LocalServerHost } address
        && WebClient.Current.Resolve(address) is { IsCompletedSuccessfully: true, Result: { } resolved }
            ? resolved.AbsoluteUri
            : url;
}
