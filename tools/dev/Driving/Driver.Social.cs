using Norvex;

namespace Plumbrix.Dev;

public partial class Driver
{
    /// <summary>Registers the framework's Facebook screens, which the game itself does not use.</summary>
    public static void RegisterFacebookScreens()
    {
        foreach (SDKUI id in Enum.GetValues<SDKUI>().Where(id => id.ToString().StartsWith("FB", StringComparison.Ordinal)))
        {
            UIDataTable.Add(new PanelData((int)id, null, id.ToString(), abMode: true));
        }
    }

    /// <summary>Prompts for a Facebook login without any screen, accepts it, and waits for the user's name.</summary>
    public void LogInToFacebook(bool toPublish = false)
    {
        FacebookSocialAdapter facebook = FacebookSocialAdapter.S;
        WaitUntil(() => FacebookSdk.Current.IsInitialized, 5);
        Action prompt = toPublish ? facebook.PromptForPublishLogin : facebook.PromptForLogin;
        prompt();
        TapWhenReady("FacebookDialog/BtnAccept");
        WaitUntil(() => facebook.selfUserInfo is not null && facebook.isPublishLoggedIn == toPublish, 5);
    }
}
