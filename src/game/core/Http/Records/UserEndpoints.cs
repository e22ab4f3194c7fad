namespace Plumbrix.Game;

// Each field of a DataSend holds its own query key, so the record lists the keys to fill.

/// <summary>Makes a guest account.</summary>
public static class User_Register_Guest
{
    public const string Port_Name = "/app_login/api/v1/register";
    public const string Port_REQUEST_TYPE = "GET";

    public sealed class DataSend
    {
        public string installed_ts = nameof(installed_ts);
        public string initial_coin = nameof(initial_coin);
        public string initial_cash = nameof(initial_cash);
        public string is_risky = nameof(is_risky);
    }

    public sealed class DataReceive : User_Data
    {
        public string? gender;
        public string? phone;
    }
}

/// <summary>Reads an account.</summary>
public static class User_GetUserInfo
{
    public const string Port_Name = "/app_login/api/v1/user_info";
    public const string Port_REQUEST_TYPE = "GET";

    public sealed class DataSend
    {
        public string user_id = nameof(user_id);
    }

    public sealed class DataReceive : User_Data
    {
        public string? wechat_bound_at;
        public bool has_withdrawn;
        public string? installed_at;
        public string? inviter_id;
        public string? invitation_code;
    }
}

/// <summary>What every reply about an account holds.</summary>
public abstract class User_Data
{
    public string? id;
    public string? name;
    public string? avatar;
    public string? device_id;
    public string? wechat_openid;
    public string? wechat_appid;
    public int coin;
    public double cash;
}
