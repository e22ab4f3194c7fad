namespace Norvex;

/// <summary>What the game's own HTTP helpers send with every request.</summary>
public sealed partial class ClientConfig : ConfigAsset
{
    private static ClientConfig? s_Instance;

    [Authored] private string m_UserChannel = "google";
    [Authored] private string m_DefaultIP = "";
    [Authored] private string m_SignSalt = "";
    [Authored] private string m_ClientRequestType = "application/json";

    /// <summary>The settings; null, and looked for again next time, when neither asset loads.</summary>
    public static ClientConfig? S => s_Instance ??= SettingsLoader.LoadInstance<ClientConfig>(
        "Resources/Config/ClientConfig", "Resources/Config/DefaultClientConfig", "client");

    public string DefaultUserChannel => m_UserChannel;

    /// <summary>The game server's host name.</summary>
    public string DefaultIP => m_DefaultIP;

    /// <summary>The secret that starts every signature. It is never sent or logged.</summary>
    public string SignSalt => m_SignSalt;

    public string Request_Type => m_ClientRequestType;

    public string DeviceId => DeviceID.Get();

    public string PlatformID => Dovrel.Platform.IsIOS ? "i" : "a";

    public string PackageName => Dovrel.Platform.IsIOS ? SDKConfig.S.bundleIDIos : SDKConfig.S.bundleIDAndroid;

    public string VersionCode => Application.Version;
}
