namespace Norvex;

/// <summary>The app versions that run as the plain ball game.</summary>
public sealed class CreditRCIOSVersionHandler : CreditRCHandler
{
    private VersionParams? m_Params;

    public string version => m_Params?.version ?? NO_VERSION;

    public bool isBall => ListsThisVersion(version);

    public override void Init(string channelId) => Fetch(
        "AppExamine",
        channelId,
        value => m_Params = ParseObject<VersionParams>(value),
        CreditEventID.OnCreditRemoteConfFetched_Version);

    internal sealed class VersionParams
    {
        public string? version { get; set; }
    }
}
