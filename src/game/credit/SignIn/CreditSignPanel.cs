/*
 * Runs the calendar's popup, whose one button signs whichever day is due. The container fills the
 * cells, the due cell sends OnCreditSignChecked, and UpdateButton stores its index for
 * OnClickSign. SubmitSignIn is shared with the cells' own buttons.
 */
namespace Plumbrix.Game;

/// <summary>The seven-day sign-in calendar.</summary>
public sealed partial class CreditSignPanel : AbstractPopupPanel
{
    [Authored] private Text m_TxtTitle = null!;
    [Authored] private Button m_BtnClose = null!;
    [Authored] private Button m_BtnSign = null!;
    [Authored] private CreditSignContainer m_SignContainer = null!;

    // The index of the day that the button signs; -1 for none.
    private int m_SignId = -1;

    /// <summary>Claims the calendar's next day, whose number is given for the analytics.</summary>
    internal static void SubmitSignIn(int day)
    {
        // The mission comes from the sign data, not from the day passed in.
        CreditServerMgr.S.MissionSubmit(CreditLocalInfoMgr.data.signData.GetDueMissionId(), 0, 0, 1);
        DataAnalysisMgr.S.TaveloEvt_CheckIn($"{day}");
    }

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_TxtTitle.Value = TDCreditLanguageTable.Get("SignTitle");
        m_BtnClose.Bind(Dismiss);
        m_BtnSign.Bind(OnClickSign);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        m_SignId = -1;
        CreditEvents.OnCreditTaskRedPoint.Send(false);
        // Must come before InitItems, whose first fill already sends this event.
        RegisterEvent(CreditEventID.OnCreditSignChecked, UpdateButton);
        m_SignContainer.InitItems(this);
    }

    private void UpdateButton(int key, params object[] args)
    {
        if (CreditEvents.OnCreditSignChecked.TryRead(args, out var signable, out var index))
        {
            m_BtnSign.Interactable = signable;
            m_SignId = index;
        }
    }

    private void OnClickSign()
    {
        if (m_SignId >= 0)
        {
            int day = m_SignId + 1;
            // Cleared before the submit, so a second press does nothing until another
            // OnCreditSignChecked brings an index. Index 2 is reported as day 3.
            m_SignId = -1;
            SubmitSignIn(day);
        }
    }
}
