using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace Norvex;

/// <summary>
/// The one way to the credit server: it applies replies to the saved account and announces them on the bus.
/// An operation that needs an account does nothing without one.
/// </summary>
public sealed partial class CreditServerMgr : TSingleton<CreditServerMgr>
{
    private readonly CreditHttpHandler m_HttpHandler = new();
    private string m_UUID = "";
    private string m_ServerTimestamp = "";

    /// <summary>The device id sent with every request.</summary>
    public string uuId => m_UUID;

    /// <summary>The server's last known time; the device's, in UTC seconds, until it has been asked.</summary>
    public string ServerTimestamp => m_ServerTimestamp;

    private static CreditLocalData Account => CreditLocalInfoMgr.data;

    public void Init()
    {
        m_UUID = DeviceID.Get();
        m_ServerTimestamp = CustomExtensions.GetTimeStampUniSec();

        // Whoever knows the id can use the device's account, so the log has only a digest that tells devices apart.
        Log.i(">>>>>>" + EncryptUtil.Sha256(m_UUID)[..8].ToLowerInvariant());
    }

    public void GetServerTime(Action? callback, Action? callbackfail = null) => m_HttpHandler.HealthCheck(
        time =>
        {
            m_ServerTimestamp = time;
            callback?.Invoke();
        },
        callbackfail);

    /// <summary>True for success; any other code is handled as an error first.</summary>
    public bool IsResponeseCodeOk(int code, string? msg)
    {
        if (code != CreditResponseDataCode.CODE_OK)
        {
            HandleCommonError(code, msg);
        }

        return code == CreditResponseDataCode.CODE_OK;
    }

    /// <summary>Logs a refusal. Only the news that the client is outdated is also shown.</summary>
    public void HandleCommonError(int code, string? msg)
    {
        Log.e("{0} - {1}", code, Unescape(msg));
        if (code == CreditResponseDataCode.CODE_CLIENT_OUTDATED)
        {
            CreditUtils.ShowMessage(Unescape(msg));
        }
    }

    private static string Unescape(string? msg) => WebUtility.UrlDecode(msg) ?? "";

    private static bool TryGetUserId([NotNullWhen(true)] out string? userId)
    {
        userId = Account.userId;
        return !string.IsNullOrEmpty(userId);
    }

    // The payload of a successful reply; null after a refusal, which has then been handled.
    private TData? Accept<TData>(CreditReply<TData> reply)
        where TData : class => IsResponeseCodeOk(reply.code, reply.msg) ? reply.data : null;
}
