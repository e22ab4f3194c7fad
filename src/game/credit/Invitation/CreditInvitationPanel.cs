/*
 * Shows the invitation code and link from local data, then fills in the counts from the server.
 * OnPanelOpen writes zeros and calls GetInviteRecord; the answer comes back as
 * OnCreditInviteInfoFetched, which passes the totals to ShowCounts. The copy and share buttons
 * work without waiting for that answer.
 */
using System.Globalization;
using static Norvex.CreditHttpPortData;

namespace Plumbrix.Game;

/// <summary>The player's invitation code and link, and what their invitations have brought.</summary>
public sealed partial class CreditInvitationPanel : CreditPagePanel
{
    [Authored] private Text m_TxtStatus = null!;
    [Authored] private Text m_TxtReward = null!;
    [Authored] private Text m_TxtCode = null!;
    [Authored] private Text m_TxtLink = null!;
    [Authored] private Button m_BtnCopyCode = null!;
    [Authored] private Button m_BtnCopyLink = null!;
    [Authored] private Button m_BtnShare = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnCopyCode.Bind(OnClickCopyCode);
        m_BtnCopyLink.Bind(OnClickCopyLink);
        m_BtnShare.Bind(OnClickShare);
    }

    protected override void OnOpen() =>
        RegisterEvent(CreditEventID.OnCreditInviteInfoFetched, OnCreditInviteInfoFetched);

    protected override void OnPanelOpen(params object[] args)
    {
        m_TxtCode.Value = $"我的邀请码:{Account.inviteCode}";
        m_TxtLink.SetTextWithEllipsis(CreditHttpConfig.shareLink);
        // Zeros stand in until the record arrives, and stay if it never does.
        ShowCounts(friends: 0, beans: 0);
        CreditServerMgr.S.GetInviteRecord();
    }

    protected override void OnClose() => SendEvent(CreditEventID.OnCreditSettingBack);

    private static void OnClickCopyCode() => UniClipboard.SetText(Account.inviteCode ?? "");

    /// <summary>
    /// Copies the whole link from the configuration, since the text on screen may be cut short with
    /// an ellipsis.
    /// </summary>
    private static void OnClickCopyLink() => UniClipboard.SetText(CreditHttpConfig.shareLink);

    private static void OnClickShare() => CreditMgr.S.DoShare();

    private void OnCreditInviteInfoFetched(int key, params object[] args)
    {
        // Arguments that can't be read leave the counts already on screen as they are.
        if (CreditEvents.OnCreditInviteInfoFetched.TryRead(args, out var records))
        {
            ShowCounts(records.total, records.bound_coin);
        }
    }

    private void ShowCounts(int friends, double beans)
    {
        m_TxtStatus.Value = $"{friends}<size=24>人</size>";
        // The invariant culture keeps a point as the decimal mark on every device, so 1.5 shows as
        // 1.5 and not 1,5.
        m_TxtReward.Value = string.Create(CultureInfo.InvariantCulture, $"{beans}<size=24>金豆</size>");
    }
}
