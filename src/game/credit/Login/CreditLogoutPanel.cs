/*
 * Lets the player file a deletion request once the agreement toggle is on, or cancel. Agreeing
 * closes the panel first, then sends the request and an analytics event; the server's reply only
 * decides whether a success message appears. Cancelling sends nothing but the analytics event.
 */
using System.Globalization;
using static Norvex.CreditHttpPortData;

namespace Plumbrix.Game;

/// <summary>Files a request to delete the account. Nothing is deleted here, and the player stays logged in.</summary>
public sealed partial class CreditLogoutPanel : AbstractPopupPanel
{
    private const string RequestKey = "user_logout_request";
    private const string AnalyticsEvent = "CreditLogout";

    [Authored] private Button m_BtnAgree = null!;
    [Authored] private Button m_BtnDisAgree = null!;
    [Authored] private Button m_BtnUA = null!;
    [Authored] private Toggle m_ToggleOn = null!;
    [Authored] private Text m_TxtTitle = null!;
    [Authored] private Text m_TxtContent = null!;
    [Authored] private Text m_TxtLink = null!;

    private bool m_Agree;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnUA.Bind(() => Network.OpenUrl(CreditHttpConfig.logoutAgreement));
        m_BtnAgree.Bind(OnClickAgree);
        m_BtnDisAgree.Bind(OnClickDisAgree);
        m_ToggleOn.Changed += isOn => m_Agree = isOn;
        // The handler above reports only later changes, so the toggle's initial state has to be
        // read once here.
        m_Agree = m_ToggleOn.IsOn;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        foreach (Text text in (Text[])[m_TxtTitle, m_TxtContent, m_TxtLink])
        {
            // Writes the product name into any {0} of the authored texts. The result replaces the
            // template, so later openings format text that is already filled in.
            text.Value = string.Format(CultureInfo.InvariantCulture, text.Value, Application.ProductName);
        }
    }

    private static void OnRequestStored(Store_Data.DataReceive reply)
    {
        // The panel is already dismissed when this reply is handled, so the method is static and
        // uses only global services.
        if (CreditServerMgr.S.IsResponeseCodeOk(reply.code, reply.msg))
        {
            FloatMessage.S.ShowMsg("帐号注销申请已成功提交");
        }
    }

    private void OnClickAgree()
    {
        if (!m_Agree)
        {
            FloatMessage.S.ShowMsg("请您确认阅读协议,或者点击取消退出");
            return;
        }

        Dismiss();
        string? userId = CreditLocalInfoMgr.data.userId;
        CreditServerMgr.S.StoreUserData(RequestKey, userId, OnRequestStored);
        // Records that the request was sent, whatever the server answers; the cancel path uses the
        // same event name with "cancel" in place of the user id.
        DataAnalysisMgr.S.CustomEvent(AnalyticsEvent, userId);
    }

    private void OnClickDisAgree()
    {
        Dismiss();
        DataAnalysisMgr.S.CustomEvent(AnalyticsEvent, "cancel");
    }
}
