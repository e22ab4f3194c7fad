/*
 * Fills four input fields from the device's settings on each opening and writes them back only on
 * confirmation. Loading and saving both walk entries, so a field added there takes part in both.
 */
namespace Plumbrix.Game;

/// <summary>The form for a prize's delivery address. What is typed stays on the device.</summary>
public sealed partial class CreditPrizeAddressPanel : AbstractPopupPanel
{
    [Authored] private InputField m_InputName = null!;
    [Authored] private InputField m_InputPhoneNum = null!;
    [Authored] private InputField m_InputAddr = null!;
    [Authored] private InputField m_InputComment = null!;
    [Authored] private Button m_BtnConfirm = null!;
    [Authored] private Button m_BtnBack = null!;

    /// <summary>
    /// Each pair ties a field to the key it is read from and written to; changing a key leaves what
    /// was saved under the old one unread.
    /// </summary>
    private (InputField Input, string Key)[] entries =>
    [
        (m_InputName, CreditDefine.ACT_PRIZEINFO_NAME),
        (m_InputPhoneNum, CreditDefine.ACT_PRIZEINFO_PHONE),
        (m_InputAddr, CreditDefine.ACT_PRIZEINFO_ADDR),
        (m_InputComment, CreditDefine.ACT_PRIZEINFO_COMMENT),
    ];

    public override BackKeyCodeResult OnBackKeyDown()
    {
        ButtonSound.Play();
        return base.OnBackKeyDown();
    }

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnConfirm.Bind(OnClickConfirm);
        m_BtnBack.Bind(Dismiss);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        foreach (var (input, key) in entries)
        {
            input.Value = StoredSettings.GetString(key, "");
        }
    }

    private void OnClickConfirm()
    {
        // Leaving by the back button skips this loop, so unconfirmed edits are replaced by the
        // stored values on the next opening.
        foreach (var (input, key) in entries)
        {
            StoredSettings.SetString(key, input.Value);
        }

        Dismiss();
    }
}
