using System.Text.Json.Nodes;

namespace Plumbrix.Server;

/// <summary>Registration, social sign-in and the ranking.</summary>
internal sealed class LoginEndpoints(Accounts accounts, Catalogue catalogue, string signKey)
{
    public JsonObject Register(CreditRequest request)
    {
        var device = request.Device;
        return accounts.ByDevice(device) is { } known
            ? Reply(request, known)
            : Reply(request, accounts.Create(device, request.Now), isNew: true);
    }

    public JsonObject RegisterBySns(CreditRequest request) => SignIn(request, Identity(request));

    public JsonObject RegisterByFacebook(CreditRequest request) => SignIn(
        request,
        SocialIdentity.Verify(signKey, SocialIdentity.FACEBOOK, request.Text("open_id"), request.Text("access_token")));

    /// <summary>A device that has outlived the database is registered afresh: the game itself never asks twice.</summary>
    public JsonObject UserInfo(CreditRequest request) =>
        accounts.ById(request.Text("user_id")) is null && accounts.ByDevice(request.Device) is null
            ? Register(request)
            : Reply(request, request.User());

    public JsonObject Bind(CreditRequest request)
    {
        var (user, identity) = (request.User(), Identity(request));
        var owner = accounts.ByIdentity(identity);
        Refusal.If(owner is not null && owner.Id != user.Id, ResultCode.IdentityTaken);
        Refusal.If(owner is null && identity.HasPlaceTakenIn(user), ResultCode.BoundToAnother);
        return Reply(request, accounts.Link(user, identity));
    }

    /// <summary>Answers with the account that the sign-in leads to, without binding anything.</summary>
    public JsonObject BindCheck(CreditRequest request)
    {
        var user = request.User();
        return Reply(request, accounts.ByIdentity(Identity(request)) ?? user);
    }

    // Cash follows coins, so both conditions give one order. The device's own accounts keep their ids, by which
    // the player finds their place.
    public JsonObject Ranking(CreditRequest request)
    {
        Refusal.If(request.Text("condition") is not ("coin" or "cash"), ResultCode.BadParameter);
        var best = accounts.Richest(request.Number("count", min: 1), socialOnly: request.Number("ensure_sns") != 0);
        var own = accounts.IdsOfDevice(request.Device);
        return Replies.Ok(
            Replies.Array(best, account => AccountJson.Public(account, catalogue, isOwn: own.Contains(account.Id))));
    }

    private JsonObject SignIn(CreditRequest request, SocialIdentity identity)
    {
        // The sign-in brings its account to this device.
        var device = request.Device;
        if (accounts.ByIdentity(identity) is { } known)
        {
            accounts.AddDevice(known, device);
            return Reply(request, known);
        }

        // A guest who signs in keeps the account they have played on.
        return accounts.ByDevice(device) is { } guest && !identity.HasPlaceTakenIn(guest)
            ? Reply(request, accounts.Link(guest, identity))
            : Reply(request, accounts.Link(accounts.Create(device, request.Now), identity), isNew: true);
    }

    private SocialIdentity Identity(CreditRequest request) => SocialIdentity.Verify(
        signKey, request.Text("bind_type"), request.Optional("app_id"), request.Text("bind_code"));

    private JsonObject Reply(CreditRequest request, Account account, bool isNew = false) =>
        Replies.Ok(AccountJson.Own(account, catalogue, request.Device, isNew));
}
