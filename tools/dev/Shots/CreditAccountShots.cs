/*
 * Stages the credit screens over one prepared account. Start fills the board, sets the balance,
 * registers the hub and moves some tasks on; Open does that and then opens a screen. A shot that
 * changes the saved data calls Start, makes its change and only then opens the screen, so that the
 * screen finds the data in place.
 */
using Norvex;

namespace Plumbrix.Dev;

/// <summary>Signing in, tasks, the ranking, invitations, withdrawing and the hub, for a player some days in.</summary>
internal static class CreditAccountShots
{
    [Shot]
    public static void CreditSignPanel(Driver run)
    {
        Start(run);
        CreditLocalInfoMgr.data.signData.signId = 3;
        run.Open(nameof(CreditSignPanel));
    }

    [Shot]
    public static void CreditSignPanelLastDay(Driver run)
    {
        Start(run);
        CreditLocalInfoMgr.data.signData.signId = 6;
        run.Open(nameof(CreditSignPanel));
    }

    /// <summary>
    /// Inside this class nameof takes the method's own name, so the method and the screen it opens
    /// share one name. Renaming the method would ask for another screen.
    /// </summary>
    [Shot]
    public static void CreditTaskPanel(Driver run) => Open(run, nameof(CreditTaskPanel));

    [Shot]
    public static void CreditTaskPanelAchievements(Driver run)
    {
        CreditTaskPanel(run);
        run.TapWhenReady("CreditTaskPanel.m_ToggleAchieve");
    }

    [Shot]
    public static void CreditRankPanel(Driver run) => Open(run, nameof(CreditRankPanel));

    [Shot]
    public static void CreditRankPanelVacantPlaces(Driver run)
    {
        CreditRankPanel(run);
        // Lets the screen settle before the wheel is turned over its middle.
        run.Wait(0.5);
        run.Wheel(Screen.Size / 2, -8);
    }

    [Shot]
    public static void CreditInvitationPanel(Driver run)
    {
        // Comes before Open, so that the scripted answer is ready for any request made while the
        // game starts or the screen opens.
        HaveInvited(run);
        Open(run, nameof(CreditInvitationPanel));
    }

    [Shot]
    public static void CreditGetInvitationPanel(Driver run) => Open(run, nameof(CreditGetInvitationPanel));

    [Shot]
    public static void CreditWithdrawPanel(Driver run) => Open(run, nameof(CreditWithdrawPanel));

    [Shot]
    public static void CreditWithdrawPanelLinked(Driver run)
    {
        Start(run);
        // Changed after Start has the game running and before the panel opens on it.
        CreditLocalInfoMgr.data.withdrawData.lstItems[0].limit = 1;
        run.Open(nameof(CreditWithdrawPanel));
        run.TapWhenReady("CreditWithdrawPanel.m_BtnBind");
        run.TapWhenReady("FacebookDialog/BtnAccept");
        run.Wait(3);
        run.Tap("CreditWithdrawPanel/Tier1");
        // The field must be tapped first, since Type names no field of its own.
        run.Tap("CreditWithdrawPanel.m_EmailInput");
        run.Type("sam@example.com");
    }

    [Shot]
    public static void CreditWithdrawConfirmPanel(Driver run)
    {
        HaveInvited(run);
        Open(run, nameof(CreditWithdrawConfirmPanel), "card10");
    }

    [Shot]
    public static void CreditWithdrawCommitPanel(Driver run) => Open(run, nameof(CreditWithdrawCommitPanel), "card10");

    [Shot]
    public static void CreditServerConnectPanel(Driver run) => Open(run, nameof(CreditServerConnectPanel));

    [Shot]
    public static void CreditPopRecordPanel(Driver run) => Open(run, nameof(CreditPopRecordPanel));

    [Shot]
    public static void CreditTopEntryPanel(Driver run) => Open(run, nameof(CreditTopEntryPanel));

    [Shot]
    public static void CreditMainPanel(Driver run) => Open(run, nameof(CreditMainPanel));

    [Shot]
    public static void CreditAchievementPanel(Driver run) => Open(run, nameof(CreditAchievementPanel));

    /// <summary>
    /// Passes any further arguments, such as "card10", on to the screen.
    /// </summary>
    private static void Open(Driver run, string screen, params object[] args)
    {
        Start(run);
        run.Open(screen, args);
    }

    private static void Start(Driver run)
    {
        BoardShots.FillBoard(run);
        run.SetBalance(128450);
        run.RegisterCreditHub();
        // Sent through the event system, as play would do it, rather than written into the task
        // data.
        EventSystem.S.Send(CreditEventID.OnCreditTaskTrigger, CreditTaskType.CheckAdShow, 7);
        EventSystem.S.Send(CreditEventID.OnCreditTaskTrigger, CreditTaskType.CheckSign, 3);
        // Claimed after the events, so that their progress is counted first.
        CreditLocalInfoMgr.data.taskData.GetDailyMap()[1].GetReward();
    }

    /// <summary>
    /// Replaces the server's answer on invitations with three invited, one of them valid, and 3000
    /// coins. It only sets the answer up, so callers start the game afterwards.
    /// </summary>
    private static void HaveInvited(Driver run) => run.App.Server.Faults.Answer(
        """{ "code": 0, "data": { "total": 3, "valid": 1, "bound_coin": 3000 } }""", "get_invitation_records");
}
