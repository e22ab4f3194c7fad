/*
 * Holds the login state, the commands and the user data behind the Facebook features. Init starts
 * the SDK, and OnSdkStarted then sets m_SocialState from what the SDK reports. The prompts run the
 * login command, and OnLoggedIn stores the level reached and asks for the player's own name.
 * Coming back from a pause runs the start again, which works the state out afresh. The Graph
 * requests depend on isLoggedIn, so the state must be set before they are made.
 */
namespace Norvex;

/// <summary>Owns the Facebook login and what is known of its users. Answers are announced as SDK events.</summary>
public sealed partial class FacebookSocialAdapter : TSingleton<FacebookSocialAdapter>
{
    private const string PUBLISH_ACTIONS = "publish_actions";

    private readonly FBLoginCommand m_LoginCommand;
    private readonly FBRefreshFriendsCommand m_RefreshFriendsCommand;
    private readonly FBRefreshRankScoreCommand m_RefreshRankScoreCommand;
    private readonly FBRefreshSelfScoreCommand m_RefreshSelfScoreCommand;
    private readonly DataRefreshTimeRecorder m_RankDataTimeRecorder = new(300);
    private readonly DataRefreshTimeRecorder m_FriendsDataTimeRecorder = new(1200);
    private readonly FacebookUserInfoMgr m_Mgr = new();
    private SocialState m_SocialState = SocialState.UnInit;

    public FacebookSocialAdapter()
    {
        m_LoginCommand = new FBLoginCommand(this);
        m_RefreshFriendsCommand = new FBRefreshFriendsCommand(this);
        m_RefreshRankScoreCommand = new FBRefreshRankScoreCommand(this);
        m_RefreshSelfScoreCommand = new FBRefreshSelfScoreCommand(this);
    }

    public static IReadOnlyList<string> readPermissions { get; } = ["public_profile"];

    public static IReadOnlyList<string> publishPermissions { get; } = [PUBLISH_ACTIONS];

    /// <summary>
    /// Compares levels: Logined (16), AskPublishPermissioning (32) and PublishPermission (64) count
    /// as logged in, Logining (8) does not. A new state must be given a value that fits this order.
    /// </summary>
    public bool isLoggedIn => m_SocialState >= SocialState.Logined;

    /// <summary>Whether the player logged in to publish since the app last resumed.</summary>
    public bool isPublishLoggedIn => m_SocialState == SocialState.PublishPermission;

    /// <summary>Whether the access token allows publishing.</summary>
    public bool havePublishActions => Sdk.AccessToken?.Permissions.Contains(PUBLISH_ACTIONS) == true;

    /// <inheritdoc cref="FacebookUserInfoMgr.userID"/>
    public string selfUserID => m_Mgr.userID;

    /// <summary>
    /// Looks the player up without creating a record, so it stays null until one has been made for
    /// the player's id.
    /// </summary>
    public FacebookUserInfo? selfUserInfo => m_Mgr.GetSelfUserBase();

    public bool isFriendsDataNeedRefresh => isLoggedIn && m_FriendsDataTimeRecorder.needRefresh;

    public bool isRankDataNeedRefresh => isLoggedIn && m_RankDataTimeRecorder.needRefresh;

    public IReadOnlyList<FacebookUserInfo> allUserInfoList => m_Mgr.allUserInfoList;

    public IReadOnlyList<FacebookUserInfo> allGamerUserInfoList => m_Mgr.gamerUserInfoList;

    public FacebookUserInfoMgr fbUserInfoMgr => m_Mgr;

    private static IFacebookSdk Sdk => FacebookSdk.Current;

    public void Init()
    {
        StartSdk();
        EventSystem.S.Register(EngineEventID.OnApplicationPauseChange, OnApplicationPauseChange);
        // Uses the same prefix that FBPhotoView puts before its picture keys, so the two must stay
        // in step.
        ResFactory.RegisterResCreate(FBPhotoRes.PREFIX_KEY, FBPhotoRes.Allocate);
    }

    public void PromptForLogin()
    {
        if (!isLoggedIn)
        {
            m_LoginCommand.Execute(publish: false);
        }
    }

    public void PromptForPublishLogin()
    {
        // Tests for the publish level and not just for a login, so a player at Logined is still
        // prompted.
        if (!isPublishLoggedIn)
        {
            m_LoginCommand.Execute(publish: true);
        }
    }

    /// <summary>Logs out, and forgets everybody's names and scores.</summary>
    public void LogOutSocialPlatform()
    {
        if (!Sdk.IsInitialized || !isLoggedIn)
        {
            return;
        }

        // Lowered first, so that isLoggedIn is already false while the data is cleared and when
        // listeners hear of the logout.
        m_SocialState = SocialState.Init;
        Sdk.LogOut();
        m_Mgr.ClearAllData();
        m_RankDataTimeRecorder.Reset();
        m_FriendsDataTimeRecorder.Reset();
        // Sent last, so listeners find the users and the ranking already emptied.
        EventSystem.S.Send(SDKEventID.OnFBLogoutEvent);
    }

    internal void OnLoggedIn(SocialState state)
    {
        // Must come before the refresh, which does nothing unless isLoggedIn is true.
        m_SocialState = state;
        RefreshSelfPlayerInfo();
    }

    private void StartSdk()
    {
        // True on a return from a pause once the SDK has started. Only the state and the
        // activation are then repeated.
        if (Sdk.IsInitialized)
        {
            OnSdkStarted();
            return;
        }

        Log.i("Init[Facebook Socail adapter]");
        Sdk.Initialize(OnSdkStarted);
    }

    private void OnSdkStarted()
    {
        // The SDK calls back whether or not it started, so success has to be read from
        // IsInitialized.
        if (Sdk.IsInitialized)
        {
            m_SocialState = SocialState.Init;
            Sdk.ActivateApp();
        }
        else
        {
            m_SocialState = SocialState.Error;
            Log.e("FaceBook SDK Init Failed");
        }

        // A login outlasts the run, so a token that is still there restores Logined. The publish
        // level is not restored: a player at 64 is back at 16 after a pause, and isPublishLoggedIn
        // turns false.
        if (Sdk.IsLoggedIn)
        {
            m_SocialState = SocialState.Logined;
        }
    }

    private void OnApplicationPauseChange(int key, params object[] args)
    {
        // Only the end of a pause counts. The start of one, or arguments that cannot be read,
        // leave the state alone.
        if (EngineEvents.OnApplicationPauseChange.TryRead(args, out var paused) && !paused)
        {
            StartSdk();
        }
    }
}
