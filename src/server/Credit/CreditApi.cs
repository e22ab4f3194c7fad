using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Plumbrix.Server;

/// <summary>
/// The credit game server: checks a request's signature and time and runs its endpoint as one transaction. A request
/// that changes something is answered once; a copy of it gets the same reply and changes nothing more.
/// </summary>
internal sealed class CreditApi
{
    /// <summary>How far a request's time may be from the server's either way: a phone's clock may be days off.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromDays(3);

    private const string HEALTH_CHECK = "/common/api/v1/health_check";
    private const long MINUTE_MS = 60_000;

    private readonly Database m_Database;
    private readonly ServerOptions m_Options;
    private readonly Accounts m_Accounts;
    private readonly AnsweredRequests m_Answered;
    private readonly Dictionary<string, Endpoint> m_Endpoints;
    private long? m_ForgottenAt;

    public CreditApi(Database database, ServerOptions options)
    {
        m_Database = database;
        m_Options = options;
        m_Accounts = new Accounts(database);
        m_Answered = new AnsweredRequests(database);

        var catalogue = new Catalogue();
        var login = new LoginEndpoints(m_Accounts, catalogue, options.SignKey);
        var storage = new StorageEndpoints(database);
        var invitation = new InvitationEndpoints(m_Accounts, catalogue);
        var mission = new MissionEndpoints(m_Accounts, new MissionRecords(database), catalogue);
        var withdraw = new WithdrawEndpoints(database, m_Accounts, catalogue);
        m_Endpoints = new()
        {
            ["/app_login/api/v1/register"] = new(login.Register, Changes: true),
            ["/app_login/api/v1/register_by_sns"] = new(login.RegisterBySns, Changes: true),
            ["/app_login/api/v1/register_by_fb"] = new(login.RegisterByFacebook, Changes: true),
            ["/app_login/api/v1/user_info"] = new(login.UserInfo),
            ["/app_login/api/v1/bind"] = new(login.Bind, Changes: true),
            ["/app_login/api/v1/bind_check"] = new(login.BindCheck),
            ["/app_login/api/v1/user_ranking"] = new(login.Ranking),
            ["/app_login/api/v1/store_data"] = new(storage.Store, Changes: true),
            ["/app_login/api/v1/retrieve_data"] = new(storage.Retrieve),
            ["/invitation/api/v1/bind_invitation_code"] = new(invitation.Bind, Changes: true),
            ["/invitation/api/v1/get_invitation_records"] = new(invitation.Records),
            ["/mission/api/v1/get_info"] = new(mission.Info),
            ["/mission/api/v1/submit"] = new(mission.Submit, Changes: true),
            ["/mission/api/v1/multiply"] = new(mission.Multiply, Changes: true),
            ["/mission/api/v1/query"] = new(mission.Query),
            ["/mission/api/v1/count"] = new(mission.Count),
            ["/withdraw/api/v1/get_info"] = new(withdraw.Info),
            ["/withdraw/api/v1/request_withdraw"] = new(withdraw.Withdraw, Changes: true),
            ["/withdraw/api/v1/request_exchange"] = new(withdraw.Exchange, Changes: true),
        };
    }

    /// <summary>The reply, or null when the path is not this server's.</summary>
    public IResult? Answer(string path, IQueryCollection query)
    {
        if (path == HEALTH_CHECK)
        {
            return Results.Text(m_Options.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        }

        return m_Endpoints.TryGetValue(path, out var endpoint)
            ? Results.Text(Run(path, endpoint, query), Replies.JSON_TYPE)
            : null;
    }

    private static string Text(JsonNode reply) => reply.ToJsonString();

    private string Run(string path, Endpoint endpoint, IQueryCollection query)
    {
        var request = new CreditRequest(query, m_Options.Clock.GetLocalNow().DateTime, m_Accounts);
        if (!request.IsSignedWith(m_Options.SignKey))
        {
            return Text(Replies.Envelope(ResultCode.BadSignature));
        }

        var now = m_Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (request.Stamp is not { } stamp || Math.Abs(now - stamp) > (long)Window.TotalMilliseconds)
        {
            return Text(Replies.Envelope(ResultCode.BadParameter));
        }

        try
        {
            return m_Database.Transact(() => endpoint.Changes
                ? Once($"{path}?{request.Optional("sign")}", stamp, now, () => endpoint.Run(request))
                : Text(endpoint.Run(request)));
        }
        catch (Refusal refusal)
        {
            return Text(Replies.Envelope(refusal.Code));
        }
        catch (SqliteException)
        {
            return Text(Replies.Envelope(ResultCode.ServerError));
        }
    }

    // A refusal is kept too: a request turned down at a limit must not pay when its copy comes after midnight.
    private string Once(string key, long stamp, long now, Func<JsonObject> run)
    {
        ForgetOld(now);
        if (m_Answered.Find(key) is { } earlier)
        {
            return earlier;
        }

        string reply;
        try
        {
            reply = Text(m_Database.Part(run));
        }
        catch (Refusal refusal)
        {
            reply = Text(Replies.Envelope(refusal.Code));
        }

        m_Answered.Add(key, stamp, reply);
        return reply;
    }

    // A copy of a request from before the window is turned down for its time, so its reply need not be kept.
    private void ForgetOld(long now)
    {
        if (m_ForgottenAt is not { } last || Math.Abs(now - last) >= MINUTE_MS)
        {
            m_Answered.ForgetBefore(now - (long)Window.TotalMilliseconds);
            m_ForgottenAt = now;
        }
    }

    private sealed record Endpoint(Func<CreditRequest, JsonObject> Run, bool Changes = false);
}
