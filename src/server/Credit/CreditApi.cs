using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Plumbrix.Server;

/// <summary>The credit game server: checks a request's signature and runs its endpoint as one transaction.</summary>
internal sealed class CreditApi
{
    private const string HEALTH_CHECK = "/common/api/v1/health_check";

    private readonly Database m_Database;
    private readonly ServerOptions m_Options;
    private readonly Accounts m_Accounts;
    private readonly Dictionary<string, Func<CreditRequest, JsonObject>> m_Endpoints;

    public CreditApi(Database database, ServerOptions options)
    {
        m_Database = database;
        m_Options = options;
        m_Accounts = new Accounts(database);

        var catalogue = new Catalogue();
        var login = new LoginEndpoints(m_Accounts, catalogue, options.SignKey);
        var storage = new StorageEndpoints(database);
        var invitation = new InvitationEndpoints(m_Accounts, catalogue);
        var mission = new MissionEndpoints(m_Accounts, new MissionRecords(database), catalogue);
        var withdraw = new WithdrawEndpoints(database, m_Accounts, catalogue);
        m_Endpoints = new()
        {
            ["/app_login/api/v1/register"] = login.Register,
            ["/app_login/api/v1/register_by_sns"] = login.RegisterBySns,
            ["/app_login/api/v1/register_by_fb"] = login.RegisterByFacebook,
            ["/app_login/api/v1/user_info"] = login.UserInfo,
            ["/app_login/api/v1/bind"] = login.Bind,
            ["/app_login/api/v1/bind_check"] = login.BindCheck,
            ["/app_login/api/v1/user_ranking"] = login.Ranking,
            ["/app_login/api/v1/store_data"] = storage.Store,
            ["/app_login/api/v1/retrieve_data"] = storage.Retrieve,
            ["/invitation/api/v1/bind_invitation_code"] = invitation.Bind,
            ["/invitation/api/v1/get_invitation_records"] = invitation.Records,
            ["/mission/api/v1/get_info"] = mission.Info,
            ["/mission/api/v1/submit"] = mission.Submit,
            ["/mission/api/v1/multiply"] = mission.Multiply,
            ["/mission/api/v1/query"] = mission.Query,
            ["/mission/api/v1/count"] = mission.Count,
            ["/withdraw/api/v1/get_info"] = withdraw.Info,
            ["/withdraw/api/v1/request_withdraw"] = withdraw.Withdraw,
            ["/withdraw/api/v1/request_exchange"] = withdraw.Exchange,
        };
    }

    /// <summary>The reply, or null when the path is not this server's.</summary>
    public IResult? Answer(string path, IQueryCollection query)
    {
        if (path == HEALTH_CHECK)
        {
            return Results.Text(m_Options.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        }

        return m_Endpoints.TryGetValue(path, out var endpoint) ? Replies.Json(Run(endpoint, query)) : null;
    }

    private JsonObject Run(Func<CreditRequest, JsonObject> endpoint, IQueryCollection query)
    {
        var request = new CreditRequest(query, m_Options.Clock.GetLocalNow().DateTime, m_Accounts);
        if (!request.IsSignedWith(m_Options.SignKey))
        {
            return Replies.Envelope(ResultCode.BadSignature);
        }

        try
        {
            return m_Database.Transact(() => endpoint(request));
        }
        catch (Refusal refusal)
        {
            return Replies.Envelope(refusal.Code);
        }
        catch (SqliteException)
        {
            return Replies.Envelope(ResultCode.ServerError);
        }
    }
}
