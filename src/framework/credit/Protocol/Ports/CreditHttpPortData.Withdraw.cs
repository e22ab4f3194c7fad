namespace Norvex;

public static partial class CreditHttpPortData
{
    /// <summary>The tiers on offer, today's rate and the player's past requests.</summary>
    public static class Get_Withdraw_Info
    {
        public const string portPath = CreditHttpApiPath.GET_WITHDRAW_INFO;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
        }

        public sealed class DataReceive : CreditReply<SubData>;

        public sealed class SubData
        {
            public List<WithdrawRecord>? records { get; set; }
            public List<MissionRecord>? missions { get; set; }
            public int today_exchange_rate { get; set; }
        }

        public sealed class WithdrawRecord
        {
            public string? id { get; set; }
            public string? user_id { get; set; }
            public double amount { get; set; }
            public int coin { get; set; }
            public string? pay_remark { get; set; }
            public string? requested_day { get; set; }
            public string? withdraw_channel { get; set; }
            public int status { get; set; }
        }

        public sealed class MissionRecord
        {
            public string? id { get; set; }
            public double amount { get; set; }
            public int limit { get; set; }
            public string? text { get; set; }
            public string? description { get; set; }
        }
    }

    /// <summary>Turns points into cash.</summary>
    public static class Withdraw_Request
    {
        public const string portPath = CreditHttpApiPath.REQUEST_WITHDRAW;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string mission_id = nameof(mission_id);
            public readonly string real_name = nameof(real_name);
            public readonly string id_card = nameof(id_card);
            public readonly string pay_remark = nameof(pay_remark);
            public readonly string comment = nameof(comment);
            public readonly string channel = nameof(channel);
        }

        public sealed class DataReceive : CreditReply<SubData>;

        public class SubData
        {
            public double coin_delta { get; set; }
            public double cash_delta { get; set; }
            public double current_coin { get; set; }
            public double current_cash { get; set; }
        }
    }

    /// <summary>Turns points into a gift card.</summary>
    public static class Exchange_Request
    {
        public const string portPath = CreditHttpApiPath.REQUEST_EXCHANGE;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string gift_id = nameof(gift_id);
            public readonly string email = nameof(email);
            public readonly string contact = nameof(contact);
            public readonly string comment = nameof(comment);
        }

        public sealed class DataReceive : CreditReply<SubData>;

        public sealed class SubData : Withdraw_Request.SubData;
    }
}
