/*
 * Copies the post handler's text into the card at each opening, so a reply that comes while the
 * card is open shows only at the next one.
 */
namespace Plumbrix.Game;

/// <summary>Shows the announcement that the key-value server holds.</summary>
public sealed partial class PostPanel : AbstractPopupPanel
{
    [Authored] private Button m_BtnClose = null!;
    [Authored] private Text m_AnnounceTxt = null!;

    protected override bool opensDimMask => false;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_BtnClose.Bind(Dismiss);
    }

    protected override void OnPanelOpen(params object[] args)
    {
        base.OnPanelOpen(args);
        m_AnnounceTxt.Value = CreditRemoteConfMgr.S.postHandler.postContent;
    }
}
