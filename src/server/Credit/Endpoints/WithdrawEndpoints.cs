/*
 * Lists an account's past withdrawals with the gifts on offer, and takes coins for new ones.
 * Withdraw and Exchange differ in the fields they demand and in how they name the gift; both then
 * go to Deduct, which finds the price, adds a row to withdrawals and lowers the balance. Info
 * reads those rows back.
 */
using System.Text.Json.Nodes;

namespace Plumbrix.Server;

/// <summary>
/// Withdrawals and exchanges take the coins and pay nothing, so the names, card numbers and addresses that come with
/// them are checked for presence and not kept.
/// </summary>
internal sealed class WithdrawEndpoints(Database database, Accounts accounts, Catalogue catalogue)
{
    private const string WITHDRAW_PREFIX = "draw_";

    public JsonObject Info(CreditRequest request)
    {
        var user = request.User();
        // Rows hold coins and no cash, so amounts follow the present CoinsPerCash, even for old
        // withdrawals. The indexes in the row reader follow the order of the selected columns.
        var history = database.Query(
            "SELECT id, coin, channel, requested_day FROM withdrawals WHERE user_id = ?1 ORDER BY id",
            row => new JsonObject
            {
                ["id"] = row.GetString(0),
                ["user_id"] = user.Id,
                ["amount"] = catalogue.ToCash(row.GetInt32(1)),
                ["coin"] = row.GetInt32(1),
                ["withdraw_channel"] = row.GetString(2),
                ["requested_day"] = row.GetString(3),
                ["status"] = 0,
            },
            user.Id);
        return Replies.Ok(new JsonObject
        {
            ["records"] = new JsonArray([.. history]),
            ["missions"] = Replies.Array(catalogue.Gifts, gift => new JsonObject
            {
                ["id"] = gift.Key,
                ["amount"] = catalogue.ToCash(gift.Value),
                ["limit"] = -1,
                ["text"] = "Gift card",
                ["description"] = "Nothing is paid or sent in this build.",
            }),
            ["today_exchange_rate"] = catalogue.CoinsPerCash,
        });
    }

    public JsonObject Withdraw(CreditRequest request)
    {
        // The result is dropped: the call is there to refuse an absent or empty field.
        request.Text("real_name");
        request.Text("id_card");
        var missionId = request.Text("mission_id");
        Refusal.If(!missionId.StartsWith(WITHDRAW_PREFIX, StringComparison.Ordinal), ResultCode.BadParameter);
        // What follows the prefix is the gift's id, so "draw_x" is priced as gift "x", from the
        // same table as an exchange.
        return Deduct(request, missionId[WITHDRAW_PREFIX.Length..], "withdraw");
    }

    public JsonObject Exchange(CreditRequest request)
    {
        Refusal.If(!request.Text("email").Contains('@'), ResultCode.BadParameter);
        return Deduct(request, request.Text("gift_id"), "exchange");
    }

    /// <summary>
    /// The price comes from the catalogue, not from the client. The row is written before the coins
    /// are taken, and both belong to one transaction, so a Refusal from the second step undoes the
    /// first.
    /// </summary>
    private JsonObject Deduct(CreditRequest request, string giftId, string channel)
    {
        var user = request.User();
        Refusal.If(!catalogue.Gifts.TryGetValue(giftId, out var price), ResultCode.BadParameter);
        database.Execute(
            "INSERT INTO withdrawals (user_id, coin, channel, requested_day) VALUES (?1, ?2, ?3, ?4)",
            user.Id, price, channel, request.Today);
        return Replies.Ok(AccountJson.Change(user, accounts.AddCoins(user, -price), catalogue));
    }
}
