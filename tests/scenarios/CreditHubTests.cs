/*
 * Plays through the credit hub with ads on: entry button, sub-screens, achievement reward, share
 * sheet, jackpot and bonus video. The tests begin with OpenHub, which registers the hub before it
 * asks CreditMgr for the entry button, then taps that button. They share the account state in
 * CreditLocalInfoMgr.data with the game, so a test can set the bonus count there and read the
 * result back.
 */
using static Plumbrix.Tests.RewardSteps;

namespace Plumbrix.Tests;

/// <summary>The hub, as a game would have it that registers it.</summary>
public class CreditHubTests
{
    private const string BonusVideo = "CreditMainPanel.m_BtnMoreAd";

    [Fact]
    public void TheEntryButtonLeadsToTheHubAndTheHubToItsScreens() => PlayWithAds(run =>
    {
        // Has to come before OpenHub, because registering the hub is what puts its panel into the
        // table.
        Assert.Null(UIDataTable.Get(CreditUI.CreditMainPanel));
        OpenHub(run);
        Assert.Equal(CreditLocalInfoMgr.data.nickname, run.TextOf("CreditMainPanel.m_TxtName"));

        (string Button, string Screen)[] entrances =
        [
            ("m_BtnWithdraw", "CreditWithdrawPanel"),
            ("m_BtnWheel", "CreditWheelPanel"),
            ("m_BtnJackpot", "CreditJackpotPanel"),
        ];
        foreach (var (button, screen) in entrances)
        {
            run.TapWhenReady($"CreditMainPanel.{button}");
            run.AssertStaysOpen(screen);
            // The open screen has to cover the hub, so a hub button must not be tappable behind
            // it.
            Assert.False(run.CanTap(BonusVideo));
            // Closing by id uncovers the hub again, which the next entrance needs for its tap.
            UIMgr.S.ClosePanelAsUIID(UIDataTable.PanelName2UIID(screen));
        }

        // Reports the sign-in task directly, so that the achievement can be collected; the 1500 it
        // pays shows up in the token text below.
        EventSystem.S.Send(CreditEventID.OnCreditTaskTrigger, CreditTaskType.CheckSign, 2);
        run.TapWhenReady("CreditMainPanel.m_BtnAchieve");
        run.TapWhenReady("CreditAchievementPanel/BtnFinish");
        run.CloseReward();
        Assert.Equal("已领取", run.Find("CreditAchievementPanel/BtnFinish").WordsOf());
        run.TapWhenReady("CreditAchievementPanel.m_BtnBack");
        Assert.Equal($"{CreditRig.GIFT + 1500}", run.TextOf("CreditMainPanel.m_TxtTokens"));

        run.TapWhenReady("CreditMainPanel.m_BtnShare");
        run.TapWhenReady("ShareSheet/BtnClose");
        run.Wait(0.4);
        run.PressBack("CreditMainPanel");
    });

    [Fact]
    public void AJackpotOpenedFromTheHubShowsItsResultInFront() => PlayWithAds(run =>
    {
        OpenHub(run);
        run.TapWhenReady("CreditMainPanel.m_BtnJackpot");
        run.Wait(0.3);
        run.TapWhenReady("CreditJackpotPanel.m_BtnDraw");
        run.Wait(3);
        // Being open is not enough: the result must be tappable, so nothing may lie over it.
        Assert.True(run.CanTap("CreditJackpotPopPanel.m_BtnClose"));
    });

    [Fact]
    public void TheBonusVideoIsOfferedOnlyWithABonusCountAndPaysOnlyWhenWatched() => PlayWithAds(run =>
    {
        OpenHub(run);
        run.Tap(BonusVideo);
        run.AssertToast("Come back tomorrow!");

        // With a count of 1, a skipped video leaves the beans at GIFT, and a watched one adds 500
        // and moves the count to 2.
        CreditLocalInfoMgr.data.bonusCount = 1;
        run.Tap(BonusVideo);
        run.SkipVideo();
        Assert.Equal(CreditRig.GIFT, run.Beans());

        run.WaitForAds();
        run.TapWhenReady(BonusVideo);
        run.WatchVideo();
        Assert.Equal((CreditRig.GIFT + 500, 2), (run.Beans(), CreditLocalInfoMgr.data.bonusCount));
    });

    private static void OpenHub(TestRun run)
    {
        run.RegisterCreditHub();
        CreditMgr.S.ShowEntryUI();
        run.TapWhenReady("CreditTopEntryPanel.m_BtnEnter");
        run.Frame();
    }
}
