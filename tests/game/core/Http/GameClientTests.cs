/*
 * Checks the signed requests to the game's server, the handling of good and bad replies, the
 * health check and the server-based clock. The engine's built-in server is told per address how to
 * answer, and time is then moved on until the reply, the timeout or the last retry has had its
 * turn. Callbacks write into lists, so a missing call shows as clearly as a doubled one.
 */
using System.Security.Cryptography;
using System.Text;
using Plumbrix.Game;

namespace Plumbrix.Tests;

public class GameClientTests
{
    [Fact]
    public void TheServerReceivesEscapedValuesSignedAsTheyWere() => Isolated.Engine(
        run =>
        {
            string heard = "";
            run.Server.RequestReceived += target => heard = target;
            var map = CoreDataMgr.S.GetBaseDic();
            // The value contains a space and two ampersands, which must be escaped in the address
            // but enter the signature raw.
            map[new Redeem_Cash.DataSend().comment] = "a b&c&";
            // The first result is thrown away on purpose. If building an address left its
            // signature or escaped values in the map, the second one would differ from the
            // expected one.
            CoreDataMgr.S.CreateUrlByMap(Redeem_Cash.Port_Name, map);
            string url = CoreDataMgr.S.CreateUrlByMap(Redeem_Cash.Port_Name, map);
            CoreDataMgr.S.Request(CoreDataMgr.S.GetRequest(Redeem_Cash.Port_REQUEST_TYPE, url), null);
            run.Frame();

            string ids = $"device_id={DeviceID.Get()}&package_name=com.norvex.plumbrix&platform=a"
                + $"&timestamp=1801555200000&version_code={Application.Version}";
            // The signed text is the salt followed by the pairs sorted by key, with values
            // unescaped. Of the two ampersands after the comment, the first belongs to its value
            // and the second separates the pairs. The address itself keeps another order, which
            // does not affect the signature.
            string sign = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"saltchannel=google&comment=a b&c&&{ids}")));
            Assert.Equal($"/f_withdraw/api/v1/request_cash_withdraw?&{ids}&channel=google&comment=a+b%26c%26&sign={sign}", heard);
        },
        settings: """{ "ClientConfig": { "m_SignSalt": "salt" } }""");

    [Fact]
    public void OnlyAGoodReplyGivesDataAndEveryRequestEndsOnce() => Isolated.Engine(run =>
    {
        var faults = run.Server.Faults;
        // The code is accepted as the text "0" here, while the refusal below sends the number 3.
        faults.Answer("""{ "code": "0", "msg": "", "data": { "coin_delta": 7, "current_cash": 1.5 } }""", "/good");
        faults.Answer("""{ "code": 3, "msg": "no" }""", "/refused");
        faults.Babble("/babble");
        faults.FailWith(500, "/broken");
        faults.FailWith(601, "/stale");
        faults.Stall("/silent");

        Assert.Equal(["7 1.5", "end"], Ask("/good"));
        // However a request fails, the data callback stays silent and the end callback runs
        // exactly once.
        Assert.All(["/refused", "/babble", "/broken", "/stale", "/silent"], path => Assert.Equal(["end"], Ask(path)));
        Assert.Contains("<color=green>请求操作失败 code=3  mgs=no  Timeout=5</color>", run.Infos);
        // One error per failing path, in the order they were asked. The refused one is absent
        // because it is only logged as information.
        Assert.Equal(
            [
                "The reply to GET https://local-server/babble cannot be read.",
                "ErrorCode  :  解密后数据不标准500 url= https://local-server/broken",
                "ErrorCode  : 密钥可能过期",
                ": err.StatusCodeThe request ran into its timeout",
            ],
            run.Errors);

        run.Host.Reachability = Reachability.None;
        Assert.Equal(["end"], Ask("/good"));
        // Six requests were made up to here. The seventh call ended without one, since the network
        // was reported as unreachable.
        Assert.Equal(6, run.Requests.Count);

        List<string> Ask(string path)
        {
            CoreDataMgr client = CoreDataMgr.S;
            List<string> calls = [];
            client.Request(
                client.GetRequest("GET", client.CreateUrlByMap(path, client.GetBaseDic())),
                data =>
                {
                    var reward = client.ToObject<Reward_GetReward.DataReceive>(data)!;
                    calls.Add($"{reward.coin_delta} {reward.current_cash}");
                },
                () => calls.Add("end"));
            // Longer than the timeout of 5 seconds, so that even the silent path has ended, and a
            // second end would be caught too.
            run.Wait(6);
            return calls;
        }
    });

    [Fact]
    public void TheHealthCheckCallsBackOnceWithItsTextOrWithNothing() => Isolated.Engine(run =>
    {
        List<string?> answers = [];
        // The surrounding blanks are there to be trimmed: the callback gets plain 17.
        run.Server.Faults.Answer(" 17\n", "health_check");
        CoreDataMgr.S.CommonTimeGet(answers.Add);
        run.Wait(1);

        int tries = 0;
        // Counting starts only now, so the successful check above is not among the tries.
        run.Server.RequestReceived += _ => tries++;
        run.Server.Faults.Clear();
        run.Server.Faults.FailWith(503, "health_check");
        // Two retries after the first attempt make three tries. Only the last failure calls back,
        // once and with null, and 5 seconds leave room for both delays of a second.
        CoreDataMgr.S.CommonTimeGet(answers.Add, retries: 2, retrySecondsDelay: 1);
        run.Wait(5);
        Assert.Equal(["17", null], answers);
        Assert.Equal(3, tries);
    });

    /// <summary>
    /// The end is the start of the next period, and a moment exactly on a boundary already belongs
    /// to the new one: midnight on 28 February gives 1 March. Weeks end on a Monday, but Sunday
    /// counts towards the following week, so Saturday the 6th gives the 8th and Sunday the 7th the
    /// 15th.
    /// </summary>
    [Theory]
    [InlineData(TimeType.Hours, "2027-01-31 23:30", "2027-02-01")]
    [InlineData(TimeType.Day, "2027-02-28 00:00", "2027-03-01")]
    [InlineData(TimeType.Week, "2027-02-06 12:00", "2027-02-08")]
    [InlineData(TimeType.Week, "2027-02-07 12:00", "2027-02-15")]
    [InlineData(TimeType.Month, "2027-01-31 12:00", "2027-02-01")]
    [InlineData(TimeType.Season, "2027-03-31 12:00", "2027-04-01")]
    [InlineData(TimeType.Season, "2027-10-01 00:00", "2028-01-01")]
    [InlineData(TimeType.Year, "2027-06-15 12:00", "2028-01-01")]
    public void PeriodsEnd(TimeType type, string now, string end) =>
        Assert.Equal(DateTime.Parse(end), new HttpUtilTools().GetTimeEndByType(type, DateTime.Parse(now)));

    [Fact]
    public void TimeFollowsTheDeviceUntilTheServersIsKnown() => Isolated.Engine(run =>
    {
        HttpTime time = HttpTime.S;
        // The start is 08:00 in UTC, yet 14 hours of the day remain, so the day is counted in the
        // device's local time, two hours ahead.
        Assert.Equal(("1801555200", 14 * 3600), (time.TimeStamp(), time.CurDaySurplusTime()));

        // The server is put one day ahead of the device. After 3 seconds the date follows the
        // server, while the stamp read below still follows the device and has only gained the 3
        // seconds.
        time.SUtcTimeStamps = 1801555200 + 86400;
        run.Wait(3);
        Assert.Equal(new DateTime(2027, 2, 3, 8, 0, 3), time.Utc2DateTime());
        Assert.Equal(("1801555203", (14 * 3600) - 3), (time.GetUtcSTimeStamp(), time.CurDaySurplusTime()));

        // 90061 seconds are one day, one hour, one minute and one second. The second format has no
        // days: 90121 seconds begin with 25 hours and 02 minutes.
        Assert.Equal("01 : 01 : 01 : 01", HttpTime.FormatTimeEx(90061));
        Assert.StartsWith("<size=60>25</size><size=30>h </size><size=60>: 02</size>", HttpTime.FormatMaxUnitDayOutTwo(90121));
    });
}
