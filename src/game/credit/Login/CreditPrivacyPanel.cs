/*
 * Offers the two agreements as links and records each answer to the consent question as an
 * analytics event. Only agreeing dismisses the panel; refusing shows a message and leaves it open
 * for another try.
 */
namespace Plumbrix.Game;

/// <summary>Asks for consent to the privacy policy, and stays until it is given.</summary>
public sealed partial class CreditPrivacyPanel : AbstractPopupPanel
{
    private const string AnalyticsEvent = "CreditPrivacy";

    [Authored] private Button m_BtnAgree = null!;
    [Authored] private Button m_BtnDisAgree = null!;
    [Authored] private Button m_BtnUA = null!;
    [Authored] private Button m_BtnPA = null!;

    /// <summary>
    /// Without this override the back key could close the panel with no consent given.
    /// </summary>
    protected override bool closesOnBackKey => false;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnPA.Bind(() => Network.OpenUrl(CreditHttpConfig.privacyAgreement));
        m_BtnUA.Bind(() => Network.OpenUrl(CreditHttpConfig.userAgreement));
        m_BtnAgree.Bind(OnClickAgree);
        m_BtnDisAgree.Bind(OnClickDisAgree);
    }

    private static void OnClickDisAgree()
    {
        FloatMessage.S.ShowMsg("请您同意授权，否则无法使用本APP");
        // Sent on each refusal, so one player can produce several "false" events before a "true".
        DataAnalysisMgr.S.CustomEvent(AnalyticsEvent, "false");
    }

    private void OnClickAgree()
    {
        Dismiss();
        DataAnalysisMgr.S.CustomEvent(AnalyticsEvent, "true");
    }
}
