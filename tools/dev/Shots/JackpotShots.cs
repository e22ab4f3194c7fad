/*
 * Brings up the jackpot screens and the panels around them. OpenJackpot starts a game, credits
 * fixed amounts of phone chips and bag pieces and opens the main panel, so that the progress shown
 * does not depend on play. The shots go on from there by changing stored data, tapping or opening
 * a further panel. The piece and wheel panels do without it and start from a filled board.
 */
using Norvex;
using Plumbrix.Game;

namespace Plumbrix.Dev;

internal static class JackpotShots
{
    [Shot(Settle = 0.5)]
    public static void CreditJackpotPanel(Driver run)
    {
        OpenJackpot(run);
        WaitForNews(run);
        run.Tap("CreditJackpotPanel.m_BtnDraw");
    }

    [Shot]
    public static void CreditJackpotPanelLateInTheMonth(Driver run)
    {
        // The clock is moved before OpenJackpot starts the game, so the session begins on the
        // later day and does not live through the 18 days between.
        run.SetClock(SteppedClock.FirstMorning.AddDays(18));
        OpenJackpot(run);
        WaitForNews(run);
    }

    [Shot]
    public static void CreditJackpotPanelPrizes(Driver run)
    {
        OpenJackpot(run);
        CreditJPInfoMgr.data.m_ADTask!.GetReward();
        CreditJPInfoMgr.data.m_CreditInviteList!.completed = true;
        // The two lines above change the data directly, so this event is what tells listeners that
        // the tasks have moved on.
        EventSystem.S.Send(CreditEventID.OnCreditTaskTrigger);
        run.Find("CreditJackpotPanel/Scroll").Get<ScrollRect>()!.VerticalPosition = 0.095f;
    }

    [Shot(Settle = 0.8)]
    public static void CreditJackpotPopPanel(Driver run)
    {
        OpenJackpot(run);
        run.WaitForAds();
        run.Open("CreditJackpotPopPanel", 0);
    }

    [Shot]
    public static void CreditJackpotRulePanel(Driver run)
    {
        OpenJackpot(run);
        // The panel is opened by name, so its entry has to be in the UI table first.
        UIDataTable.AddPanelData(CreditUI.CreditJackpotRulePanel, null, "CreditJackpotRulePanel");
        run.Open("CreditJackpotRulePanel");
    }

    [Shot]
    public static void CreditGetPiecePanel(Driver run)
    {
        BoardShots.FillBoard(run);
        run.Open("CreditGetPiecePanel");
    }

    [Shot]
    public static void CreditPrizeAddressPanel(Driver run)
    {
        OpenJackpot(run);
        // The three values are stored before the panel opens, so that it can find them when it
        // comes up.
        StoredSettings.SetString(CreditDefine.ACT_PRIZEINFO_NAME, "Sam Sample");
        StoredSettings.SetString(CreditDefine.ACT_PRIZEINFO_PHONE, "555 0142");
        StoredSettings.SetString(CreditDefine.ACT_PRIZEINFO_ADDR, "12 Plum Lane, Orchard Hill");
        run.Open("CreditPrizeAddressPanel");
    }

    [Shot]
    public static void CreditWheelPanel(Driver run)
    {
        BoardShots.FillBoard(run);
        run.Open("CreditWheelPanel");
    }

    [Shot(Settle = 0.4)]
    public static void CreditWheelPanelWon(Driver run)
    {
        CreditWheelPanel(run);
        run.WaitForAds();

        // With the day's red packets used up, every spin ends on a tool.
        PlayerInfoMgr.data.RedPackCount = 20;
        run.TapWhenReady("CreditWheelPanel.m_BtnWheel");
        run.WatchVideo();
        run.WaitUntil(() => run.Has("CreditWheelPanel.m_PopMsg"), 6);
    }

    private static void OpenJackpot(Driver run)
    {
        run.StartPlaying();
        CreditJPInfoMgr.data.AddPhoneChips(3.75);
        CreditJPInfoMgr.data.AddCoinBagPiece(11);
        run.Open("CreditJackpotPanel");
        // Gives the panel half a second to come up before a caller looks into it or opens another
        // one over it.
        run.Wait(0.5);
    }

    private static void WaitForNews(Driver run)
    {
        run.WaitUntil(() => run.Has("CreditJackpotPanel.m_ScrollBarRoot"), 8);
        // The bar's presence only marks the start. With the default Settle of 1, the late-month
        // picture shows the news 4.2 + 1 = 5.2 seconds after the bar was found; a change here
        // shifts that moment.
        run.Wait(4.2);
    }
}
