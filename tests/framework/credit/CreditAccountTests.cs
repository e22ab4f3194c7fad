/*
 * Follows a player's account from registration through restarts, a change of day, social logins,
 * odd replies, and earning and spending. CreditRig.Play starts the game against a test server and
 * runs the body; passing the same folder to two plays makes the second a restart of the first.
 * Requests are answered only once the rig settles, so assertions about replies come after Settle
 * or Submit. beforeStart sets the clock or a fault before the game first contacts the server.
 */
using Plumbrix.Game;
using static Norvex.CreditEventID;

namespace Plumbrix.Tests;

public class CreditAccountTests
{
    [Fact]
    public void AFirstStartRegistersAndGetsItsGiftAndARestartGetsNoSecond()
    {
        using var data = new TempFolder();
        string? userId = null;

        CreditRig.Play(
            rig =>
            {
                userId = rig.Account.userId;
                // The gift must be on the server as well as on screen, since later replies
                // overwrite the local balance.
                Assert.Equal((CreditRig.GIFT, CreditRig.GIFT), (rig.Points, rig.Run.Server.GetBalance(userId!)));
                Assert.Equal(
                    ("202001131", -1, 10000),
                    (rig.Account.announcementId, rig.Account.signData.passDay, rig.Account.withdrawData.todayRatio));
                Assert.Equal(
                    TDCreditWithdrawTable.dataList.Select(row => row.needPt),
                    rig.Account.withdrawData.lstItems.Select(tier => tier.needPt));
                // The bonus changes a counter but no points, which lets the restart show that
                // local data was kept while the balance is still just the gift.
                rig.Account.DoDropBonus();
            },
            data);

        CreditRig.Play(
            rig =>
            {
                Assert.Equal((userId, CreditRig.GIFT, 1), (rig.Account.userId, rig.Points, rig.Account.dropBonusCount));
                Assert.True(rig.Asked("/user_info"));
                // A saved account asks for its data instead of registering, and submits nothing,
                // so the gift cannot be claimed again.
                Assert.False(rig.Asked("/register") || rig.Asked("/submit") || rig.Run.Logged("InitWithEmptyData"));

                // Saving first clears the changes made during the start; the draw record alone
                // must then mark the data as changed.
                CreditLocalInfoMgr.Save();
                rig.Account.drawData.AddDrawRecord(0);
                Assert.True(rig.Account.GetIsDataDirty());
            },
            data);
    }

    /// <summary>
    /// The first play uses up a little of everything that is counted by the day, and the second
    /// starts at eight the next morning on the same data.
    /// </summary>
    [Fact]
    public void ANewDayResetsCountersAndDailyTasksButNotAchievements()
    {
        using var data = new TempFolder();
        CreditRig.Play(
            rig =>
            {
                rig.Account.DoDropBonus();
                CreditMgr.S.DoShare();
                CreditDrawMgr.S.GetDrawReward(CreditDrawMgr.S.GetRandomTarId());
                // The count may be sent as text. These 3 are lost to the daily task overnight but
                // kept by the achievement, so one more show gives 1 and 3 + 1 = 4.
                EventSystem.S.Send(OnCreditTaskTrigger, CreditTaskType.CheckAdShow, "3");
                rig.Submit("sign_1");
                Assert.True(rig.Account.signData.isGetDaily());
            },
            data);

        CreditRig.Play(
            rig =>
            {
                var account = rig.Account;
                Assert.Equal((0, false, 10), (account.dropBonusCount, account.isShared, account.drawData.dailyCount));
                Assert.Empty(account.drawData.lstItemRecords);
                Assert.Equal((false, "sign_2"), (account.signData.isGetDaily(), account.signData.GetDueMissionId()));

                EventSystem.S.Send(OnCreditTaskTrigger, CreditTaskType.CheckAdShow);
                Assert.Equal((1, 4), (rig.Task("daily_watch5").current, rig.Task("achieve_watch10").current));
                // Each start counts as a visit: the daily task begins again at 1, and the
                // achievement has seen two days.
                Assert.Equal((1, 2), (rig.Task("daily_visit").current, rig.Task("achieve_visit3").current));
            },
            data,
            beforeStart: run => run.SetClock(WallClock.Today.AddDays(1).AddHours(8)));
    }

    [Fact]
    public void ASocialRegistrationThatIsRefusedFallsBackToAGuest() => CreditRig.Play(
        rig =>
        {
            Assert.True(rig.Asked("/register_by_sns"));
            Assert.Contains("微信绑定失败", rig.Toasts());
            // The refused login leaves no WeChat id, but the player still gets an account with the
            // full gift.
            Assert.Equal((CreditRig.GIFT, ""), (rig.Points, rig.Account.wechatId));

            // Both links are made to the existing guest. The balance stays at one gift, so linking
            // does not pay like a registration.
            CreditMgr.S.OnWechatLoginSuccess("wx." + ServerRig.Token("wechat", "wx"));
            CreditServerMgr.S.BindUserFacebook("42", ServerRig.Token("facebook", "42"));
            rig.Settle();
            Assert.Equal(("wx", "42", "Sam"), (rig.Account.wechatId, rig.Account.fb_openid, rig.Account.first_name));
            Assert.Equal(CreditRig.GIFT, rig.Points);
        },
        settings: """{ "CreditHttpConfig": { "m_FaceBookLogin": false, "m_SignKey": "abc123XYZ" } }""",
        loginCode: "forged");

    [Fact]
    public void AFacebookRegistrationNeedsTheNetworksToken() => CreditRig.Play(
        rig =>
        {
            // The login supplies an id but no token; the empty access_token is what the server
            // turns down.
            Assert.True(rig.Asked("open_id=42&access_token=&"));
            Assert.Contains("Facebook binding failed", rig.Toasts());
            var guest = rig.Account.userId;

            CreditServerMgr.S.RegisterFaceBook("42", ServerRig.Token("facebook", "42"));
            rig.Settle();
            // Registering with a valid token keeps the guest's id and balance: the network is
            // linked to the account, not given a new one.
            Assert.Equal((guest, "42", CreditRig.GIFT), (rig.Account.userId, rig.Account.fb_openid, rig.Points));
        },
        settings: """{ "CreditHttpConfig": { "m_SignKey": "abc123XYZ" } }""",
        loginCode: "42");

    [Fact]
    public void WithoutAnAccountNothingIsSent() => CreditRig.Play(
        rig =>
        {
            // Starting the game has already sent requests, including the refused registration.
            // They are cleared so that the list shows only what the calls below send.
            rig.Run.Requests.Clear();
            rig.Submit("egg", 5);
            CreditServerMgr.S.GetInviteRecord();
            CreditMgr.S.OnFacebookoginSuccess("42");

            Assert.False(CreditServerMgr.S.RequestExchange("card10", "a@example.org"));
            Assert.Empty(rig.Run.Requests);
            // The mission reports its failure without a request, and a Facebook login raises the
            // same event as a WeChat one.
            Assert.Equal([$"{OnCreditMissionFailed} egg NotSent", $"{OnCreditUserWechatLogined} 42"], rig.TakeEvents());
        },
        beforeStart: run => run.Server.Faults.Refuse(-4, "/register"));

    [Fact]
    public void OddRepliesAreReadTheSafeWay() => CreditRig.Play(rig =>
    {
        var (faults, server, userId) = (rig.Run.Server.Faults, CreditServerMgr.S, rig.Account.userId);

        // An empty id must not replace the real one, nor a zero the balance, and no update is
        // announced.
        faults.Answer("""{"code":0,"data":{"id":"","coin":0}}""");
        server.GetUserInfo();
        rig.Settle();
        Assert.Equal((userId, CreditRig.GIFT), (rig.Account.userId, rig.Points));
        Assert.Empty(rig.TakeEvents());

        // A reply without a code counts as a success, and the fraction is cut off, not rounded:
        // 1234.9 becomes 1234.
        faults.Answer("""{"data":{"current_coin":1234.9}}""");
        Assert.True(server.RequestExchange("card10", "a@example.org"));
        rig.Settle();
        Assert.Equal(1234, rig.Points);

        // A negative balance is shown as zero.
        faults.Answer("""{"data":{"current_coin":-5}}""");
        rig.Submit("egg");
        Assert.Equal(0, rig.Points);

        // A success without data still shows its message, with the URL escapes decoded.
        faults.Answer("""{"code":0,"msg":"try%20later"}""");
        server.BindInviteCode("PLUM2024");
        rig.Settle();
        faults.Refuse(-21);
        server.GetMissionInfo();
        rig.Settle();
        Assert.Equal(["try later", "Please update the game."], rig.TakeShown());
    });

    [Fact]
    public void PointsAreEarnedAndSpentThroughTheServer() => CreditRig.Play(rig =>
    {
        var server = CreditServerMgr.S;

        server.BindInviteCode("PLUM2024");
        server.MissionSubmit("common_mission", new BigInteger("95000"));
        server.MissionSubmit("common_mission", 0, -500, 1);
        rig.Settle();
        // 2000 for the invitation, 95000 earned and 500 spent come to the gift plus 96500.
        Assert.Equal(CreditRig.GIFT + 2000 + 95000 - 500, rig.Points);
        Assert.Contains("成功受邀,奖励2000金豆", rig.Toasts());

        rig.TakeEvents();
        // 2147483648 is one more than an int can hold. The failure is raised before any Settle, so
        // the amount is refused on this side.
        server.MissionSubmit("common_mission", new BigInteger("2147483648"));
        Assert.Equal([$"{OnCreditMissionFailed} common_mission NotSent"], rig.TakeEvents());

        List<CreditHttpPortData.User_Ranking.RankData>? ranking = null;
        server.RequestUserRanking(CreditDefine.RANKING_DEFAULT_COUNT, reply => ranking = reply.data, false, "coin");
        server.QueryCompletionRecordCount("common_mission", 1);
        rig.Settle();
        Assert.Equal(5, ranking!.FindIndex(row => row.id == rig.Account.userId));
        // Two common missions reached the server, the earning and the spending; the oversized one
        // was never recorded.
        Assert.Equal([$"{OnCreditMissionCompletionQueried} 2"], rig.TakeEvents());

        // Without an address the exchange is refused at once, so only the two calls below can
        // change the balance. The 1500 left depends on the size of the gift and on what card10
        // costs.
        Assert.False(server.RequestExchange("card10", ""));
        server.WithdrawRequest("draw_card10", "Sam Sample", "1234");
        server.RequestExchange("card10", "a@example.org");
        rig.Settle();
        Assert.Equal(1500, rig.Points);
        Assert.Equal([$"{OnCreditPtUpdate}", $"{OnCreditWithdrawProgressed}"], rig.TakeEvents());

        var called = false;
        server.GetServerTime(() => called = true);
        rig.Settle();
        Assert.True(called);
        // The local time is read after the server's, so it can only be equal or one second on.
        Assert.InRange(long.Parse(CustomExtensions.GetTimeStampUniSec()) - long.Parse(server.ServerTimestamp), 0, 1);
    });
}
