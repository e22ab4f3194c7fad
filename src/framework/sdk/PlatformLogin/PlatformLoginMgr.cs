namespace Norvex;

/// <summary>Shows a publisher's splash and then a login screen, for the store channels that want them.</summary>
public sealed partial class PlatformLoginMgr : TMonoSingleton<PlatformLoginMgr>
{
    private const string EVENT = "InitPlatform";
    private const string CHANNEL_EXIT_KEY = "channel_exit_key";
    private const string SPLASH_TEMPLATE = "UI/Panels/ChsPanel/PlatformPanel";
    private const string LOGIN_TEMPLATE = "UI/Panels/ChsPanel/LoginPanel";
    private const string LOGO_FILE = "platform_logo.png";
    private const float SPLASH_SECONDS = 1f;

    private static readonly string[] s_ChannelsWithoutLogin =
        ["taptap", "toutiao", "bytedance", "xiaomi", "kuaishou", "uc", "wifi"];

    [Authored] private Transform? m_TrsUIPanelRoot;

    private Action? m_LoginShowedCB;

    /// <summary>Runs both steps. The callback is for when the login step is over.</summary>
    public void InitPlatformLogin(Action? callback)
    {
        DataAnalysisMgr.S.CustomEventDailySingle(EVENT, "start");
        m_LoginShowedCB = callback;
        ShowSplash();
        DataAnalysisMgr.S.CustomEventDailySingle(EVENT, "end");
    }

    /// <summary>Ends the login step. Where a login screen is shown, it is for that screen to call this.</summary>
    public void FinishLogin() => m_LoginShowedCB?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_TrsUIPanelRoot ??= UIMgr.S.uiRoot.panelRoot;
    }

    protected override void OnDestroy()
    {
        m_TrsUIPanelRoot = null;
        m_LoginShowedCB = null;
        base.OnDestroy();
    }

    private void ShowSplash()
    {
        var template = BuiltInResources.Load<ObjectTemplate>(SPLASH_TEMPLATE);
        if (template is null || !FileMgr.S.FileExists(LOGO_FILE))
        {
            ShowLogin();
            return;
        }

        SceneObject splash = template.Instantiate(m_TrsUIPanelRoot);
        this.CallWithDelay(
            () =>
            {
                splash.Destroy();
                ShowLogin();
            },
            SPLASH_SECONDS);
    }

    private void ShowLogin()
    {
        var template = BuiltInResources.Load<ObjectTemplate>(LOGIN_TEMPLATE);
        if (template is null || s_ChannelsWithoutLogin.Contains(SDKConfig.S.adsConfig.mediationAdAdsConfig.channelName))
        {
            StoredSettings.SetInt(CHANNEL_EXIT_KEY, 1);
            FinishLogin();
        }
        else
        {
            template.Instantiate(m_TrsUIPanelRoot);
        }
    }
}
