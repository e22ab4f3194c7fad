/*
 * Shows the invitation terms and the player's progress towards them, then steers the player by one
 * button. OnPanelOpen writes the terms and asks the server for the invite record;
 * OnCreditInviteInfoFetched fills in the counts and may set m_CanWithdraw. That flag decides what
 * the press closes.
 */
using static Norvex.CreditHttpPortData;

namespace Plumbrix.Game;

/// <summary>Tells how many friends a withdrawal asks for and how many have come. Opened with the mission's id.</summary>
public sealed partial class CreditWithdrawConfirmPanel : AbstractPopupPanel
{
    [Authored] private Text m_TxtRule = null!;
    [Authored] private Text m_TxtInvited = null!;
    [Authored] private Text m_TxtOK = null!;
    [Authored] private Text m_TxtButton = null!;
    [Authored] private Button m_BtnWithdraw = null!;
    [Authored] private Button m_BtnBack = null!;

    private string m_MissionId = "";
    private bool m_CanWithdraw;

    public string missionId => m_MissionId;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnWithdraw.Bind(OnClickWithdraw);
        m_BtnBack.Bind(Dismiss);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        RegisterEvent(CreditEventID.OnCreditInviteInfoFetched, OnCreditInviteInfoFetched);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        m_MissionId = MachineText.Of(args.FirstOrDefault()) ?? "";
        // Reset at each opening, so an earlier answer does not count until the record is fetched
        // again.
        m_CanWithdraw = false;
        CreditRCInvitationHandler terms = InviteCondition.Terms;
        m_TxtRule.Value = $"邀请{terms.inviteCountNeed}位好友且每位好友在游戏中获得{terms.inviteCoinNeed}金豆即可提现";
        m_TxtButton.Value = "去邀请";
        CreditServerMgr.S.GetInviteRecord();
    }

    private void OnCreditInviteInfoFetched(int key, params object[] args)
    {
        if (!CreditEvents.OnCreditInviteInfoFetched.TryRead(args, out var records))
        {
            return;
        }

        m_TxtInvited.Value = $"您已邀请<color=#ff6701><size=48>{records.total}</size></color>位好友";
        m_TxtOK.Value = $"(达标人数：{records.valid}人)";
        // Nothing here turns the flag back: once met, it holds until the next opening. Until an
        // answer meets the terms, the button keeps its invite text.
        if (InviteCondition.IsMet(records))
        {
            m_TxtButton.Value = "立即提现";
            m_CanWithdraw = true;
        }
    }

    /// <summary>
    /// This panel closes either way and sends no request. If the terms are not met, the withdraw
    /// panel is closed as well.
    /// </summary>
    private void OnClickWithdraw()
    {
        Dismiss();
        if (!m_CanWithdraw)
        {
            UIMgr.S.ClosePanelAsUIID(CreditUI.CreditWithdrawPanel);
        }
    }
}
