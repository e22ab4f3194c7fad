/*
 * Logs out through FacebookSocialAdapter when the player confirms, while the close button only
 * dismisses the panel.
 */
namespace Norvex;

/// <summary>Asks before logging out of Facebook.</summary>
public sealed partial class FBLogoutPanel : AbstractPopupPanel
{
    [Authored] private Button m_OKButton = null!;
    [Authored] private Button m_CloseButton = null!;

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_OKButton.Bind(LogOut);
        m_CloseButton.Bind(Dismiss);
    }

    private void LogOut()
    {
        // Checked again because the level can drop while the panel is open, as after a pause; the
        // panel then just closes.
        if (FacebookSocialAdapter.S.isPublishLoggedIn)
        {
            FacebookSocialAdapter.S.LogOutSocialPlatform();
        }

        Dismiss();
    }
}
