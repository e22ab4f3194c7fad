/// <summary>WeChat's answer to a request for a fresh token.</summary>
public class WXRefreshToken
{
    public string? access_token;

    /// <summary>In seconds.</summary>
    public int expires_in;

    public string? refresh_token;
    public string? openid;
    public string? scope;
}

/// <summary>What WeChat gives for an authorisation code.</summary>
public sealed class WXToken : WXRefreshToken
{
    public string? unionid;
}

/// <summary>A WeChat user's profile.</summary>
public sealed class WXUserInfo
{
    public string? openid;
    public string? nickname;
    public int sex;
    public string? province;
    public string? city;
    public string? country;
    public string? headimgurl;
    public string[]? privilege;
    public string? unionid;
}

/// <summary>How WeChat says no. It comes with status 200, in place of the record that was asked for.</summary>
internal sealed class WXError
{
    public int errcode { get; set; }

    public string? errmsg { get; set; }
}
