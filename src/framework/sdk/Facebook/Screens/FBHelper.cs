namespace Norvex;

/// <summary>Opens the Facebook login and logout screens, which the game must have registered.</summary>
public sealed class FBHelper : TSingleton<FBHelper>
{
    public void Login()
    {
        if (!FacebookSocialAdapter.S.isPublishLoggedIn)
        {
            UIMgr.S.OpenTopPanel(SDKUI.FBLoginPanel);
        }
    }

    public void Logout()
    {
        if (FacebookSocialAdapter.S.isPublishLoggedIn)
        {
            UIMgr.S.OpenTopPanel(SDKUI.FBLogoutPanel);
        }
    }
}
