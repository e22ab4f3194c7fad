/*
 * Checks the three random pickers: the egg draw, the wheel and the jackpot. Chance is kept out of
 * the results by small tables with limits, zero weights and forced draws, or by many picks that
 * are judged by their counts.
 */
using Plumbrix.Game;

namespace Plumbrix.Tests;

public class RewardPickerTests
{
    [Fact]
    public void TheEggDrawKeepsToItsLimitsAndEndsWhenAllAreReached() => CreditRig.Play(rig =>
    {
        // Row 0 has no weight and serves as the fallback. Rows 1 and 2 allow 2 + 1 = 3 picks, in
        // random order, which is why the first three are sorted before comparison.
        TDCreditDrawRuleTable.Parse(CreditRig.Table("Id Amount Weight LimitCount", "0 10 0 0", "1 20 5 2", "2 30 500 1"));

        var picks = Enumerable.Range(0, 5).Select(_ => CreditDrawMgr.S.GetRandomTarId()).ToList();
        CreditDrawMgr.S.GetDrawReward(2);
        // There is no row 9, so this adds nothing to the 30 coins of row 2.
        CreditDrawMgr.S.GetDrawReward(9);
        rig.Settle();

        Assert.Equal([1, 1, 2], picks[..3].Order());
        Assert.Equal([0, 0], picks[3..]);
        Assert.Equal((9, CreditRig.GIFT + 30), (rig.Account.drawData.dailyCount, rig.Points));
    });

    [Fact]
    public void TheWheelStopsGivingRedPacksAtTheTwentieth() => CreditRig.Play(rig =>
    {
        var picks = Enumerable.Range(0, 300).Select(_ => CreditWheelMgr.S.GetRandomTarId()).ToList();

        // Slots 0 and 4 give the red packs; 19 in 300 picks means that the twentieth is withheld.
        Assert.Equal(19, picks.Count(slot => slot is 0 or 4));
        Assert.Equal([0, 1, 2, 3, 4, 5], picks.Distinct().Order());
        Assert.InRange(rig.Game.RedPackCount, 100, 200);
    });

    [Fact]
    public void TheJackpotForcesShotTimesAndSkipsItemsAtTheirMaximum() => CreditRig.Play(rig =>
    {
        List<int> Draw(int times, params string[] rows)
        {
            TDCreditJackpotItemTable.Parse(CreditRig.Table(["Id Type Amount Weight MaxAmount ShotTime", .. rows]));
            rig.Jackpot.m_CreditDrawItemDataList.Clear();
            rig.Jackpot.InitDrawItemDatas();
            rig.Jackpot.ClearDrawCount();
            return [.. new int[times].Select(_ =>
            {
                // The draw is counted before the pick, so the first pick is draw number 1 when
                // shot times are looked up.
                rig.Jackpot.UserDrawn();
                var id = CreditJackpotMgr.S.GetRandomDrawId();
                rig.Jackpot.GetSingleDrawItemData(id)?.AddOneTime();
                return id;
            })];
        }

        // Items 1 and 2 have weight 0 and appear by shot time alone. Both list draw 2, and the
        // earlier row wins. Draws 2 and 4 bring item 1 to 2 * 0.5 = 1, its maximum, so draw 5 goes
        // to item 2.
        Assert.Equal([0, 1, 0, 1, 2, 0], Draw(6, "0 Coin 5 1 -1 1", "1 IphonePiece 0.5 0 1 2|4|5", "2 TvPiece 1 0 -1 2|5"));
        Assert.False(rig.Run.Logged("没有找到奖励id"));

        // With nothing left to pick, the first coin cell stands in.
        Assert.Equal([0, 0, 0, 0, 1], Draw(5, "0 IphonePiece 0.5 9 2 3", "1 Coin 5 0 -1 1"));
        // Four draws of 0.5 fill item 0 to its maximum of 2, and item 1 has no weight, so the
        // fifth pick finds nothing and is logged.
        Assert.True(rig.Run.Logged("没有找到奖励id"));
    });
}
