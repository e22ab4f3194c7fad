namespace Norvex;

// The server's activity service. The jackpot runs on missions instead, so the client has no operation for these.
public static partial class CreditHttpPortData
{
    /// <summary>One prize's stock.</summary>
    public static class Get_Prize_Status
    {
        public const string portPath = CreditHttpApiPath.GET_PRIZE_STATUS;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string prize_id = nameof(prize_id);
        }

        public sealed class DataReceive;
    }

    /// <summary>Several prizes' stock.</summary>
    public static class Get_Prizes_Status
    {
        public const string portPath = CreditHttpApiPath.GET_PRIZES_STATUS;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string prize_ids = nameof(prize_ids);
        }

        public sealed class DataReceive;
    }

    /// <summary>Says that a prize's pieces are complete.</summary>
    public static class Report_Collect_Prize
    {
        public const string portPath = CreditHttpApiPath.REPORT_COLLECT_PRIZE;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string prize_id = nameof(prize_id);
        }

        public sealed class DataReceive;
    }

    /// <summary>Says that a prize was claimed.</summary>
    public static class Report_Claim_Prize
    {
        public const string portPath = CreditHttpApiPath.REPORT_CLAIM_PRIZE;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string prize_id = nameof(prize_id);
        }

        public sealed class DataReceive;
    }

    /// <summary>An activity's rules.</summary>
    public static class Get_Activity_Config
    {
        public const string portPath = CreditHttpApiPath.GET_ACTIVITY_CONFIG;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string activity_id = nameof(activity_id);
        }

        public sealed class DataReceive;
    }

    /// <summary>The player's balance in an activity.</summary>
    public static class Get_User_Activity_Account
    {
        public const string portPath = CreditHttpApiPath.GET_USER_ACTIVITY_ACCOUNT;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string activity_id = nameof(activity_id);
        }

        public sealed class DataReceive;
    }

    /// <summary>The player's history in an activity.</summary>
    public static class Get_User_Activity_Records
    {
        public const string portPath = CreditHttpApiPath.GET_USER_ACTIVITY_RECORDS;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string activity_id = nameof(activity_id);
            public readonly string day = nameof(day);
            public readonly string page_size = nameof(page_size);
            public readonly string page_index = nameof(page_index);
            public readonly string event_type = nameof(event_type);
            public readonly string rule_id = nameof(rule_id);
        }

        public sealed class DataReceive;
    }

    /// <summary>Draws an activity's cash prize.</summary>
    public static class Draw_Activity_Cash
    {
        public const string portPath = CreditHttpApiPath.DRAW_ACTIVITY_CASH;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string activity_id = nameof(activity_id);
            public readonly string user_data = nameof(user_data);
        }

        public sealed class DataReceive;
    }

    /// <summary>Withdraws an activity's cash.</summary>
    public static class Withdraw_Activity_Cash
    {
        public const string portPath = CreditHttpApiPath.WITHDRAW_ACTIVITY_CASH;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string activity_id = nameof(activity_id);
            public readonly string real_name = nameof(real_name);
            public readonly string id_card = nameof(id_card);
            public readonly string phone_no = nameof(phone_no);
            public readonly string pay_remark = nameof(pay_remark);
            public readonly string comment = nameof(comment);
        }

        public sealed class DataReceive;
    }

    /// <summary>The player's withdrawals in an activity.</summary>
    public static class Get_Activity_Withdraw_Records
    {
        public const string portPath = CreditHttpApiPath.GET_ACTIVITY_WITHDRAW_RECORDS;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string activity_id = nameof(activity_id);
            public readonly string real_name = nameof(real_name);
            public readonly string id_card = nameof(id_card);
            public readonly string phone_no = nameof(phone_no);
            public readonly string pay_remark = nameof(pay_remark);
        }

        public sealed class DataReceive;
    }
}
