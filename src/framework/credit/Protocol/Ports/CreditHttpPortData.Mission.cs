namespace Norvex;

public static partial class CreditHttpPortData
{
    /// <summary>The members that every record of a done mission shares; a multiply names its <c>id</c>.</summary>
    public class MissionLedgerEntry
    {
        public string? id { get; set; }
        public string? mission_id { get; set; }
        public string? bonus_type { get; set; }
        public double bonus { get; set; }
        public int multiply { get; set; }
        public string? cost_type { get; set; }
        public double cost { get; set; }
    }

    /// <summary>The server's mission catalogue.</summary>
    public static class Get_Mission_Info
    {
        public const string portPath = CreditHttpApiPath.GET_MISSION_INFO;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
        }

        public sealed class DataReceive : CreditReply<List<SubDataItem>>;

        public sealed class SubDataItem
        {
            public string? id { get; set; }
            public string? name { get; set; }
            public string? limit_type { get; set; }
            public int limit { get; set; }
            public string? bonus_type { get; set; }
            public double bonus { get; set; }
            public double bonus_max { get; set; }
            public double? daily_bonus_limit { get; set; }
            public string? cost_type { get; set; }
            public double cost { get; set; }
            public bool support_multiply { get; set; }
            public bool support_client_control { get; set; }
            public int max_multiply { get; set; }
        }
    }

    /// <summary>Claims a mission's reward.</summary>
    public static class Mission_Submit
    {
        public const string portPath = CreditHttpApiPath.MISSION_SUBMIT;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string mission_id = nameof(mission_id);
            public readonly string multiple = nameof(multiple);
            public readonly string cost = nameof(cost);
            public readonly string bonus = nameof(bonus);
            public readonly string channel = nameof(channel);
        }

        public sealed class DataReceive : CreditReply<SubData>;

        public sealed class SubData
        {
            public SubmitRecord? record { get; set; }
            public int coin_delta { get; set; }
            public int cash_delta { get; set; }
            public int current_coin { get; set; }
            public double current_cash { get; set; }
            public int rest_count { get; set; }
        }

        public class SubmitRecord : MissionLedgerEntry
        {
            public string? user_id { get; set; }
            public string? executed_at { get; set; }
            public string? multiply_at { get; set; }
        }
    }

    /// <summary>Multiplies an earlier reward.</summary>
    public static class Mission_Submit_Multi
    {
        public const string portPath = CreditHttpApiPath.MISSION_SUBMIT_MULTIPLY;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string mission_id = nameof(mission_id);
            public readonly string multiple = nameof(multiple);
            public readonly string record_id = nameof(record_id);
        }

        public sealed class DataReceive : CreditReply<SubData>;

        public sealed class SubData
        {
            public SubmitRecord? record { get; set; }
            public int coin_delta { get; set; }
            public int cash_delta { get; set; }
            public int current_coin { get; set; }
            public double current_cash { get; set; }
        }

        public sealed class SubmitRecord : Mission_Submit.SubmitRecord;
    }

    /// <summary>Lists done missions.</summary>
    public static class Mission_Query
    {
        public const string portPath = CreditHttpApiPath.MISSION_QUERY;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string mission_id = nameof(mission_id);
            public readonly string days = nameof(days);
            public readonly string page_size = nameof(page_size);
            public readonly string page_index = nameof(page_index);
        }

        public sealed class DataReceive : CreditReply<SubData>;

        public sealed class SubData
        {
            public List<RecordsItem>? records { get; set; }
            public int total { get; set; }
            public int page_index { get; set; }
            public int page_size { get; set; }
            public string? begin { get; set; }
            public string? end { get; set; }
        }

        public sealed class RecordsItem : MissionLedgerEntry
        {
            public string? time { get; set; }
        }
    }

    /// <summary>Counts how often a mission was done.</summary>
    public static class Mission_Count
    {
        public const string portPath = CreditHttpApiPath.MISSION_COUNT;
        public const string portMethod = GET;

        public sealed class DataSend
        {
            public readonly string user_id = nameof(user_id);
            public readonly string mission_id = nameof(mission_id);
            public readonly string days = nameof(days);
        }

        public sealed class DataReceive;
    }
}
