/*
 * Pins down how missions are submitted, answered and shown, from rewards and refusals to doubling,
 * task progress and damping. Most tests submit through the rig, which settles the reply, and then
 * take what was shown or raised; taking empties the record, so each case sees only its own
 * effects. The cases of a table share one account and run in order, so an earlier one can affect a
 * later one. Server faults are set just before the request that is to meet them, or before the
 * start when start-up requests should.
 */
using static Norvex.CreditEventID;

namespace Plumbrix.Tests;

public class CreditMissionTests
{
    [Fact]
    public void AVerifiedMissionShowsWhatItsKindCallsFor() => CreditRig.Play(rig =>
    {
        (string Mission, int Bonus, string? Reward)[] cases =
        [
            ("daily_dropcoin", 300, "Coin 300 2 daily_dropcoin 2"),
            ("daily_dropcoin", 0, null),
            ("stage3_daily_dropcoin", 0, "Coin 0 2 stage3_daily_dropcoin 4"),
            ("egg", 40, "Coin 40"),
            ("egg", 0, null),
            ("stage2_egg", 30, "Coin 30"),
            ("act_coinsbox", 0, "Coin 3888"),
            ("sign_1", 0, "Coin 1000 2 sign_1 9"),
            ("daily_watch10", 0, "Coin 3000 1 daily_watch10 10"),
            ("achieve_visit3", 0, "Coin 1500"),
            ("act_coins200", 0, null),
            ("wheel_coin", 500, null),
            ("combo_coin", 500, null),
            ("daily_popcoin", 20, null),
        ];

        foreach (var (mission, bonus, reward) in cases)
        {
            rig.Submit(mission, bonus);
            Assert.Equal(reward is null ? [] : [reward], rig.TakeShown());
        }

        // This jackpot act raises an event instead of showing a reward, and the popcoin's 20
        // appear only as a toast.
        Assert.Equal([$"{OnJackPotActDone} act_coins200 12"], rig.TakeEvents(OnJackPotActDone));
        Assert.Contains($"{TDLanguageTable.Get("Goldbeans")}+20", rig.Toasts());
        // After all the cases the game's balance must still equal the server's, including those
        // that showed nothing.
        Assert.Equal(rig.Run.Server.GetBalance(rig.Account.userId!), rig.Points);
    });

    /// <summary>
    /// The same code is explained for one mission and passed over for another, so every case pairs
    /// a code with an id. The texts say that the daily limit is reached, that the reward was
    /// already claimed, or that stock has run out.
    /// </summary>
    [Fact]
    public void ARefusalByALimitIsExplainedOnlyWhereItIsNews() => CreditRig.Play(rig =>
    {
        const string daily = "当前奖励超出每日领取次数上限";
        (int Code, string Mission, string? Message)[] cases =
        [
            (-7, "achieve_visit3", "这个任务奖励已经领取过啦"),
            (-7, "act_invite", "活动太火爆啦！库存不足！敬请期待！"),
            (-7, "initial_coin", null),
            (-8, "stage2_egg", daily),
            (-8, "stage2_daily_visit", daily),
            (-8, "act_chancevideo", daily),
            (-8, "act_chancedaily", null),
            (-8, "combo_coin", null),
            (-12, "egg", null),
        ];

        foreach (var (code, mission, message) in cases)
        {
            rig.Run.Server.Faults.Refuse(code);
            rig.Submit(mission);
            Assert.Equal(message is null ? [] : [message], rig.TakeShown());
        }

        Assert.Equal([$"{OnCreditLockChance} act_invite"], rig.TakeEvents(OnCreditLockChance));
        // A daily refusal marks the task as rewarded, and under its plain id although
        // stage2_daily_visit was sent. The refused achievement stays unrewarded.
        Assert.Equal((true, false), (rig.Task("daily_visit").rewarded, rig.Task("achieve_visit3").rewarded));
        Assert.Equal(10, rig.Jackpot.m_ADTask!.current);
    });

    [Fact]
    public void ADoublePressSignsOneDayAndADoubledRewardIsPaidOnce() => CreditRig.Play(rig =>
    {
        var (server, calendar) = (CreditServerMgr.S, rig.Account.signData);

        // The first submission is not settled, so the calendar has not moved on and the second
        // asks for the same sign_1. One is paid 1000; the other is told that today is already
        // signed.
        server.MissionSubmit(calendar.GetDueMissionId(), 0, 0, 1);
        rig.Submit(calendar.GetDueMissionId());
        Assert.Equal((1, CreditRig.GIFT + 1000), (calendar.signId, rig.Points));
        Assert.Equal(["Coin 1000 2 sign_1 2", "今天已经签过到啦,请勿重复签到"], rig.TakeShown());

        // The "2" is the number at the end of the reward shown above. The first call adds another
        // 1000, and the second is told that doubling has been done.
        server.MissionSubmitMultple("sign_1", "2", 2);
        server.MissionSubmitMultple("sign_1", "2", 2);
        rig.Settle();
        Assert.Equal(CreditRig.GIFT + 2000, rig.Points);
        Assert.Equal(["已经翻倍过了"], rig.TakeShown());

        // A calendar that is behind the server's catches up.
        calendar.signId = 0;
        rig.Submit(calendar.GetDueMissionId());
        Assert.Equal((1, CreditRig.GIFT + 2000), (calendar.signId, rig.Points));
    });

    [Fact]
    public void ATaskCountsItsTriggersAndIsClaimedUnderItsStagedId() => CreditRig.Play(rig =>
    {
        var task = rig.Task("daily_watch5");
        // Claiming before the task is complete must do nothing; the empty event list below
        // confirms it.
        task.RequestReward();
        EventSystem.S.Send(OnCreditTaskTrigger);
        EventSystem.S.Send(OnCreditTaskTrigger, CreditTaskType.CheckDrawCount, 9);
        EventSystem.S.Send(OnCreditTaskTrigger, CreditTaskType.CheckAdShow, "many");
        EventSystem.S.Send(OnCreditTaskTrigger, "CheckAdShow", "3");
        EventSystem.S.Send(OnCreditTaskTrigger, CreditTaskType.CheckAdShow);
        // 4 of 5 is 3 from the text count and 1 from the last trigger, which has none. The trigger
        // without arguments, the one of another type and the count that is no number add nothing.
        Assert.Equal((0.8f, false), (task.GetCurProgress(), task.completed));
        Assert.Empty(rig.TakeEvents(OnCreditTaskRewardGet));

        EventSystem.S.Send(OnCreditTaskTrigger, CreditTaskType.CheckAdShow);
        Assert.Contains($"{OnCreditTaskRedPoint} True", rig.TakeEvents());

        // The balance is raised before the claim because the stage is taken from it: 500000 points
        // turn daily_watch5 into stage3_daily_watch5.
        rig.Account.SetPtCount(500000);
        task.RequestReward();
        // A reward event with an id of its own is also passed on as a submission.
        EventSystem.S.Send(OnCreditTaskRewardGet, "act_chancedaily");
        rig.Settle();
        Assert.True(task.rewarded);
        Assert.Equal(["Coin 1500 2 stage3_daily_watch5 2"], rig.TakeShown());
        Assert.True(rig.Asked("mission_id=act_chancedaily&"));

        rig.Submit("achieve_watch50");
        CreditServerMgr.S.QueryGlobalMissionCompletion(30, 1);
        rig.Settle();
        // The achievement on the server's record becomes complete without any local progress; the
        // one that was never submitted does not.
        Assert.Equal((true, false), (rig.Task("achieve_watch50").completed, rig.Task("achieve_watch200").completed));
    });

    [Fact]
    public void DampingFollowsTheBalance() => CreditRig.Play(rig =>
    {
        (int Points, string Id, int Of160, int LeastEgg)[] cases =
        [
            (349999, "daily_share", 160, 25),
            (350000, "stage2_daily_share", 80, 20),
            (899999, "stage5_daily_share", 10, 5),
            (900000, "stage6_daily_share", 10, 5),
        ];

        foreach (var (points, id, amount, leastEgg) in cases)
        {
            rig.Account.SetPtCount(points);
            Assert.Equal(
                (id, amount),
                (CreditUtils.GetStagedMissionId("daily_share"), CreditUtils.GetStagedRewardAmount(160)));
            Assert.Equal("daily_share", CreditUtils.GetOriginMissionId(id));
            // The largest egg is twice the smallest less one, so 25 gives 25 to 49. Were those 25
            // values equally likely, 300 draws would miss a given end about five times in a
            // million.
            var eggs = Enumerable.Range(0, 300).Select(_ => CreditDrawMgr.S.GetBreakReward()).ToList();
            Assert.Equal((leastEgg, (leastEgg * 2) - 1), (eggs.Min(), eggs.Max()));
        }
    });

    [Fact]
    public void TheCatalogueWaitsForASecondArrival() => CreditRig.Play(
        rig =>
        {
            // After the first arrival the task already shows 77, but the sign value is still -1.
            Assert.Equal((-1, 77), (CreditTaskMgr.S.GetSignServerValue("sign_1"), rig.Task("daily_visit").GetPtNum()));

            CreditServerMgr.S.GetMissionInfo();
            rig.Settle();
            // The second arrival fills in both, with 55.9 cut to 55. The name "Look|A go" is split
            // at the bar into description and title.
            Assert.Equal((55, 66), (CreditTaskMgr.S.GetSignServerValue("sign_1"), rig.Task("achieve_visit3").ptNum));
            Assert.Equal(("Look", "A go"), (rig.Jackpot.m_ADTask!.m_Des, rig.Jackpot.m_ADTask.m_title));

            // The catalogue has no staged id, so the last announced reward shows, or else the table's.
            rig.Account.SetPtCount(350000);
            Assert.Equal((77, 600), (rig.Task("daily_visit").GetPtNum(), rig.Task("daily_watch1").GetPtNum()));
        },
        beforeStart: run =>
        {
            run.Server.Faults.Babble("coin_damp");
            // The reply is set before the start so that the game's own first request receives it.
            run.Server.Faults.Answer(
                """
                {"data":[
                  {"id":"sign_1","limit_type":"global","bonus":55.9},
                  {"id":"achieve_visit3","limit_type":"global","bonus":66},
                  {"id":"daily_visit","limit_type":"daily","bonus":77},
                  {"id":"act_chancevideo","limit_type":"daily","name":"Look|A go"}]}
                """,
                "/mission/api/v1/get_info");
        });

    [Fact]
    public void TheDormantPlayTimeCounterAndPooledPrizeWork() => CreditRig.Play(rig =>
    {
        var (task, minutes) = (rig.Task("daily_watch20"), 0);
        // The counter is attached by hand to a task that otherwise counts ad shows.
        var counter = new CreditTaskHandler_CheckPlayTime(task);
        EventSystem.S.Register(CreditTaskType.CheckPlayTime, (_, _) => minutes++);
        counter.RegisterEvent();
        rig.Run.Step(61);
        EventSystem.S.Send(OnCreditTaskTrigger);
        // The local listener stays registered, so its count of 1 after another minute shows that
        // the counter has stopped sending.
        counter.UnRegisterEvent();
        rig.Run.Step(61);
        Assert.Equal((1, 1), (minutes, task.current));

        var tasks = rig.Account.taskData;
        tasks.BecomeAttender();
        tasks.SetMaxAttenderNum(100000);
        // The check on the same day must leave the entry open. Only the one 25 hours later settles
        // it and shows the prize, and Single would fail if both had.
        CreditTaskMgr.S.CheckAttended();
        Assert.True(tasks.isAttender);
        rig.Run.SetClock(WallClock.Now.AddHours(25));
        CreditTaskMgr.S.CheckAttended();
        rig.Settle();
        Assert.StartsWith("3000000 5", Assert.Single(rig.TakeShown()));
        Assert.False(tasks.isAttender);
    });
}
