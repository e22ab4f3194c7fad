/*
 * Tests the local server's web interface without the game, by sending requests and comparing the
 * reply codes, the balances and the stored records. ServerRig holds the server, its clock and the
 * helpers that register a device, submit a mission or make a call. A test usually registers its
 * users first and then uses their ids, since the server pays and refuses by account. A code of 0
 * means success and the negative ones name the reason for a refusal, so most checks compare codes
 * through Code.
 */
using System.Text.Json.Nodes;

namespace Plumbrix.Tests;

/// <summary>
/// xUnit creates a new instance for each test case and disposes it afterwards, so no accounts,
/// balances or clock changes pass from one case to the next.
/// </summary>
public sealed class CreditApiTests : IDisposable
{
    private readonly ServerRig m_Rig = new();

    public void Dispose() => m_Rig.Dispose();

    [Theory]
    [InlineData("user_id=u&sign=a7d14007c2b721e17e97bc70a184afaf", -2)] // Well signed, but there is no such user.
    [InlineData("user_id=v&sign=a7d14007c2b721e17e97bc70a184afaf", -3)]
    [InlineData("user_id=u&sign=A7D14007C2B721E17E97BC70A184AFAF", -3)]
    [InlineData("user_id=u", -3)]
    public async Task TheSignatureCoversEveryParameter(string tail, int code)
    {
        await m_Rig.Register("d");
        // The signatures above were made for exactly these parameters, so a change to any value
        // here calls for new ones.
        var reply = await m_Rig.Get(
            "/app_login/api/v1/user_info?device_id=d&platform=a&package_name=p&version_code=7"
                + $"&timestamp=1803913200000&{tail}"); // The rig's clock, in milliseconds.

        Assert.Equal(code, Code(reply));
        // The message arrives percent-encoded and has to be unescaped before it can be compared.
        Assert.Equal(code == -3 ? "签名错误" : "参数错误", Uri.UnescapeDataString((string)reply["msg"]!));
    }

    [Fact]
    public async Task AKnownDeviceGetsItsAccountBackAfterARestart()
    {
        var first = (await m_Rig.Call("app_login/register", "device_id=phone"))["data"]!;
        await m_Rig.Submit((string)first["id"]!, "initial_coin");
        // From here on the account, its 5000 beans and the spent starting gift must come from what
        // the server has stored.
        m_Rig.Restart();
        var second = (await m_Rig.Call("app_login/register", "device_id=phone"))["data"]!;

        Assert.True((bool)first["is_new"]!);
        Assert.Equal(
            ((string?)first["id"], false, 5000),
            ((string?)second["id"], (bool)second["is_new"]!, (int)second["coin"]!));
        // The starting gift is paid once per account, and the restart doesn't make it available
        // again.
        Assert.Equal(-7, Code(await m_Rig.Submit((string)first["id"]!, "initial_coin")));
        Assert.NotEqual((string?)first["id"], await m_Rig.Register("tablet"));
    }

    [Fact]
    public async Task SocialSignInChecksTheTokenAndKeepsTheGuestAccount()
    {
        var (guest, other) = (await m_Rig.Register(), await m_Rig.Register("tablet"));
        // Signs in with Facebook as open id 42, whatever the token says, so a token made for
        // another id can be tried.
        Task<JsonNode> SignIn(string device, string token) =>
            m_Rig.Call("app_login/register_by_fb", $"device_id={device}", "open_id=42", $"access_token={token}");
        Task<JsonNode> Bind(string user, string network, string id, string code) =>
            m_Rig.Call("app_login/bind", $"user_id={user}", $"bind_type={network}", $"app_id={id}", $"bind_code={code}");
        var token = ServerRig.Token("facebook", "42");

        // A token for 43 doesn't prove open id 42.
        Assert.Equal(-2, Code(await SignIn("phone", ServerRig.Token("facebook", "43"))));
        Assert.Equal(guest, (string?)(await SignIn("phone", token))["data"]!["id"]);
        // The link leads to the guest's account from a device the server hasn't met, and that
        // device may then ask for the account as well. The tablet, which belongs to the other
        // user, may not.
        Assert.Equal(guest, (string?)(await SignIn("new phone", token))["data"]!["id"]);
        Assert.Equal(0, Code(await m_Rig.Call("app_login/user_info", $"user_id={guest}", "device_id=phone")));
        Assert.Equal(0, Code(await m_Rig.Call("app_login/user_info", $"user_id={guest}", "device_id=new phone")));
        Assert.Equal(-2, Code(await m_Rig.Call("app_login/user_info", $"user_id={guest}", "device_id=tablet")));
        // These refusals differ: -18 for a Facebook id that belongs to another account, -19 for an
        // account that already has a different one, -20 for an unknown network.
        Assert.Equal(-18, Code(await Bind(other, "facebook", "42", token)));
        Assert.Equal(-19, Code(await Bind(guest, "facebook", "43", ServerRig.Token("facebook", "43"))));
        Assert.Equal(-20, Code(await Bind(guest, "pigeon", "42", token)));
        Assert.Equal(-2, Code(await Bind(other, "wechat", "app", "wx.forged")));
        var bound = await Bind(other, "wechat", "app", "wx." + ServerRig.Token("wechat", "wx"));
        // The stored id comes out of the code, not from the app id sent with it.
        Assert.Equal("wx", (string?)bound["data"]!["wechat_openid"]);
    }

    [Theory]
    [InlineData("sign_3", 1, -7)]
    [InlineData("act_invite", 1, -7)]
    [InlineData("act_coinsbox", 3, -7)]
    [InlineData("daily_visit", 1, -8)]
    [InlineData("act_chancedaily", 1, -8)]
    [InlineData("act_chancevideo", 11, -8)]
    public async Task LimitsCountAcrossStagesAndDailyOnesRollAtLocalMidnight(string mission, int limit, int refusal)
    {
        var user = await m_Rig.Register();

        // Sent together, so that a limit checked outside the transaction would let one too many through.
        var replies = await Task.WhenAll(Enumerable.Range(1, limit + 2).Select(n => m_Rig.Submit(user, $"stage{n}_{mission}")));
        Assert.Equal(limit, replies.Count(reply => Code(reply) == 0));

        // The rig's clock starts an hour before local midnight: after 59 minutes the old day still
        // holds, and one minute later the daily missions are open again.
        m_Rig.Now += TimeSpan.FromMinutes(59);
        Assert.Equal(refusal, Code(await m_Rig.Submit(user, mission)));
        m_Rig.Now += TimeSpan.FromMinutes(1);
        Assert.Equal(refusal == -8 ? 0 : -7, Code(await m_Rig.Submit(user, mission)));
    }

    [Theory]
    [InlineData("stage2_daily_dropcoin", 700, 0, 0, 700)]
    [InlineData("daily_dropcoin", 99999, 0, 0, 3000)]
    [InlineData("act_coinsbox", 99999, 0, 0, 3888)]
    [InlineData("levelup_coin_old", 1900, 0, 0, 1900)]
    [InlineData("common_mission", 0, -400, 0, -400)]
    [InlineData("common_mission", 0, -1001, -1, 0)]
    [InlineData("egg", 0, -400, -2, 0)]
    [InlineData("egg", -5, 0, -2, 0)]
    [InlineData("egg'; DROP TABLE accounts; --", 5, 0, -2, 0)]
    public async Task AMissionPaysWhatTheCatalogueAllows(string mission, int bonus, int cost, int code, int delta)
    {
        var user = await m_Rig.Register();
        // A balance of 1000 covers the cost of 400 and falls one short of 1001.
        m_Rig.Server.SetBalance(user, 1000);

        var reply = await m_Rig.Submit(user, mission, bonus, cost);
        var ledger = await m_Rig.Call("mission/query", $"user_id={user}", "days=1", "page_size=5", "page_index=1");

        Assert.Equal((code, 1000 + delta), (Code(reply), m_Rig.Server.GetBalance(user)));
        // A refused mission must leave no entry in the ledger as well as no change in the balance.
        Assert.Equal(code == 0 ? 1 : 0, (int)ledger["data"]!["total"]!);
        if (code == 0)
        {
            Assert.Equal(mission, (string?)reply["data"]!["record"]!["mission_id"]);
            Assert.Equal(delta, (int)reply["data"]!["coin_delta"]!);
        }
    }

    [Fact]
    public async Task ARecordIsMultipliedOnceAndOnlyByItsOwner()
    {
        var (user, other) = (await m_Rig.Register(), await m_Rig.Register("tablet"));
        // Takes the mission and record ids from the reply to an earlier submission and returns
        // just the code, so each rule is one line below.
        async Task<int> Multiply(string by, JsonNode submitted, int multiple = 2)
        {
            var record = submitted["data"]!["record"]!;
            return Code(await m_Rig.Call(
                "mission/multiply",
                $"user_id={by}", $"mission_id={record["mission_id"]}", $"record_id={record["id"]}", $"multiple={multiple}"));
        }

        var drop = await m_Rig.Submit(user, "daily_dropcoin", 300);
        // The failed attempts come before the good one, which shows that they don't use up the
        // record's single multiplication.
        Assert.Equal(-2, await Multiply(other, drop));
        Assert.Equal(-16, await Multiply(user, drop, 3));
        Assert.Equal(0, await Multiply(user, drop));
        Assert.Equal(-13, await Multiply(user, drop));
        Assert.Equal(-15, await Multiply(user, await m_Rig.Submit(user, "egg", 10)));
        // Submitted without a bonus, this drop pays nothing, so there is nothing to multiply.
        Assert.Equal(-17, await Multiply(user, await m_Rig.Submit(user, "daily_dropcoin")));
        // 300 doubled to 600, and 10 for the egg.
        Assert.Equal(610, m_Rig.Server.GetBalance(user));
    }

    [Fact]
    public async Task AnExchangeDeductsItsPriceOrLeavesNoTrace()
    {
        var user = await m_Rig.Register();
        m_Rig.Server.SetBalance(user, 150000);
        Task<JsonNode> Exchange(string gift) =>
            m_Rig.Call("withdraw/request_exchange", $"user_id={user}", $"gift_id={gift}", "email=a@example.org");

        // An unknown gift is refused before anything is deducted.
        Assert.Equal(-2, Code(await Exchange("yacht")));
        Assert.Equal(50000, (int)(await Exchange("card10"))["data"]!["current_coin"]!);
        // 150000 less 100000 leaves 50000, too little for a second card.
        Assert.Equal(-1, Code(await Exchange("card10")));
        // Of three attempts just the paid one is on record.
        Assert.Single((await m_Rig.Call("withdraw/get_info", $"user_id={user}"))["data"]!["records"]!.AsArray());
        Assert.True((bool)(await m_Rig.Call("app_login/user_info", $"user_id={user}"))["data"]!["has_withdrawn"]!);
    }

    [Fact]
    public async Task AnInvitationIsBoundOnceAndRewardsBothPlayers()
    {
        var host = (await m_Rig.Call("app_login/register", "device_id=tablet"))["data"]!;
        var (hostId, code, friend) = ((string)host["id"]!, (string)host["invitation_code"]!, await m_Rig.Register());
        // Returns the code of one attempt to bind an invitation code, typed as a player might type
        // it.
        async Task<int> Bind(string user, string typed) =>
            Code(await m_Rig.Call("invitation/bind_invitation_code", $"user_id={user}", $"code={typed}"));

        // Players can't invite themselves, and an unknown code gets the same answer.
        Assert.Equal(-2, await Bind(hostId, code));
        Assert.Equal(-2, await Bind(friend, "NOBODY"));
        // Spaces around the code and lower-case letters are accepted.
        Assert.Equal(0, await Bind(friend, $" {code.ToLowerInvariant()} "));
        // The friend is bound already, so another code gets -7.
        Assert.Equal(-7, await Bind(friend, "PLUM2024"));
        // The host earns 1000 and the invited friend 2000, paid once in spite of the refused
        // attempts.
        Assert.Equal((1000, 2000), (m_Rig.Server.GetBalance(hostId), m_Rig.Server.GetBalance(friend)));

        var records = (await m_Rig.Call("invitation/get_invitation_records", $"user_id={hostId}", "with_detail=1"))["data"]!;
        // The new friend counts towards the total at once but is not yet a valid invitation.
        Assert.Equal((1, 0), ((int)records["total"]!, (int)records["valid"]!));
        Assert.Equal(friend, (string?)records["records"]![0]!["invitee_id"]);
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;
}
