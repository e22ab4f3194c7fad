using System.Globalization;
using System.Text.Json;

namespace Plumbrix.Game;

/// <summary>The envelope of the game server's replies. Code 0 means success.</summary>
public sealed record ResponseContent(int code, string msg, Dictionary<string, object?>? data);

/// <summary>Sends requests to the game's own server and unwraps the replies.</summary>
public static class RequestMsgHandle
{
    /// <summary>
    /// Sends the request. Only a good reply reaches <paramref name="onData"/>, as its data or else as its whole text;
    /// <paramref name="onEnd"/> runs once in every case, at once when there is no network.
    /// </summary>
    public static void Request(WebRequest? request, Action<object?>? onData, Action? onEnd, bool needDeserialize)
    {
        if (request is null || !CoreDataMgr.S.IsHasInternet())
        {
            onEnd?.Invoke();
            return;
        }

        request.Send().Finally(OnDone).Finally(() => onEnd?.Invoke());

        void OnDone()
        {
            if (request.IsNetworkError)
            {
                Log.e(": err.StatusCode" + request.Error);
            }
            else
            {
                HandleResponse(request, (request.StatusCode, request.Text), onData, needDeserialize);
            }
        }
    }

    /// <summary>Hands a good reply on, and logs any other.</summary>
    public static void HandleResponse(
        WebRequest request, (int Status, string Text) response, Action<object?>? onData, bool needDeserialize)
    {
        if (response.Status != 200)
        {
            Log.e(DescribeStatus(response.Status, request));
        }
        else if (!needDeserialize)
        {
            onData?.Invoke(response.Text);
        }
        else if (Unwrap(response.Text) is not { } content)
        {
            Log.e("The reply to {0} cannot be read.", request);
        }
        else if (content.code != 0)
        {
            ResponseDefault(request, content);
        }
        else if (request.Method is "GET" or "POST")
        {
            onData?.Invoke(content.data);
        }
    }

    /// <summary>Logs a request that the server refused.</summary>
    public static void ResponseDefault(WebRequest request, ResponseContent content) => Log.i(
        "<color=green>{0}</color>", string.Create(CultureInfo.InvariantCulture, $"请求操作失败 code={content.code}  mgs={content.msg}  Timeout={request.Timeout}"));

    private static ResponseContent? Unwrap(string text)
    {
        try
        {
            return RecordJson.Read<Dictionary<string, object?>>(text) is { } reply
                && int.TryParse(reply.TextAt("code"), CultureInfo.InvariantCulture, out int code)
                ? new(code, reply.TextAt("msg"), reply.GetValueOrDefault("data") as Dictionary<string, object?>)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string DescribeStatus(int status, WebRequest request)
    {
        // The query stays out of the log: it is signed, and holds the player's ids and payment details.
        string where = $"{status} url= {WebRequest.WithoutQuery(request.Url)}";
        return status switch
        {
            405 => "ErrorCode  :  服务端异常",
            500 or 602 => "ErrorCode  :  解密后数据不标准" + where,
            600 => "ErrorCode  :  客户端请求无效",
            601 => "ErrorCode  : 密钥可能过期",
            603 => " ErrorCode: Please phone time nuclear is modified   时间不对",
            -1 => "ErrorCode  :  接口-非正常形式提交",
            _ => "ErrorCode  :异常 default : " + where,
        };
    }
}
