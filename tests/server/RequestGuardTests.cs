/*
 * Checks which signed requests the server lets in and what a repeated one does. A request is
 * accepted near the server's time and for the device that owns the account; a copy of an answered
 * request gets the stored reply and changes nothing more. The tests rely on the rig's clock, which
 * moves only when Now is set, and on signing a target once and sending that same string again,
 * since each call to the rig's own Signed takes a new timestamp. Balances, the ledger and the
 * answered_requests table then show what was really carried out.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Plumbrix.Server;

namespace Plumbrix.Tests;

public sealed class RequestGuardTests : IDisposable
{
    /// <summary>
    /// In milliseconds, the unit of the timestamps that requests carry.
    /// </summary>
    private static readonly long s_Window = (long)CreditApi.Window.TotalMilliseconds;

    private readonly ServerRig m_Rig = new();

    public void Dispose() => m_Rig.Dispose();

    [Fact]
    public async Task ARequestIsLetInOnlyNearTheServersTime()
    {
        var user = await m_Rig.Register();
        var now = m_Rig.Now.ToUnixTimeMilliseconds();
        (string? Stamp, int Code)[] cases =
        [
            (null, -2), ("", -2), ("0", -2), ("4102444800", -2), ("-5", -2), ("1.8e12", -2),
            ($"{now - s_Window - 1}", -2), ($"{now + s_Window + 1}", -2),
            ($"{now - s_Window + 60_000}", 0), ($"{now + (s_Window / 2)}", 0), ($"{now}", 0),
        ];

        foreach (var (stamp, code) in cases)
        {
            // The map goes to the static Signed, which adds nothing. The rig's other overload
            // would fill in a missing timestamp and spoil the null case.
            var map = new Dictionary<string, string> { ["device_id"] = "phone", ["user_id"] = user };
            if (stamp is not null)
            {
                map["timestamp"] = stamp;
            }

            // The stamp stands on both sides so that a failure shows which case it was.
            Assert.Equal((stamp, code), (stamp, Code(await m_Rig.Get(ServerRig.Signed("app_login/user_info", map)))));
        }
    }

    /// <summary>
    /// The columns are the mission, the bonus and cost that the client claims, and the change that
    /// the balance must show. Some missions pay what is claimed and others a sum of the server's:
    /// "egg" claims 999999 but takes the balance from 1000 to 2000. A cost is sent as a negative
    /// number, so -400 leaves 600.
    /// </summary>
    [Theory]
    [InlineData("daily_dropcoin", 3000, 0, 3000)]
    [InlineData("stage4_daily_dropcoin", 900, 0, 900)]
    [InlineData("common_mission", 700, 0, 700)]
    [InlineData("common_mission", 0, -400, -400)]
    [InlineData("levelup_coin_old", 0, 0, 1000)]
    [InlineData("egg", 999999, 0, 1000)]
    [InlineData("daily_videoreward", 0, 0, 500)]
    [InlineData("sign_1", 0, 0, 1000)]
    [InlineData("daily_visit", 0, 0, 500)]
    public async Task CopiesOfAMissionPayOnceAndGetTheFirstReply(string mission, int bonus, int cost, int delta)
    {
        var user = await m_Rig.Register();
        m_Rig.Server.SetBalance(user, 1000);
        // Signed once, so the copies share timestamp and signature. Calling Submit repeatedly
        // would make separate requests instead.
        var target = m_Rig.Signed(
            "mission/submit", $"user_id={user}", $"mission_id={mission}", "multiple=1", $"cost={cost}", $"bonus={bonus}");

        var replies = await Burst(target);
        m_Rig.Restart();
        // The server now running never saw the burst, so it can repeat the reply only from what
        // was stored in the folder. The target holds no address, which lets it be sent to the new
        // server unchanged.
        var later = await m_Rig.Http.GetStringAsync(m_Rig.Server.Address + target);

        Assert.Equal(0, Code(JsonNode.Parse(replies[0])!));
        // Replies are compared as raw text, so even the id of the record must be the same in the
        // copies.
        Assert.All(replies.Append(later), reply => Assert.Equal(replies[0], reply));
        Assert.Equal(1000 + delta, m_Rig.Server.GetBalance(user));
        var ledger = await m_Rig.Call("mission/query", $"user_id={user}", "days=0", "page_size=5", "page_index=1");
        Assert.Equal(1, (int)ledger["data"]!["total"]!);
    }

    [Fact]
    public async Task CopiesOfEveryOtherChangeChangeNothingMore()
    {
        var (user, friend) = (await m_Rig.Register(), await m_Rig.Register("tablet"));
        // Balances in the cases below run on from one another, so their order matters: 500000 +
        // 300 for the mission, + 300 for doubling it, - 100000 for the card, - 200000 for the
        // withdrawal, + 2000 for the invitation, and nothing for storing data.
        m_Rig.Server.SetBalance(user, 500000);
        var record = (await m_Rig.Submit(user, "daily_dropcoin", 300))["data"]!["record"]!;
        var code = (string)(await m_Rig.Call("app_login/user_info", $"user_id={friend}"))["data"]!["invitation_code"]!;
        (string Endpoint, string[] Pairs, int Balance)[] cases =
        [
            ("mission/multiply", [$"mission_id={record["mission_id"]}", $"record_id={record["id"]}", "multiple=2"], 500600),
            ("withdraw/request_exchange", ["gift_id=card10", "email=a@example.org"], 400600),
            ("withdraw/request_withdraw", ["mission_id=draw_card20", "real_name=A", "id_card=1"], 200600),
            ("invitation/bind_invitation_code", [$"code={code}"], 202600),
            ("app_login/store_data", ["key=k", "value=v"], 202600),
        ];

        foreach (var (endpoint, pairs, balance) in cases)
        {
            var target = m_Rig.Signed(endpoint, [$"user_id={user}", .. pairs]);
            var replies = await Burst(target);

            Assert.Equal((endpoint, 0), (endpoint, Code(JsonNode.Parse(replies[0])!)));
            Assert.All(replies, reply => Assert.Equal(replies[0], reply));
            Assert.Equal((endpoint, balance), (endpoint, m_Rig.Server.GetBalance(user)));
        }

        Assert.Equal(1000, m_Rig.Server.GetBalance(friend));
        // One record from the exchange and one from the withdrawal, although each was sent twenty
        // times.
        Assert.Equal(2, (await m_Rig.Call("withdraw/get_info", $"user_id={user}"))["data"]!["records"]!.AsArray().Count);
    }

    [Fact]
    public async Task ARefusalStaysARefusalAndRepliesAreForgottenAsTheyAge()
    {
        var user = await m_Rig.Register();
        await m_Rig.Submit(user, "daily_visit");
        // The same values as the submission before, but with a later timestamp, so this is a new
        // request that is refused and not a copy that is answered again.
        var refused = m_Rig.Signed(
            "mission/submit", $"user_id={user}", "mission_id=daily_visit", "multiple=1", "cost=0", "bonus=0");
        Assert.Equal(-8, Code(await m_Rig.Get(refused)));

        // After midnight the same mission pays again, but not through the copy of a request that was turned down.
        m_Rig.Now += TimeSpan.FromHours(2);
        Assert.Equal(-8, Code(await m_Rig.Get(refused)));
        Assert.Equal(0, Code(await m_Rig.Submit(user, "daily_visit")));
        // Two paid visits of 500, one on each side of midnight.
        Assert.Equal(1000, m_Rig.Server.GetBalance(user));
        Assert.Equal(4, Answered()); // The registration, two submissions and the refusal.

        m_Rig.Now += CreditApi.Window + TimeSpan.FromHours(3);
        // The code changes from -8 to -2 because the timestamp is now too old. A copy of that age
        // is turned away before a stored reply could matter.
        Assert.Equal(-2, Code(await m_Rig.Get(refused)));
        await m_Rig.Submit(user, "egg", 10);
        // The new submission leaves just its own row: the four older replies are gone, and the
        // request refused for its age was not stored.
        Assert.Equal(1, Answered());
    }

    [Fact]
    public async Task NoRequestActsOnAnotherDevicesAccount()
    {
        var (user, stranger) = (await m_Rig.Register("phone"), await m_Rig.Register("tablet"));
        m_Rig.Server.SetBalance(user, 450000);
        var record = (await m_Rig.Submit(user, "daily_dropcoin", 300))["data"]!["record"]!;
        // A bind code is the network's user, a dot and the token made for that network and user.
        var wechat = "wx." + ServerRig.Token("wechat", "wx");
        (string Endpoint, string[] Pairs)[] cases =
        [
            ("app_login/user_info", []),
            ("app_login/bind_check", ["bind_type=wechat", "app_id=app", $"bind_code={wechat}"]),
            ("app_login/bind", ["bind_type=wechat", "app_id=app", $"bind_code={wechat}"]),
            ("app_login/store_data", ["key=k", "value=v"]),
            ("app_login/retrieve_data", ["key=k"]),
            ("invitation/bind_invitation_code", ["code=PLUM2024"]),
            ("invitation/get_invitation_records", ["with_detail=1"]),
            ("mission/get_info", []),
            ("mission/submit", ["mission_id=egg", "multiple=1", "cost=0", "bonus=10"]),
            ("mission/multiply", [$"mission_id={record["mission_id"]}", $"record_id={record["id"]}", "multiple=2"]),
            ("mission/query", ["days=0", "page_size=5", "page_index=1"]),
            ("mission/count", ["mission_id=egg", "days=0"]),
            ("withdraw/get_info", []),
            ("withdraw/request_exchange", ["gift_id=card10", "email=a@example.org"]),
            ("withdraw/request_withdraw", ["mission_id=draw_card20", "real_name=A", "id_card=1"]),
        ];

        // Another registered device, an empty one, and the right one in different case. The rig
        // adds the owner's device only when the key is missing, so these values are sent as they
        // stand.
        foreach (var device in new[] { "device_id=tablet", "device_id=", "device_id=Phone" })
        {
            foreach (var (endpoint, pairs) in cases)
            {
                var reply = await m_Rig.Call(endpoint, [$"user_id={user}", device, .. pairs]);
                Assert.Equal((endpoint, device, -2), (endpoint, device, Code(reply)));
            }
        }

        // Checked before the loop below, which spends coins. 450300 is the starting balance plus
        // the 300 of the one mission.
        Assert.Equal((450300, 0), (m_Rig.Server.GetBalance(user), m_Rig.Server.GetBalance(stranger)));
        // The same calls succeed from the owner's device, which proves that the refusals above
        // came from the device and not from a bad parameter.
        foreach (var (endpoint, pairs) in cases)
        {
            Assert.Equal((endpoint, 0), (endpoint, Code(await m_Rig.Call(endpoint, [$"user_id={user}", .. pairs]))));
        }
    }

    [Fact]
    public async Task TheRankingNamesOnlyTheAskingDevicesOwnAccount()
    {
        var (user, other) = (await m_Rig.Register("phone"), await m_Rig.Register("tablet"));
        m_Rig.Server.SetBalance(user, 300000);
        m_Rig.Server.SetBalance(other, 200000);

        // No user_id is sent, so the server has to find the asker's own row from the device.
        var ranking = await m_Rig.Call(
            "app_login/user_ranking", "device_id=phone", "count=50", "ensure_sns=0", "condition=coin");
        var rows = ranking["data"]!.AsArray();

        Assert.Equal(13, rows.Count);
        // Rows run from the highest balance down. The other guest is listed by name, but with an
        // empty id.
        Assert.Equal(
            [("Plum Queen", ""), ("Marble Max", ""), ("Guest 1011", user), ("Bouncy Bea", ""), ("Guest 1012", "")],
            rows.Take(5).Select(row => ((string?)row!["name"], (string?)row["id"])));
        // Compares the exact keys and their order, so a field added to the rows, such as a device
        // id, fails here.
        Assert.All(rows, row => Assert.Equal(["id", "name", "avatar", "coin", "cash"], row!.AsObject().Select(pair => pair.Key)));
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;

    // Sent together, so that a copy checked outside the transaction would be run again.
    private Task<string[]> Burst(string target) =>
        Task.WhenAll(Enumerable.Range(0, 20).Select(_ => m_Rig.Http.GetStringAsync(m_Rig.Server.Address + target)));

    /// <summary>
    /// Counts the stored replies straight from the database while the server is running. Pooling is
    /// off so that no open handle outlives the call and hinders the rig when it deletes the folder.
    /// </summary>
    private int Answered()
    {
        var file = Path.Combine(m_Rig.Folder, "credit.db");
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        using var connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM answered_requests";
        // SQLite returns the count as a boxed long, which cannot be unboxed as an int directly.
        return Convert.ToInt32(count.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
