/*
 * Checks the jackpot's saved record: its rounds, the bounds on its pieces, the exchange of pieces
 * for prizes, and the tasks that earn draws. Each test plays a CreditRig and works on rig.Jackpot
 * directly, sending events where the game would send them. Submitting act_chancedaily gives eight
 * draws, which the expected counts build on. State carries over between steps, so the order of the
 * assertions is part of each test.
 */
using Plumbrix.Game;
using static Norvex.CreditEventID;

namespace Plumbrix.Tests;

public class JackpotDataTests
{
    [Fact]
    public void TheRecordSurvivesARestartAndANewHalfMonthClearsOnlyThePieces()
    {
        // Both plays get the same folder, so the second engine loads what the first one saved.
        using var data = new TempFolder();
        CreditRig.Play(
            rig =>
            {
                rig.Submit("act_chancedaily");
                rig.Jackpot.UserDrawn();
                rig.Jackpot.AddPhoneChips(0.5);
                rig.Jackpot.AddCoinBagPiece(3);
                rig.Jackpot.GetSingleDrawItemData(0)!.AddOneTime();
                rig.Jackpot.GetCreditJPPrizeDatas()[TDCreditPrize.PHONE_ID].GetReward();
            },
            data);

        CreditRig.Play(
            rig =>
            {
                // In order: phone chips, coin pieces, times item 0 was drawn, draws made this
                // round, and draws left.
                var jackpot = rig.Jackpot;
                (double, double, int, int, int) State() => (
                    jackpot.m_TotalPhoneChip, jackpot.m_TotalCoinsChip, jackpot.GetSingleDrawItemData(0)!.m_DrawNum,
                    jackpot.m_CurrentDrawnCount, jackpot.m_DrawCount);
                // Asking is not free of effects: when a new round is found, CheckNewRound also
                // clears the old round's progress.
                bool IsNewRoundAt(string time)
                {
                    rig.Run.SetClock(DateTime.Parse(time));
                    return jackpot.CheckNewRound();
                }

                // Eight draws were given and one was used, which leaves 7.
                Assert.Equal((0.5, 3, 1, 1, 7), State());
                // Loaded entries must not be joined by a second set from the tables, which would
                // make these counts larger.
                Assert.Equal(
                    (2, 2, 3),
                    (jackpot.GetCreditJPTaskDatas().Count, jackpot.m_CreditJPPrizeDataList.Count, jackpot.m_CreditDrawItemDataList.Count));
                Assert.False(IsNewRoundAt("2027-02-15T23:59"));
                Assert.True(IsNewRoundAt("2027-02-16T00:00:01"));
                // Pieces and draw counts start again from zero, while the 7 unused draws stay and
                // so does the completed phone prize checked next.
                Assert.Equal((0, 0, 0, 0, 7), State());
                Assert.Equal(1, jackpot.GetCreditJPPrizeDatas()[TDCreditPrize.PHONE_ID].completeTimes);
                Assert.Equal(
                    new DateTime(2027, 2, 28),
                    CustomExtensions.GetTimeFromTimestamp(jackpot.m_curRoundOverTimeStamp!));
                // The over time is midnight at the start of 28 February, yet the whole of that day
                // still belongs to the round.
                Assert.False(IsNewRoundAt("2027-02-28T23:59"));
                // A clock set back to an earlier half month also starts a new round.
                Assert.True(IsNewRoundAt("2027-02-10T12:00"));
                // For 20 December the over date is thirty days on, in the next year, not the end
                // of the month.
                Assert.Equal(
                    new DateTime(2028, 1, 19),
                    CustomExtensions.GetTimeFromTimestamp(jackpot.GetOverTimeStamp(new DateTime(2027, 12, 20))));
            },
            data);
    }

    [Fact]
    public void PiecesStayWithinTheirBoundsAndComeBackOnlyWhenTheExchangeSurelyFailed() => CreditRig.Play(rig =>
    {
        var (jackpot, faults) = (rig.Jackpot, rig.Run.Server.Faults);
        // Each call starts from the sum that the one before left. The total must stay below 10 and
        // not fall below 0: 9 and 0.5 make 9.5, another 0.5 would reach 10 and is turned down, and
        // so is -10.
        Assert.Equal([true, true, false, false], new[] { 9, 0.5, 0.5, -10 }.Select(jackpot.AddPhoneChips));
        Assert.Equal([true, false], new[] { 0.25, 0.25 }.Select(jackpot.AddSuperPhoneChips));
        // Coin pieces have no ceiling at 10: 9 is kept, -10 would go below zero, and 51 brings the
        // total to 60.
        Assert.Equal([true, false, true], new[] { 9.0, -10, 51 }.Select(jackpot.AddCoinBagPiece));
        Assert.Equal((9.75, 60), (jackpot.m_TotalPhoneChip, jackpot.m_TotalCoinsChip));

        var bag = jackpot.GetCreditJPPrizeDatas()[TDCreditPrize.COIN_BAG_ID];
        // Eleven seconds outlast the request time-out, so each exchange has been settled one way
        // or the other before the pieces are counted.
        double Exchange(int times)
        {
            Assert.All(new int[times], _ => Assert.True(bag.RequestAward(jackpot.m_TotalCoinsChip)));
            rig.Run.Wait(11);
            return jackpot.m_TotalCoinsChip;
        }

        Assert.False(bag.RequestAward(9.5));
        // An exchange costs 10 pieces. All five requests are accepted, but three are paid, so the
        // pieces of the other two are back: 60 - 3 * 10 = 30.
        Assert.Equal(30, Exchange(5));
        Assert.Equal(CreditRig.GIFT + (3 * 3888), rig.Points);
        faults.Stall();
        // With no answer the prize may have been granted, so the 10 pieces stay spent.
        Assert.Equal(20, Exchange(1));
        rig.Account.userId = "";
        // Without a user id the exchange cannot have gone through, and the total remains at 20.
        Assert.Equal(20, Exchange(1));
    });

    [Fact]
    public void TenVideosADayGiveAChanceEachAndTheRefillOpensTheTaskAgain() => CreditRig.Play(rig =>
    {
        var (jackpot, task) = (rig.Jackpot, rig.Jackpot.m_ADTask!);
        // This listener claims the reward once the server has confirmed the task; the && keeps it
        // from claiming for any other task.
        EventSystem.S.Register(OnJackPotActDone, (key, args) => _ = task.portId.Equals(args[0]) && task.GetReward());
        void Watch()
        {
            EventSystem.S.Send(OnCreditTaskTrigger, CreditTaskType.CheckActAdShow);
            task.RequestReward();
            rig.Settle();
        }

        void SitOutThePause() => rig.Run.WaitUntil(() => { rig.Run.Step(1); return task.handler!.m_CanContiune; }, 400);

        rig.Submit("act_chancedaily");
        Watch();
        Assert.Equal("04:59", task.handler!.GetRemainTimeStr());
        // The second video falls within the five-minute pause and earns nothing: 8 + 1 = 9 draws,
        // with one video counted.
        Watch();
        Assert.Equal((9, 1), (jackpot.m_DrawCount, task.current));

        // Nine of these passes bring the videos to ten; the tenth pass meets the daily limit and
        // yields the toast instead of a draw, hence 8 + 10 = 18.
        for (var i = 0; i < 10; i++)
        {
            SitOutThePause();
            Watch();
        }

        Assert.Equal((18, false), (jackpot.m_DrawCount, task.hasChance));
        Assert.Contains("已到达每日最大上限，明天再来吧", rig.Toasts());

        rig.Run.SetClock(WallClock.Now.AddDays(1));
        rig.Submit("act_chancedaily");
        Watch();
        // The new day's supply replaces the 18 unused draws: 8 + 1 = 9.
        Assert.Equal((9, 1, true), (jackpot.m_DrawCount, task.current, task.hasChance));
    });

    [Fact]
    public void InviteAndLevelTasksPayOnceCompleted() => CreditRig.Play(rig =>
    {
        var (jackpot, invite) = (rig.Jackpot, rig.Jackpot.m_CreditInviteList!);
        CreditServerMgr.S.GetInviteRecord();
        rig.Settle();
        Assert.False(invite.GetReward());

        rig.Run.Server.Faults.Answer("""{"data":{"total":1}}""");
        CreditServerMgr.S.GetInviteRecord();
        rig.Settle();
        Assert.True(invite.GetReward());
        Assert.Equal(2, jackpot.m_TotalPhoneChip);

        // Id 2 names a data class that does not exist; it is logged and left out, so one task
        // remains.
        TDCreditJPTaskTable.Parse(CreditRig.Table(
            "Id LimitType LimitValue Handler Data", "1 0 15 CheckMaxLvlUp CreditJPTaskData", "2 0 16 CheckMaxLvlUp Nonsense"));
        jackpot.OnDataLoadFinish();
        var level = Assert.Single(jackpot.m_CreditJPTaskDataList);
        Assert.True(rig.Run.Logged("Not Find Handler Class:Nonsense"));
        Assert.Equal(
            (1, null),
            (TDCreditJPTaskTable.GetJPTaskShowByLevel(15)?.id, TDCreditJPTaskTable.GetJPTaskShowByLevel(3)));

        rig.Game.Level = 15;
        EventSystem.S.Send(OnCreditTaskTrigger);
        Assert.True(level.GetReward());
        // No daily supply was submitted here, so the one draw comes from the task, and the index
        // has moved past the level 15 just paid.
        Assert.Equal((1, 16), (jackpot.m_DrawCount, jackpot.m_CurrentLvlDrawIndex));
    });
}
