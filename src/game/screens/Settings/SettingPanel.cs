/*
 * Fills in the labels, buttons and switches once in OnUIInit, and the version at each opening.
 * Switch changes are written back at once by their handlers, so closing has nothing to save and
 * merely announces itself with an event.
 */
namespace Plumbrix.Game;

/// <summary>Sound and vibration, the help and legal pages, the version, and the way to delete the account.</summary>
public sealed partial class SettingPanel : AbstractPopupPanel
{
    [Authored] private Button m_BtnClose = null!;
    [Authored] private Button m_BtnQA = null!;
    [Authored] private Button m_BtnUA = null!;
    [Authored] private Button m_BtnPA = null!;
    [Authored] private Button m_BtnLogout = null!;
    [Authored] private Text m_TxtVer = null!;
    [Authored] private ToggleButton m_ToggleButtonMusic = null!;
    [Authored] private ToggleButton m_ToggleButtonVibrate = null!;
    [Authored] private Text m_TitleText = null!;
    [Authored] private Text m_SoundText = null!;
    [Authored] private Text m_ShakeText = null!;
    [Authored] private Text m_CommonQusetionText = null!;
    [Authored] private Text m_UserAgreementText = null!;
    [Authored] private Text m_PrivacyText = null!;
    [Authored] private Text m_CurrentVersionText = null!;
    [Authored] private Text m_ServiceEmail = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_TitleText.Value = TDLanguageTable.Get("Setting");
        m_SoundText.Value = TDLanguageTable.Get("Sound");
        m_ShakeText.Value = TDLanguageTable.Get("Shake");
        m_CommonQusetionText.Value = TDLanguageTable.Get("CommonProblem");
        m_UserAgreementText.Value = TDLanguageTable.Get("Useragreement");
        m_PrivacyText.Value = TDLanguageTable.Get("Privacy");
        m_CurrentVersionText.Value = TDLanguageTable.Get("Currentversion");
        m_ServiceEmail.Value = TDLanguageTable.Get("Customer_service_Email");

        m_BtnClose.Bind(Dismiss);
        // The address is read at the tap, not when the button is bound, and the same goes for the
        // two below.
        m_BtnQA.Bind(() => Network.OpenUrl(CreditHttpConfig.FAQ));
        m_BtnUA.Bind(() => Network.OpenUrl(CreditHttpConfig.userAgreement));
        m_BtnPA.Bind(() => Network.OpenUrl(CreditHttpConfig.privacyAgreement));
        // The logout panel opens on top, and this one is not closed here.
        m_BtnLogout.Bind(() => UIMgr.S.OpenTopPanel(CreditUI.CreditLogoutPanel));

        // The audio manager keeps its own switch, and what is heard follows that one rather than the record's.
        m_ToggleButtonMusic.Toggle.IsOn = AudioMgr.S.isSoundEnable;
        m_ToggleButtonVibrate.Toggle.IsOn = PlayerInfoMgr.data.VibrateState;
        // The handlers are attached after both switches have their starting state, so filling
        // those in does not write anything back to the player's record.
        m_ToggleButtonMusic.Toggle.Changed += isOn => PlayerInfoMgr.data.musicState = isOn;
        m_ToggleButtonVibrate.Toggle.Changed += SwitchVibration;
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        m_TxtVer.Value = Application.Version;
    }

    /// <summary>
    /// The event hangs on closing itself rather than on the close button, so other ways of closing
    /// that reach OnClose send it too.
    /// </summary>
    protected override void OnClose() => SendEvent(CreditEventID.OnCreditSettingBack);

    /// <summary>
    /// Vibration is kept in two places, the player's record and a stored setting that holds 1 for
    /// on and 0 for off. Both are written together here; a change made to one alone would let them
    /// disagree.
    /// </summary>
    private static void SwitchVibration(bool isOn)
    {
        PlayerInfoMgr.data.VibrateState = isOn;
        StoredSettings.SetInt(EngineDefine.BUZZ_STATE, isOn ? 1 : 0);
    }
}
