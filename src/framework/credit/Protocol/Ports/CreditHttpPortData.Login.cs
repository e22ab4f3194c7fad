namespace Norvex;

public static partial class CreditHttpPortData
{
    /// <summary>Makes an account for this device.</summary>
    public static class Register_Guest
    {
        public const string portPath = CreditHttpApiPath.REGISTER_GUEST;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string installed_ts = nameof(installed_ts);
            public readonly string initial_coin = nameof(initial_coin);
            public readonly string is_risky = nameof(is_risky);
        }
    }

    /// <summary>Makes an account from a social network's authorisation code.</summary>
    public static class Register_Guest_SNS
    {
        public const string portPath = CreditHttpApiPath.REGISTER_GUEST_SNS;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string installed_ts = nameof(installed_ts);
            public readonly string initial_coin = nameof(initial_coin);
            public readonly string is_risky = nameof(is_risky);
            public readonly string channel = nameof(channel);
            public readonly string app_id = nameof(app_id);
            public readonly string bind_type = nameof(bind_type);
            public readonly string bind_code = nameof(bind_code);
        }
    }

    /// <summary>Makes an account from a Facebook login.</summary>
    public static class Register_Facebook
    {
        public const string portPath = CreditHttpApiPath.REGISTER_FACEBOOK_SNS;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string installed_ts = nameof(installed_ts);
            public readonly string open_id = nameof(open_id);
            public readonly string access_token = nameof(access_token);
        }
    }

    /// <summary>Fetches a known account.</summary>
    public static class Get_User_Info
    {
        public const string portPath = CreditHttpApiPath.GET_USER_INFO;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
        }
    }

    /// <summary>Adds a social sign-in to an account.</summary>
    public static class Bind_Social
    {
        public const string portPath = CreditHttpApiPath.BIND_SNS;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string app_id = nameof(app_id);
            public readonly string user_id = nameof(user_id);
            public readonly string bind_type = nameof(bind_type);
            public readonly string bind_code = nameof(bind_code);
        }
    }

    /// <summary>Asks whose a social sign-in is.</summary>
    public static class Bind_Social_Check
    {
        public const string portPath = CreditHttpApiPath.BIND_SNS_CHECK;
        public const string portPath_backup = "/login/api/v1/bind_check";
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string app_id = nameof(app_id);
            public readonly string user_id = nameof(user_id);
            public readonly string bind_type = nameof(bind_type);
            public readonly string bind_code = nameof(bind_code);
        }

        public sealed class DataReceive : CreditReply<SubData>;

        public sealed class SubData : UserProfile
        {
            public bool is_new { get; set; }
        }
    }

    /// <summary>The best players.</summary>
    public static class User_Ranking
    {
        public const string portPath = CreditHttpApiPath.USER_RANKING;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string count = nameof(count);
            public readonly string ensure_sns = nameof(ensure_sns);
            public readonly string condition = nameof(condition);
        }

        public sealed class DataReceive : CreditReply<List<RankData>>;

        public sealed class RankData
        {
            public string? id { get; set; }
            public string? name { get; set; }
            public string? avatar { get; set; }
            public int coin { get; set; }
            public double cash { get; set; }
        }
    }

    /// <summary>Keeps a text under the account.</summary>
    public static class Store_Data
    {
        public const string portPath = CreditHttpApiPath.STORE_DATA;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string key = nameof(key);
            public readonly string value = nameof(value);
        }

        public sealed class DataReceive : CreditReply
        {
            public bool overwritten { get; set; }
        }
    }

    /// <summary>Reads a kept text back.</summary>
    public static class Retrieve_Data
    {
        public const string portPath = CreditHttpApiPath.RETRIEVE_DATA;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string key = nameof(key);
        }

        public sealed class DataReceive : CreditReply<SubData>;

        public sealed class SubData
        {
            public string? key { get; set; }
            public string? value { get; set; }
        }
    }
}
