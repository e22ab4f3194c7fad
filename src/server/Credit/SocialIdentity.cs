using System.Security.Cryptography;
using System.Text;

namespace Plumbrix.Server;

/// <summary>A user of a social network whose token has been checked.</summary>
internal sealed record SocialIdentity(string Network, string OpenId)
{
    public const string FACEBOOK = "facebook";
    public const string WECHAT = "wechat";

    // The stand-in networks know one person.
    public const string FIRST_NAME = "Sam";
    public const string LAST_NAME = "Sample";
    public const string FULL_NAME = $"{FIRST_NAME} {LAST_NAME}";

    public bool IsFacebook => Network == FACEBOOK;

    /// <summary>
    /// Checks a sign-in as the stand-ins issue them: the token is the HMAC of "network:user" under the sign key.
    /// Facebook sends the user and the token apart; a WeChat code is the two joined by a dot.
    /// </summary>
    public static SocialIdentity Verify(string signKey, string network, string appId, string code)
    {
        var (openId, token) = (network, code.Split('.')) switch
        {
            (FACEBOOK, _) => (appId, code),
            (WECHAT, [var user, var proof]) => (user, proof),
            (WECHAT, _) => throw new Refusal(ResultCode.BadParameter),
            _ => throw new Refusal(ResultCode.UnknownNetwork),
        };
        var claim = Encoding.UTF8.GetBytes($"{network}:{openId}");
        var digest = HMACSHA256.HashData(Encoding.UTF8.GetBytes(signKey), claim);
        Refusal.If(openId.Length == 0 || !Digests.Match(digest, token), ResultCode.BadParameter);
        return new SocialIdentity(network, openId);
    }

    /// <summary>Whether the account already has a user of this network.</summary>
    public bool HasPlaceTakenIn(Account account) => (IsFacebook ? account.FacebookId : account.WechatId).Length > 0;
}
