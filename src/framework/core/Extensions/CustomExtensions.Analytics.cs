namespace Norvex;

public static partial class CustomExtensions
{
    /// <summary>Reports that the player got some currency.</summary>
    public static void TTCustomEvt_VirtualCurrency(string type, string from, int amount) =>
        TTCustomEvt_VirtualCurrency(type, from, Digits(amount));

    /// <inheritdoc cref="TTCustomEvt_VirtualCurrency(string, string, int)"/>
    public static void TTCustomEvt_VirtualCurrency(string type, string from, string amount) =>
        Report("get_virtual_currency", ("currency_type", type), ("get_from", from), ("coin_amount", amount));

    /// <summary>Reports that the player got some items.</summary>
    public static void TTCustomEvt_VirtualItem(string type, string name, string from, int amount) => Report(
        "get_virtual_items",
        ("item_type", type),
        ("item_name", name),
        ("get_from", from),
        ("item_amount", Digits(amount)));

    /// <summary>Reports how a quest ended.</summary>
    public static void TTCustomEvt_Quest(string id, string type, bool isSucc) =>
        Report("quest", ("is_success", isSucc.ToString()), ("quest_type", type), ("quest_id", id));

    /// <summary>Reports whether the player took a reward or declined it.</summary>
    public static void TTCustomEvt_Award(string type, bool isAward) =>
        Report(isAward ? "click_award" : "cancel_award", ("award_type", type));

    /// <summary>Reports the diamonds spent and gained.</summary>
    public static void TTCustomEvt_Diamond(int cost, int getCount) =>
        Report("total_diamond", ("cost", Digits(cost)), ("get", Digits(getCount)));

    private static void Report(string eventID, params (string Name, string Value)[] parameters)
    {
        DataAnalysisMgr.S.CustomEventDic(eventID, DataAnalysisMgr.ToParameters(parameters));
    }
}
