/*
 * Binds an invited player to an inviter and reports to an inviter whom they brought in. Bind
 * checks the player, then the code, before it changes anything; it then sets the inviter and pays
 * both sides through Accounts. Records reads the invitees back and judges them by their present
 * balance, so an invitee who spends coins can turn from valid to invalid.
 */
using System.Text.Json.Nodes;

namespace Plumbrix.Server;

/// <summary>Invitation codes: both players get an award when one is bound.</summary>
internal sealed class InvitationEndpoints(Accounts accounts, Catalogue catalogue)
{
    public JsonObject Bind(CreditRequest request)
    {
        var user = request.User();
        Refusal.If(user.InviterId.Length > 0, ResultCode.AlreadyTaken);
        // The code is trimmed and upper-cased first, so " ab12 " is looked up as AB12; an unknown
        // code ends as BadParameter.
        var inviter = Refusal.Require(accounts.ByInvitationCode(request.Text("code").Trim().ToUpperInvariant()));
        Refusal.If(inviter.Id == user.Id, ResultCode.BadParameter);

        accounts.SetInviter(user, inviter, request.Now);
        accounts.AddCoins(inviter, catalogue.InviterAward);
        // The account is looked up again, because the copy loaded above predates SetInviter.
        user = accounts.AddCoins(request.User(), catalogue.InviteeAward);
        return Replies.Ok(new JsonObject
        {
            ["award_type"] = "coin",
            ["award"] = catalogue.InviteeAward,
            ["current_coin"] = user.Coin,
            ["current_cash"] = catalogue.ToCash(user.Coin),
            ["user"] = AccountJson.Own(user, catalogue, request.Device),
        });
    }

    public JsonObject Records(CreditRequest request)
    {
        // An absent day is an empty prefix, which matches every date, so the invitees are then not
        // filtered.
        var day = request.Optional("day");
        var invitees = accounts.InvitedBy(request.User())
            .FindAll(invitee => invitee.InvitedAt.StartsWith(day, StringComparison.Ordinal));
        var valid = invitees.Count(IsValid);
        var pageSize = request.Optional("page_size").Length > 0 ? request.Number("page_size", min: 1) : invitees.Count;
        // With with_detail at 0 the list is empty, while the totals still count all the matching
        // invitees.
        var listed = request.Number("with_detail", min: 0, max: 1) == 1 ? pageSize : 0;
        return Replies.Ok(new JsonObject
        {
            ["total"] = invitees.Count,
            ["valid"] = valid,
            ["invalid"] = invitees.Count - valid,
            ["bound"] = invitees.Count,
            ["bound_coin"] = invitees.Count * catalogue.InviterAward,
            ["valid_coin"] = 0,
            ["page_index"] = 1,
            ["page_size"] = pageSize,
            ["records"] = Replies.Array(invitees.Take(listed).Index(), entry => Describe(entry.Index + 1, entry.Item)),
        });
    }

    private bool IsValid(Account invitee) => invitee.Coin >= catalogue.ValidInviteeCoins;

    private JsonObject Describe(int number, Account invitee) => new()
    {
        ["id"] = number,
        ["invitee_id"] = invitee.Id,
        ["invitee_name"] = invitee.Name,
        ["invited_day"] = invitee.InvitedAt.Split('T')[0],
        ["invited_at"] = invitee.InvitedAt,
        ["status"] = IsValid(invitee) ? 1 : 0,
        ["bound_award_type"] = "coin",
        ["bound_award"] = catalogue.InviterAward,
    };
}
