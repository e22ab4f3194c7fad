namespace Norvex;

/// <summary>The credit server's endpoints: for each its path, its query keys and the records of its reply.</summary>
public static partial class CreditHttpPortData
{
    private const string GET = "GET";

    /// <summary>The query keys that every signed request carries.</summary>
    public static class Common_Params
    {
        public const string device_id = nameof(device_id);
        public const string platform = nameof(platform);
        public const string package_name = nameof(package_name);
        public const string version_code = nameof(version_code);
        public const string timestamp = nameof(timestamp);
        public const string sign = nameof(sign);
    }

    /// <summary>The members that every description of an account shares.</summary>
    public class UserProfile
    {
        public string? id { get; set; }
        public string? name { get; set; }
        public string? avatar { get; set; }
        public string? device_id { get; set; }
        public string? wechat_openid { get; set; }
        public string? wechat_appid { get; set; }
        public string? wechat_bound_at { get; set; }
        public int coin { get; set; }
        public double cash { get; set; }
        public bool has_withdrawn { get; set; }
        public string? installed_at { get; set; }
        public string? inviter_id { get; set; }
        public string? invitation_code { get; set; }
    }

    /// <summary>The player's account; <c>is_new</c> says that this very request made it.</summary>
    public sealed class UserData : UserProfile
    {
        public bool is_new { get; set; }
        public string? fb_openid { get; set; }
        public string? fb_name { get; set; }
        public string? first_name { get; set; }
        public string? last_name { get; set; }
        public string? fb_email { get; set; }
    }

    /// <summary>The reply of every endpoint that answers with the account.</summary>
    public sealed class UserDataReceive : CreditReply<UserData>;

    /// <summary>The one unsigned request; the body is the server's time.</summary>
    public static class Health_Check
    {
        public const string portPath = CreditHttpApiPath.HEALTH_CHECK;
        public const string portMethod = GET;
    }
}
