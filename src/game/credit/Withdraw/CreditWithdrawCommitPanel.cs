/*
 * Collects a name and an identity number and sends them with the withdrawal request. The mission's
 * id arrives in OnPanelOpen and is used at the press; the outcome is left to
 * CreditServerConnectPanel.
 */
namespace Plumbrix.Game;

/// <summary>Asks for a withdrawal under a legal name and an identity card. Opened with the mission's id.</summary>
public sealed partial class CreditWithdrawCommitPanel : AbstractPopupPanel
{
    [Authored] private InputField m_InputName = null!;
    [Authored] private InputField m_InputID = null!;
    [Authored] private Button m_BtnWithdraw = null!;
    [Authored] private Button m_BtnBack = null!;

    private string m_MissionId = "";

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnWithdraw.Bind(OnClickWithdraw);
        m_BtnBack.Bind(Dismiss);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        m_MissionId = MachineText.Of(args.FirstOrDefault()) ?? "";
    }

    private void OnClickWithdraw()
    {
        // Only empty fields are refused here; the form of the number is not checked.
        if (m_InputName.Value.Length == 0 || m_InputID.Value.Length == 0)
        {
            FloatMessage.S.ShowMsg("姓名或身份证号不能为空");
            return;
        }

        // Opened before the request, so that the waiting panel is there to hear the answer.
        UIMgr.S.OpenTopPanel(CreditUI.CreditServerConnectPanel);
        CreditServerMgr.S.WithdrawRequest(
            CreditDefine.WITHDRAW_SUFFIX + m_MissionId,
            m_InputName.Value,
            m_InputID.Value,
            payRemark: "提现活动",
            comment: Application.ProductName);
    }
}
