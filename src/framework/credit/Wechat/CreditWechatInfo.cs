using System.Text.Json;
using Norvex;

/// <summary>
/// Signs in with WeChat from the device itself. The credit flow leaves that to the game server, so nothing calls this.
/// Failures are logged, never reported to the caller.
/// </summary>
public static class CreditWechatInfo
{
    private const float TIMEOUT_SECONDS = 10;

    /// <summary>Where a cached profile would lie, as plain JSON.</summary>
    public static string userInfoPath => FilePath.persistentDataPath + "userinfo";

    /// <summary>Exchanges an authorisation code for a token.</summary>
    public static void RequestAccessToken(string code, string appid, string secret, Action<WXToken>? callback) => Get(
        "/sns/oauth2/access_token",
        [("appid", appid), ("secret", secret), ("code", code), ("grant_type", "authorization_code")],
        json =>
        {
            if (ReadReply<WXToken>(json, token => token.access_token is not null) is { } token)
            {
                callback?.Invoke(token);
            }
        });

    /// <summary>Asks for a fresh token. The callback gets the reply as it stands, which may be an error object.</summary>
    public static void RefreshAccessToken(string appid, string refresh_token, Action<string>? callback) => Get(
        "/sns/oauth2/refresh_token",
        [("appid", appid), ("grant_type", "refresh_token"), ("refresh_token", refresh_token)],
        json => callback?.Invoke(json));

    /// <summary>Fetches the user's name and picture into the credit account.</summary>
    public static void GetUserInfo(string access_token, string openid) =>
        Get("/sns/userinfo", [("access_token", access_token), ("openid", openid)], ProcessUserInfo);

    /// <summary>Copies a profile's name and picture into the credit account, to be written with its next save.</summary>
    public static void ProcessUserInfo(string json)
    {
        if (ReadReply<WXUserInfo>(json, profile => profile.nickname is not null) is not { } profile)
        {
            return;
        }

        CreditLocalData account = CreditLocalInfoMgr.data;
        account.headImgurl = profile.headimgurl;
        account.wxnickname = profile.nickname;
        EngineLog.Info($"nickname = {profile.nickname}:::{account.wxnickname}");
    }

    /// <summary>The cached profile, or null.</summary>
    public static WXUserInfo? GetUserInfo()
    {
        if (File.Exists(userInfoPath))
        {
            return SerializeHelper.DeserializeJson<WXUserInfo>(userInfoPath, encry: false);
        }

        Log.i("File not exist");
        return null;
    }

    private static void Get(string path, (string Name, string Value)[] query, Action<string> onReply)
    {
        string values = string.Join('&', query.Select(entry => $"{entry.Name}={WebRequest.Escape(entry.Value)}"));
        var request = new WebRequest($"{CreditHttpConfig.wxApiUrl}{path}?{values}")
        {
            Timeout = TIMEOUT_SECONDS,
            Headers = { ["Content-Type"] = "application/json" },
        };
        request.Send().Finally(() =>
        {
            if (request is { StatusCode: 200, Error: null })
            {
                onReply(request.Text);
            }
            else
            {
                Log.e(request.IsNetworkError ? request.Error : $"{request.StatusCode} >>> {request.Error}");
            }
        });
    }

    private static T? ReadReply<T>(string json, Predicate<T> isComplete)
        where T : class
    {
        try
        {
            if (RecordJson.Read<WXError>(json) is { errcode: not 0 } error)
            {
                Log.e("WeChat answered with error {0}: {1}", error.errcode, error.errmsg);
                return null;
            }

            if (RecordJson.Read<T>(json) is { } reply && isComplete(reply))
            {
                return reply;
            }
        }
        catch (JsonException)
        {
            // Its message may quote the reply, token and all.
        }

        Log.e("WeChat's reply is not a {0}.", typeof(T).Name);
        return null;
    }
}
