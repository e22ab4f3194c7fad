/*
 * Pays coins for missions, keeps a record of each payment and lets a record be doubled later.
 * Submit works out the bonus, checks the limit against the earlier records, then adds a record and
 * books the coins; Multiply finds that record by its id and books the extra. Both end in Book,
 * which changes the balance and builds the reply. Query and Count read the same records back, from
 * a first day that FirstDay derives from the request.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Plumbrix.Server;

/// <summary>Missions: the one way in which play earns coins.</summary>
internal sealed class MissionEndpoints(Accounts accounts, MissionRecords records, Catalogue catalogue)
{
    private const int MAX_MULTIPLE = 2;
    /// <summary>
    /// Keeps FirstDay within the dates that DateTime can hold; a far larger number would make
    /// AddDays throw, which CreditApi.Run does not turn into a reply.
    /// </summary>
    private const int MAX_DAYS = 36500;
    /// <summary>
    /// Sent as the limit and as the rest count of a mission that has neither a lifetime nor a daily
    /// limit.
    /// </summary>
    private const int UNLIMITED = -1;

    public JsonObject Info(CreditRequest request)
    {
        // Called for its check alone: a device that names an account not its own is refused.
        request.User();
        return Replies.Ok(Replies.Array(catalogue.Missions.Values, Describe));
    }

    public JsonObject Submit(CreditRequest request)
    {
        var user = request.User();
        var sentId = request.Text("mission_id");
        var mission = catalogue.Resolve(sentId);
        var bonus = Pay(mission, user, request.Number("bonus", min: 0));

        // A cost is sent as the negative change that it makes.
        var cost = request.Number("cost", min: mission.Spends ? int.MinValue : 0, max: 0);
        Refusal.If(request.Number("multiple") != 1, ResultCode.BadMultiple);

        var restCount = UNLIMITED;
        // A lifetime limit takes precedence over a daily one, in the same order as Describe
        // reports them.
        if ((mission.Ever ?? mission.Daily) is { } limit)
        {
            var isDaily = mission.Ever is null;
            // Counts the earlier records before this one is added, hence the extra 1. With a limit
            // of 3, two earlier records leave 0 and pass; three leave -1 and are refused. The
            // empty first day counts all time.
            restCount = limit - records.Count(user, mission, isDaily ? request.Today : "") - 1;
            Refusal.If(restCount < 0, isDaily ? ResultCode.DailyLimit : ResultCode.AlreadyTaken);
        }

        // The record is added first, as arguments run before the call; cost is zero or negative,
        // so adding it lowers the change.
        var change = Book(user, (long)bonus + cost, records.Add(user, mission, sentId, bonus, cost, request.Now));
        change["rest_count"] = restCount;
        return Replies.Ok(change);
    }

    public JsonObject Multiply(CreditRequest request)
    {
        var user = request.User();
        var mission = catalogue.Resolve(request.Text("mission_id"));
        var record = Refusal.Require(records.Find(user, mission, request.Number("record_id")));
        var multiple = request.Number("multiple");
        Refusal.If(!mission.CanDouble, ResultCode.MultiplyUnsupported);
        Refusal.If(record.MultiplyAt is not null, ResultCode.MultipliedTwice);
        Refusal.If(multiple is < 2 or > MAX_MULTIPLE, ResultCode.BadMultiple);
        Refusal.If(record.Bonus == 0, ResultCode.ZeroBonus);
        // The bonus was paid once at Submit, so only the rest is added: a bonus of 50 doubled
        // books another 50. The 1L makes the product a long.
        return Replies.Ok(Book(user, record.Bonus * (multiple - 1L), records.Multiply(record, multiple, request.Now)));
    }

    public JsonObject Query(CreditRequest request)
    {
        var (user, firstDay) = (request.User(), FirstDay(request));
        // Without a mission_id the mission stays null and is passed on so; an unknown id is
        // refused.
        var mission = request.Optional("mission_id") is { Length: > 0 } id ? catalogue.Resolve(id) : null;
        var (size, index) = (request.Number("page_size", min: 1), request.Number("page_index", min: 1));
        return Replies.Ok(new JsonObject
        {
            ["records"] = Replies.Array(records.Page(user, mission, firstDay, size, index), Describe),
            ["total"] = records.Count(user, mission, firstDay),
            ["page_index"] = index,
            ["page_size"] = size,
            ["begin"] = firstDay,
            ["end"] = request.Today,
        });
    }

    public JsonObject Count(CreditRequest request) => Replies.Ok(new JsonObject
    {
        ["count"] = records.Count(request.User(), catalogue.Resolve(request.Text("mission_id")), FirstDay(request)),
    });

    // One day is today alone; no days is all time.
    private static string FirstDay(CreditRequest request) =>
        request.Number("days", min: 0, max: MAX_DAYS) is > 0 and var days ? request.DaysAgo(days - 1) : "";

    private static JsonObject Describe(Mission mission) => new()
    {
        ["id"] = mission.Id,
        ["name"] = mission.Name,
        ["limit_type"] = mission.Ever is not null ? "global" : mission.Daily is not null ? "daily" : "none",
        ["limit"] = mission.Ever ?? mission.Daily ?? UNLIMITED,
        ["bonus_type"] = "coin",
        ["bonus"] = mission.Bonus,
        ["bonus_max"] = mission.Cap ?? mission.Bonus,
        ["daily_bonus_limit"] = null,
        ["cost_type"] = "coin",
        ["cost"] = 0,
        ["support_multiply"] = mission.CanDouble,
        ["support_client_control"] = mission.Cap is not null,
        ["max_multiply"] = mission.CanDouble ? MAX_MULTIPLE : 1,
    };

    private static JsonObject Describe(MissionRecord record) => new()
    {
        ["id"] = record.Id.ToString(CultureInfo.InvariantCulture),
        ["user_id"] = record.UserId,
        ["mission_id"] = record.MissionId,
        ["bonus_type"] = "coin",
        ["bonus"] = record.Bonus,
        ["multiply"] = record.Multiply,
        ["cost_type"] = "coin",
        ["cost"] = record.Cost,
        ["executed_at"] = record.ExecutedAt,
        ["multiply_at"] = record.MultiplyAt,

        // A query's reply knows the moment by this name.
        ["time"] = record.ExecutedAt,
    };

    /// <summary>
    /// The order of the arms matters. A level-pay mission asked for 0 pays by the player's balance;
    /// otherwise a capped one pays what was asked up to its cap, so 500 asked under a cap of 200
    /// gives 200. The rest pay their fixed bonus whatever the client sent.
    /// </summary>
    private int Pay(Mission mission, Account user, int asked) => mission switch
    {
        { HasLevelPay: true } when asked == 0 => catalogue.LevelPay(user.Coin),
        { Cap: { } cap } => Math.Min(asked, cap),
        _ => mission.Bonus,
    };

    /// <summary>
    /// The user passed in must still hold the old balance, since the reported change is the new
    /// balance minus that one.
    /// </summary>
    private JsonObject Book(Account user, long delta, MissionRecord record)
    {
        var change = AccountJson.Change(user, accounts.AddCoins(user, delta), catalogue);
        change["record"] = Describe(record);
        return change;
    }
}
