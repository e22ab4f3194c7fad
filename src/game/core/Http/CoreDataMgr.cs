namespace Plumbrix.Game;

/// <summary>Builds signed requests to the game's own server. The game itself talks only to the credit server.</summary>
public sealed class CoreDataMgr : TSingleton<CoreDataMgr>
{
    private const string SIGN = "sign";
    private const float TIMEOUT_SECONDS = 5;

    private static ClientConfig Client =>
        ClientConfig.S ?? throw new InvalidOperationException("The client configuration is missing.");

    public string GetUrlByType(string path) => "https://" + Client.DefaultIP + path;

    /// <summary>A request that is ready for <see cref="Request"/>.</summary>
    public WebRequest GetRequest(string method, string url, int retries = 0, float retrySecondsDelay = 0) =>
        new(url) { Method = method, Timeout = TIMEOUT_SECONDS, Retries = retries, RetryDelay = retrySecondsDelay };

    /// <summary>The parameters that every request carries.</summary>
    public OrderedDictionary<string, string> GetBaseDic() => new()
    {
        ["device_id"] = Client.DeviceId,
        ["package_name"] = Client.PackageName,
        ["platform"] = Client.PlatformID,
        ["timestamp"] = HttpTime.S.GetUtcMTimeStamp(),
        ["version_code"] = Client.VersionCode,
        ["channel"] = Client.DefaultUserChannel,
    };

    /// <summary>The digest of the salt and the unescaped parameters, sorted by name.</summary>
    public string GetSign(IEnumerable<KeyValuePair<string, string>> map)
    {
        var entries = map.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key}={entry.Value}&");
        return EncryptUtil.Md532((Client.SignSalt + string.Concat(entries)).TrimEnd('&')).ToLowerInvariant();
    }

    /// <summary>Signs the parameters, adds the signature to them, and gives the whole address.</summary>
    public string CreateUrlByMap(string path, IDictionary<string, string> map)
    {
        map.Remove(SIGN);
        map.Add(SIGN, GetSign(map));
        return (GetUrlByType(path) + GetAttrInfo(map)).Replace(" ", "");
    }

    /// <summary>The query. It opens with "?&amp;", as the server is used to.</summary>
    public string GetAttrInfo(IEnumerable<KeyValuePair<string, string>> map) =>
        "?" + string.Concat(map.Select(entry => $"&{entry.Key}={WebRequest.Escape(entry.Value)}"));

    /// <inheritdoc cref="RequestMsgHandle.Request"/>
    public void Request(WebRequest? request, Action<object?>? onData, Action? onEnd = null, bool needDeserialize = true) =>
        RequestMsgHandle.Request(request, onData, onEnd, needDeserialize);

    /// <summary>Asks the server's health check, and calls back once: with its text, or with null when none came.</summary>
    public void CommonTimeGet(Action<string?>? callback, int retries = 0, float retrySecondsDelay = 0)
    {
        string? text = null;
        Request(
            GetRequest(Common_Time_Get.Port_REQUEST_TYPE, GetUrlByType(Common_Time_Get.Port_Name), retries, retrySecondsDelay),
            reply => text = MachineText.Of(reply)?.Trim() ?? "",
            () => callback?.Invoke(text),
            needDeserialize: false);
    }

    public bool IsHasInternet() => Network.Reachability != Reachability.None;

    /// <summary>Turns a reply's data into a record, by way of JSON.</summary>
    public T? ToObject<T>(object? value) => ToObject<T>(RecordJson.Write(value));

    public T? ToObject<T>(string json) => RecordJson.Read<T>(json);

    /// <summary>Does nothing: accounts belong to <see cref="CreditServerMgr"/>.</summary>
    public void CommonRegisterGuest()
    {
    }

    /// <inheritdoc cref="CommonRegisterGuest"/>
    public void GetUserInfo()
    {
    }

    /// <summary>Does nothing: rewards belong to <see cref="CreditServerMgr"/>.</summary>
    public void GetTaskReward()
    {
    }

    /// <inheritdoc cref="GetTaskReward"/>
    public void GetTaskRewardDouble()
    {
    }
}
