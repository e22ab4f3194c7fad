using System.Text;
using static Norvex.CreditHttpPortData;

namespace Norvex;

/// <summary>
/// The credit server's protocol: signed GET requests and JSON replies. It keeps no state, retries nothing and leaves
/// result codes to its caller. A callback runs on the main thread, and only when a reply could be read.
/// </summary>
public sealed partial class CreditHttpHandler
{
    private const float TIMEOUT_SECONDS = 10;
    private const string CONTENT_TYPE = "application/json";
    private const int HTTP_OK = 200;

    public string GetPlatform() => Dovrel.Platform.IsIOS ? "i" : "a";

    public string GetPackageName() => Application.Identifier;

    public string GetVersionCode() => Application.VersionCode.ToString();

    /// <summary>A new query with the parameters that every signed request starts with.</summary>
    public CreditQuery GetCommonQueryBody() => new CreditQuery()
        .With(Common_Params.device_id, CreditServerMgr.S.uuId)
        .With(Common_Params.platform, GetPlatform())
        .With(Common_Params.package_name, GetPackageName())
        .With(Common_Params.version_code, GetVersionCode())
        .With(Common_Params.timestamp, CreditTimeStamp.Next());

    public string GetSign(CreditQuery query) => query.Sign(CreditHttpConfig.signKey);

    /// <summary>An unsent GET request; the query, when there is one, gets its signature as the last pair.</summary>
    public WebRequest GetRequestHelper_Get(string path, CreditQuery? query)
    {
        var queryText = query?.With(Common_Params.sign, GetSign(query)).ToUrlText();
        return new WebRequest(CreditHttpConfig.baseUrl + path + queryText)
        {
            Timeout = TIMEOUT_SECONDS,
            ContentType = CONTENT_TYPE,
        };
    }

    /// <summary>An unsent POST request whose body is the table as JSON.</summary>
    public WebRequest GetRequestHelper_Post(string path, object table) => new(CreditHttpConfig.baseUrl + path)
    {
        Method = "POST",
        Timeout = TIMEOUT_SECONDS,
        ContentType = CONTENT_TYPE,
        Body = Encoding.UTF8.GetBytes(RecordJson.Write(table)),
    };

    /// <summary>Asks for the server's time, unsigned; the callback gets the body as it came.</summary>
    public void HealthCheck(Action<string>? callback, Action? callbackFail) => Exchange(
        GetRequestHelper_Get(Health_Check.portPath, null),
        " servertime",
        body => callback?.Invoke(body),
        _ => callbackFail?.Invoke());

    // Every failure is logged, and reaches onFailure with the transport's error text when it has one.
    private static void Exchange(WebRequest request, string? tag, Action<string> onBody, Action<string?>? onFailure) =>
        request.Send().Finally(() =>
        {
            if (request.Error is not null)
            {
                Log.e(request.Error);
            }
            else if (request.StatusCode != HTTP_OK)
            {
                Log.e("{0} >>> {1}", request.StatusCode, request.Error);
            }
            else if (Guard(tag, () => onBody(request.Text)))
            {
                return;
            }

            onFailure?.Invoke(request.Error);
        });

    private static bool Guard(string? tag, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (tag is not null)
        {
            Log.e(e.Message + tag);
        }
        catch (Exception e)
        {
            Log.e(e);
        }

        return false;
    }

    private void Send<TReply>(
        string path, CreditQuery query, string? tag, Action<TReply>? callback, Action<string?>? onFailure = null)
        where TReply : CreditReply
    {
        Exchange(GetRequestHelper_Get(path, query), tag, Deliver, onFailure);

        void Deliver(string body)
        {
            var reply = RecordJson.Read<TReply>(body) ?? throw new InvalidDataException("The reply is empty.");

            // Guarded apart: a caller that trips over a good reply must not hear that the request failed.
            Guard(tag, () => callback?.Invoke(reply));
        }
    }

    // For the two endpoints whose replies nothing reads yet.
    private void SendAndLog(string path, CreditQuery query) =>
        Exchange(GetRequestHelper_Get(path, query), null, body => Log.e(body), null);
}
