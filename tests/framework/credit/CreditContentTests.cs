/*
 * Compares the reward tables with the server's catalogue and with the real payments, then checks
 * the ids, names and amounts that other code relies on. Change and Paid do the measuring: they set
 * the server's balance, let the game act and return the difference it sees. A table edit that
 * breaks an agreement therefore fails here, not in play. The last test loads the linked pages and
 * looks for the notice in each.
 */
using Plumbrix.Game;

namespace Plumbrix.Tests;

/// <summary>Holds the tables to what the code assumes of them, and to the server's catalogue.</summary>
public class CreditContentTests
{
    [Fact]
    public void TheServerPaysWhatTheTablesPromise() => CreditRig.Play(rig =>
    {
        var jackpotCoins = TDCreditJackpotItemTable.dataList.Where(row => row.propertyType == PropertyType.Coin);
        (string Mission, int Pay, bool Doubles)[] promises =
        [
            .. TDCreditSignTable.dataList.Select(row => (row.serverID, row.coinsCount, true)),
            .. TDCreditTaskTable.dataList.Select(row => (row.serverId, row.ptNum, row.canDouble > 0)),
            .. TDCreditAchievementTable.dataList.Select(row => (row.serverId, row.ptNum, false)),
            .. jackpotCoins.Select(row => (row.portId, (int)row.amount, row.canDouble == 1)),
            .. TDCreditJPTaskTable.dataList.Select(row => (row.serverId, 0, false)),
            (TDCreditPrizeTable.GetData(TDCreditPrize.PHONE_ID)!.serverId, 0, false),
            (TDCreditPrizeTable.GetData(TDCreditPrize.COIN_BAG_ID)!.serverId, (int)CreditDefine.DRAW_EXCHANGE_COIN_NUM, false),
        ];
        // A mission missing from the catalogue becomes an empty tuple, which cannot equal a
        // promise with an id. The failure then shows the row instead of throwing.
        Assert.Equal(promises, promises.Select(promise => CreditTaskMgr.S.GetServerMissionInfo(promise.Mission) is { } item
            ? (item.id!, (int)item.bonus, item.support_multiply)
            : default));

        int Change(int balance, Action act)
        {
            // Only the server's balance is set. The game learns of it from the reply to the
            // action, so an action that gets no reply would be measured against an old number.
            rig.Run.Server.SetBalance(rig.Account.userId!, balance);
            act();
            rig.Settle();
            return rig.Points - balance;
        }

        int Paid(string mission, int bonus, int balance = 0) => Change(balance, () => rig.Submit(mission, bonus));

        TableReadThreadWork.ReadSync(TDCoinsRewardTable.Parse, TDCoinsRewardTable.metaData.tableName);
        // A row covers the balances from the previous row's range up to one below its own. With
        // ranges of 100 and 200, for example, the second row is tried at 100 and at 199.
        var floor = 0;
        foreach (var row in TDCoinsRewardTable.dataList)
        {
            Assert.Equal(
                (row.level, row.level),
                (Paid("levelup_coin_old", 0, floor), Paid("levelup_coin_old", 0, row.range - 1)));
            Assert.Equal(row.level * 2, Paid("levelup_coin_old", row.level * 2));
            Assert.Equal(
                (row.collect, row.combo, row.wheel),
                (Paid("daily_dropcoin", row.collect), Paid("combo_coin", row.combo), Paid("wheel_coin", row.wheel)));
            floor = row.range;
        }

        Assert.All(TDCreditDrawRuleTable.dataList, rule => Assert.Equal(rule.amount, Paid("egg", rule.amount)));
        // The balance is one point above the price, so exactly 1 must remain. An exchange that
        // emptied the account would fail.
        Assert.All(TDCreditWithdrawTable.dataList, tier =>
            Assert.Equal(
                -tier.needPt,
                Change(tier.needPt + 1, () => CreditServerMgr.S.RequestExchange(tier.cardID, "a@b"))));
    });

    [Fact]
    public void TheTablesHaveTheShapeThatTheRulesRelyOn() => CreditRig.Play(rig =>
    {
        // Ids must run without gaps and in row order. Where a table's own count is passed, it is
        // checked against the rows too.
        static void AssertIds(int first, int count, IEnumerable<int> ids) => Assert.Equal(Enumerable.Range(first, count), ids);

        AssertIds(0, TDCreditWithdrawTable.count, TDCreditWithdrawTable.dataList.Select(row => row.id));
        AssertIds(0, TDCreditDrawRuleTable.count, TDCreditDrawRuleTable.dataList.Select(row => row.id));
        AssertIds(0, 8, TDCreditJackpotItemTable.dataList.Select(row => row.id));
        AssertIds(0, 6, TDCreditWheelTable.dataList.Select(row => row.id));
        AssertIds(1, 7, TDCreditSignTable.dataList.Select(row => row.id));
        // Slots 0 and 4 are the red packets, and no slot may be worth nothing.
        Assert.All(TDCreditWheelTable.dataList, slot =>
            Assert.Equal(
                (slot.id is 0 or 4, true),
                (Enum.Parse<WheelRewardType>(slot.type) == WheelRewardType.Redpack, slot.amount > 0)));
        // Coins are claimed as act_ missions and other items are not. Amounts must be multiples of
        // an eighth, which a float holds exactly.
        Assert.All(TDCreditJackpotItemTable.dataList, item =>
            Assert.Equal(
                (item.propertyType == PropertyType.Coin, 0),
                (item.portId.StartsWith("act_"), item.amount % 0.125f)));
        Assert.Equal(
            [1, 2],
            TDCreditJPTaskTable.GetGlobalJpTask().Where(task => task.id > 35).Select(task => task.limitType));
        Assert.True(TDCreditConstTable.GetKeyBool("DAILY_DROP_DELAY") && TDCreditConstTable.GetKeyBool("DAILY_DROP_COUNT"));
        Assert.False(TDCreditConstTable.GetKeyBool("INIT_GAS"));

        // A task whose id the dispatcher takes for something else would never be marked as rewarded.
        Assert.All(rig.Tasks, task =>
        {
            Assert.Equal(task is CreditDailyTaskRecorder, task.portId.Contains("daily"));
            // The pattern matches anywhere in the id, so "stage" is forbidden inside a name as
            // well as at its start.
            Assert.DoesNotMatch("sign_|act_|egg|stage|dropcoin|popcoin", task.portId);
            Assert.True(task.GetTaskType() is CreditTaskType.CheckSign or CreditTaskType.CheckAdShow);
        });

        Assert.All(
            [.. rig.Tasks.Select(task => task.GetDes()), .. TDCreditNotificatorTable.dataList.SelectMany(row => new[] { row.title, row.msg })],
            key => Assert.True(TDCreditLanguageTable.TryGet(key, out _), key));
        Assert.All(TDCreditWheelTable.dataList, slot => Assert.True(TDLanguageTable.TryGet(slot.tips, out _), slot.tips));
    });

    [Fact]
    public void EveryLinkLeadsToAPageThatSaysNothingIsPaid() => Isolated.Engine(run =>
    {
        string[] links =
        [
            CreditHttpConfig.userAgreement, CreditHttpConfig.privacyAgreement, CreditHttpConfig.FAQ,
            CreditHttpConfig.cooperAgreement, CreditHttpConfig.logoutAgreement, CreditHttpConfig.shareLink,
        ];
        // All requests are sent before the wait. ToList matters: a lazy query would send them
        // again each time the pages are gone through.
        var pages = links.Select(link => new WebRequest(link).Send()).ToList();
        run.WaitUntil(() => pages.TrueForAll(page => page.IsDone));

        Assert.All(pages, page => Assert.Contains("Nothing is paid", page.Text));
    });
}
