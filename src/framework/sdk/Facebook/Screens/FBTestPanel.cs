namespace Norvex;

/// <summary>A bench for trying Facebook features out. Only the share button and the picture do anything.</summary>
public sealed partial class FBTestPanel : AbstractPopupPanel
{
    [Authored] private Button m_LoginButton = null!;
    [Authored] private Button m_OpenInvitePanelButton = null!;
    [Authored] private Button m_OpenSharePanelButton = null!;
    [Authored] private Button m_OpenRankPanelButton = null!;
    [Authored] private Button m_OpenScoreTestButton = null!;
    [Authored] private Button m_LikeButton = null!;
    [Authored] private Button m_CloseButton = null!;

    /// <summary>Shows the player's picture, once there is a login.</summary>
    public void OnLogin(bool isLogin)
    {
        if (!isLogin)
        {
            return;
        }

        Log.i("init Icon");
        NetImageView icon = Transform.SelfAndDescendants().First(node => node.Name == "UserIcon").Get<NetImageView>()!;
        icon.prefixKey = FBPhotoRes.PREFIX_KEY;
        icon.imageUrl = FacebookSocialAdapter.S.selfUserID;
    }

    protected override void OnUIInit()
    {
        base.OnUIInit();
        m_OpenSharePanelButton.Bind(() => Log.i("This is the share Button Click"));
        m_CloseButton.Bind(Dismiss);

        // Greyed, so that nobody waits for them to answer.
        Button[] idle = [m_LoginButton, m_OpenInvitePanelButton, m_OpenRankPanelButton, m_OpenScoreTestButton, m_LikeButton];
        Array.ForEach(idle, button => button.Interactable = false);
    }
}
