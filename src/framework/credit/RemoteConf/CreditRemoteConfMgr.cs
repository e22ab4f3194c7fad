namespace Norvex;

/// <summary>
/// The credit layer's tuning values. Each handler holds a built-in default until the key-value server answers.
/// </summary>
public sealed class CreditRemoteConfMgr : TSingleton<CreditRemoteConfMgr>
{
    private readonly Dictionary<string, string> m_Headers = [];
    private readonly List<CreditRCHandler> m_LstHandlers = [];

    public CreditRCAdCDHandler fullAdHandler { get; } = new();

    public CreditRCBannerHandler bannerHandler { get; } = new();

    public CreditRCInvitationHandler invitationHandler { get; } = new();

    public CreditRCCoinDampHandler coinDampingHandler { get; } = new();

    public CreditRCCommonParamHandler commonHandler { get; } = new();

    public CreditRCWithdrawHandler withdrawHandler { get; } = new();

    /// <summary>The level-pass screen's pattern.</summary>
    public CreditRCCtrUpHandler coinCtrHandler { get; } = new("ctrup_frequency");

    /// <summary>The full-screen ad's pattern.</summary>
    public CreditRCCtrUpHandler fullCtrHandler { get; } = new("ctrup_frequency_full");

    public CreditRCActivityHandler actHandler { get; } = new();

    public CreditRCEntranceHandler entranceHandler { get; } = new();

    public CreditRCPostHandler postHandler { get; } = new();

    /// <summary>Null until <see cref="InitVersionHandle"/> asks for it.</summary>
    public CreditRCIOSVersionHandler? versionHandler { get; private set; }

    /// <summary>Starts every fetch; the replies come in any order.</summary>
    public void Init()
    {
        m_Headers["Content-Encoding"] = "gzip";
        var channelId = CustomExtensions.GetSDKChannel();
        CreditRCHandler[] handlers =
        [
            fullAdHandler, bannerHandler, invitationHandler, coinDampingHandler, commonHandler, withdrawHandler,
            coinCtrHandler, fullCtrHandler, actHandler, entranceHandler, postHandler,
        ];
        foreach (var handler in handlers)
        {
            RegisterHandler(channelId, handler);
        }
    }

    public void InitVersionHandle() =>
        versionHandler = RegisterHandler(CustomExtensions.GetSDKChannel(), new CreditRCIOSVersionHandler());

    /// <summary>Keeps the handler and starts its fetch.</summary>
    public T RegisterHandler<T>(string channelId, T handler)
        where T : CreditRCHandler
    {
        m_LstHandlers.Add(handler);
        handler.Init(channelId);
        return handler;
    }

    /// <summary>An unsent request for one key.</summary>
    public WebRequest GetRequestHelper_Get(string key, string channelId) =>
        new($"{CreditHttpConfig.remoteConfUrl}/v1/kv/{CreditHttpConfig.remoteConfAppName}/{channelId}/{key}")
        {
            Timeout = 15,
            Retries = 3,
            RetryDelay = 5,
            ContentType = "application/json",
            Headers = m_Headers,
        };
}
