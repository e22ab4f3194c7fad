/*
 * Sends the typed code to the server and closes when OnCreditInviteAward arrives, not when the
 * button is pressed, so the panel stays up until that event or the back button. Closing it sends
 * OnCreditSettingBack.
 */
namespace Plumbrix.Game;

/// <summary>Takes a friend's invitation code.</summary>
public sealed partial class CreditGetInvitationPanel : AbstractPopupPanel
{
    [Authored] private InputField m_InputCode = null!;
    [Authored] private Button m_BtnConfirm = null!;
    [Authored] private Button m_BtnBack = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnConfirm.Bind(OnClickConfirm);
        m_BtnBack.Bind(Dismiss);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        RegisterEvent(CreditEventID.OnCreditInviteAward, (_, _) => Dismiss());
    }

    protected override void OnClose() => SendEvent(CreditEventID.OnCreditSettingBack);

    private void OnClickConfirm()
    {
        // An empty field makes the confirm button act as the back button, and no request is sent.
        if (m_InputCode.Value.Length == 0)
        {
            Dismiss();
        }
        else
        {
            CreditServerMgr.S.BindInviteCode(m_InputCode.Value);
        }
    }
}
