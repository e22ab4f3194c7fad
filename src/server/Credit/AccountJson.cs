using System.Text.Json.Nodes;

namespace Plumbrix.Server;

/// <summary>
/// The shapes in which an account goes out. Cash is never held, only shown as what the coins are worth.
/// </summary>
internal static class AccountJson
{
    /// <summary>What others may see; an id is half of what it takes to act as a player, so only the owner gets it.</summary>
    public static JsonObject Public(Account account, Catalogue catalogue, bool isOwn) => new()
    {
        ["id"] = isOwn ? account.Id : "",
        ["name"] = account.Name,
        ["avatar"] = "",
        ["coin"] = account.Coin,
        ["cash"] = catalogue.ToCash(account.Coin),
    };

    /// <summary>What the owner sees on a device; of the devices that use the account, only that one is named.</summary>
    public static JsonObject Own(Account account, Catalogue catalogue, string device, bool isNew = false)
    {
        var json = Public(account, catalogue, isOwn: true);
        json["device_id"] = device;
        json["has_withdrawn"] = account.HasWithdrawn;
        json["installed_at"] = account.InstalledAt;
        json["inviter_id"] = account.InviterId;
        json["invitation_code"] = account.InvitationCode;
        json["is_new"] = isNew;
        json["wechat_openid"] = account.WechatId;
        json["fb_openid"] = account.FacebookId;
        if (account.FacebookId.Length > 0)
        {
            json["fb_name"] = SocialIdentity.FULL_NAME;
            json["first_name"] = SocialIdentity.FIRST_NAME;
            json["last_name"] = SocialIdentity.LAST_NAME;
        }

        return json;
    }

    /// <summary>A change of balance and its outcome.</summary>
    public static JsonObject Change(Account before, Account after, Catalogue catalogue) => new()
    {
        ["coin_delta"] = after.Coin - before.Coin,
        ["cash_delta"] = 0,
        ["current_coin"] = after.Coin,
        ["current_cash"] = catalogue.ToCash(after.Coin),
    };
}
