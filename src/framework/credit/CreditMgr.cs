using Plumbrix.Game;

namespace Norvex;

/// <summary>The hub of the credit layer: starts its managers, saves the account and takes login results.</summary>
public sealed partial class CreditMgr : TMonoSingleton<CreditMgr>
{
    private const int MINUTES_A_DAY = 1440;

    private CreditLocalInfoMgr? m_LocalInfo;
    private CreditJPInfoMgr? m_JpInfo;
    private string m_ShareTitle = "";
    private string m_ShareDesc = "";
    private string m_ShareUrl = "";

    private static CreditLocalData Account => CreditLocalInfoMgr.data;

    /// <summary>Loads the account and the jackpot record. The credit tables must be loaded already.</summary>
    public void InitInfo()
    {
        m_LocalInfo ??= new CreditLocalInfoMgr();
        m_JpInfo ??= new CreditJPInfoMgr();

        // Crossed on purpose: a cancelled login arrives as a failure, and gets the gentler toast.
        FacebookLoginMgr.OnLoginSuccess += OnFacebookoginSuccess;
        FacebookLoginMgr.OnLoginCancle += OnFacebooktLoginFailed;
        FacebookLoginMgr.OnLoginFailed += OnFacebookLoginCancel;
    }

    /// <summary>Starts the layer with what the login screen produced; null for a guest or a known player.</summary>
    public void Init(string? wechatCode)
    {
        // Before the task manager starts, so that it is today's tasks that begin to count.
        if (CustomExtensions.CheckIsNewDay(CreditDefine.SIGN_DAY_KEY) > 0)
        {
            Account.ResetDailyParams();
        }

        CreditServerMgr.S.Init();
        CreditTaskMgr.S.Init();
        CreditWheelMgr.S.Init();
        CreditRemoteConfMgr.S.Init();
        Log.i("CreditMgr inited");

        EventSystem.S.Register(CreditEventID.OnCreditTaskRewardGet, OnCreditTaskRewardGet);
        EventSystem.S.Register(CreditEventID.OnCreditUserInfoFetched, OnUserInfoFetched);
        CreditServerMgr.S.InitUserInfo(wechatCode);
        CreditEvents.OnCreditTaskTrigger.Send(CreditTaskType.CheckSign);
    }

    /// <summary>The given tables followed by the credit layer's twelve.</summary>
    public TDTableMetaData[] CombineMetaData(TDTableMetaData[] origin) =>
    [
        .. origin,
        TDCreditAchievementTable.metaData,
        TDCreditConstTable.metaData,
        TDCreditWheelTable.metaData,
        TDCreditWithdrawTable.metaData,
        TDCreditTaskTable.metaData,
        TDCreditSignTable.metaData,
        TDCreditJackpotItemTable.metaData,
        TDCreditDrawRuleTable.metaData,
        TDCreditJPTaskTable.metaData,
        TDCreditPrizeTable.metaData,
        TDCreditLanguageTable.GetLanguageMetaData(),
        TDCreditNotificatorTable.metaData,
    ];

    /// <summary>Builds the credit tables' lookups.</summary>
    public void OnTableLoaded()
    {
        TDCreditConstTable.InitConst();
        TDCreditAchievementTable.InitAchievementServerDict();
        TDCreditTaskTable.InitTaskServerDict();
        TDCreditSignTable.InitServerDict();
        TDCreditJPTaskTable.InitAchievementServerDict();
        TDCreditJackpotItemTable.InitServerDict();
    }

    /// <summary>Adds points locally, until the server's next balance overwrites them.</summary>
    public void AddCreditsToken(BigInteger count) => Account.AddPtCount(count);

    public void SetShareSlogan(string title, string desc, string url) =>
        (m_ShareTitle, m_ShareDesc, m_ShareUrl) = (title, desc, url);

    /// <summary>Shares the player's invitation.</summary>
    public void DoShare()
    {
        SocialMgr.S.ShareTextWithURL(m_ShareTitle, m_ShareDesc, m_ShareUrl);
        Account.DoShareBonus();
    }

    /// <summary>Replaces the scheduled notifications with a daily one at each of the hours.</summary>
    public void RegisterNotificate(int[]? hours)
    {
        if (hours is null)
        {
            return;
        }

        NotificationMgr.S.CleanNotification();
        foreach (var hour in hours)
        {
            SendRandomNotification(hour);
        }
    }

    public void SendRandomNotification(int hour)
    {
        try
        {
            if (TDCreditNotificatorTable.GetRandomData() is { } row)
            {
                var (title, message) = (TDCreditLanguageTable.Get(row.title), TDCreditLanguageTable.Get(row.msg));
                NotificationMgr.S.SendNotification(title, message, hour, true, MINUTES_A_DAY);
            }
        }
        catch (Exception e)
        {
            Log.e(e.Message);
        }
    }

    protected override void OnFocus(bool focused) => CreditLocalInfoMgr.Save(false);

    protected override void OnQuit()
    {
        CreditLocalInfoMgr.Save(false);
        FacebookLoginMgr.OnLoginSuccess -= OnFacebookoginSuccess;
        FacebookLoginMgr.OnLoginCancle -= OnFacebooktLoginFailed;
        FacebookLoginMgr.OnLoginFailed -= OnFacebookLoginCancel;
    }

    private void OnUserInfoFetched(int key, params object[] args)
    {
        CreditServerMgr.S.GetMissionInfo();
        CreditServerMgr.S.GetWithdrawInfos();
        SetShareSlogan(
            TDCreditLanguageTable.GetFormat("InviteTitle", Account.inviteCode),
            TDCreditLanguageTable.GetFormat("InviteDesc", Account.inviteCode),
            CreditHttpConfig.shareLink);
    }

    private void OnCreditTaskRewardGet(int key, params object[] args)
    {
        if (!CreditEvents.OnCreditTaskRewardGet.TryRead(args, out var id))
        {
            return;
        }

        var isStaged = id.Contains(CreditDefine.MISSION_TYPE_DAILY) && !id.Contains(CreditDefine.MISSION_JACKPOT);
        CreditServerMgr.S.MissionSubmit(isStaged ? CreditUtils.GetStagedMissionId(id) : id, 0, 0, 1);
    }
}
