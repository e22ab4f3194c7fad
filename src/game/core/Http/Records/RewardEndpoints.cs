/*
 * Describes the request that submits a mission and the one that multiplies its reward, together
 * with the shapes of their replies. Both replies derive from Reward_Data, so code that applies the
 * new balances can treat them alike. Task_Get_Record stands apart from these and holds a listed
 * mission as plain text fields.
 */
namespace Plumbrix.Game;

/// <summary>Submits a mission.</summary>
public static class Reward_GetReward
{
    public const string Port_Name = "/mission/api/v1/submit";
    public const string Port_REQUEST_TYPE = "GET";

    /// <summary>
    /// Each field starts as its own name, which is the query key, so a rename here changes the
    /// request.
    /// </summary>
    public sealed class DataSend
    {
        public string user_id = nameof(user_id);
        public string mission_id = nameof(mission_id);
        public string multiple = nameof(multiple);
        public string bonus = nameof(bonus);
        public string channel = nameof(channel);
        public string cost = nameof(cost);
        public string shumei_device_id = nameof(shumei_device_id);
        public string shumei_version_str = nameof(shumei_version_str);
    }

    public sealed class DataReceive : Reward_Data;
}

/// <summary>Multiplies the reward of a submitted mission.</summary>
public static class Reward_GetRewardDouble
{
    public const string Port_Name = "/mission/api/v1/multiply";
    public const string Port_REQUEST_TYPE = "GET";

    public sealed class DataSend
    {
        public string user_id = nameof(user_id);
        public string mission_id = nameof(mission_id);
        public string multiple = nameof(multiple);
        /// <summary>
        /// Only the multiply request has this key; submitting a mission does not take a record.
        /// </summary>
        public string record_id = nameof(record_id);
    }

    public sealed class DataReceive : Reward_Data;
}

/// <summary>What a reward did to the balances.</summary>
public abstract class Reward_Data
{
    /// <summary>
    /// Null until it is filled, whereas the numbers below start at 0, so a value missing from the
    /// reply looks the same as a real zero.
    /// </summary>
    public Dictionary<string, object?>? record;
    public int coin_delta;
    public double cash_delta;
    public int current_coin;
    public double current_cash;
    public int rest_count;
}

/// <summary>A submitted mission, as the server lists it.</summary>
public sealed class Task_Get_Record
{
    /// <summary>
    /// Every field is text and may be null, amounts such as bonus and cost included, so parse them
    /// before doing arithmetic.
    /// </summary>
    public string? id;
    public string? user_id;
    public string? mission_id;
    public string? bonus_type;
    public string? bonus;
    public string? multiply;
    public string? cost_type;
    public string? cost;
    public string? executed_at;
    public string? multiply_at;
}
