namespace Norvex;

/// <summary>Starts the platform services, holds the Firebase gate and reports day-one retention.</summary>
[TMonoSingleton("[SDK]/SDKMgr")]
public sealed class SDKMgr : TMonoSingleton<SDKMgr>
{
    private const double RETENTION_HOURS = 6.0;

    private readonly List<Action> m_FirebaseDepFuncs = [];
    private DependencyStatus m_FirebaseDepStatus = DependencyStatus.UnavailableOther;

    /// <summary>Starts everything but Firebase and purchases. Call it once.</summary>
    public void Init()
    {
        Log.i("Init[SDKMgr]");
        CrashReportMgr.S.Init();
        DataAnalysisMgr.S.Init();
        AdsMgr.S.Init();
        SocialMgr.S.Init();
        FacebookSocialAdapter.S.Init();
        NotificationMgr.S.Init();
        CheckRetention(false);
    }

    /// <summary>Reports, once per install, that the player is back six hours or more after the first start.</summary>
    public void CheckRetention(bool isPauseCheck)
    {
        if (StoredSettings.GetInt(DataAnalysisDefine.HAS_RETENTION, 0) != 0
            || StoredDate.Read(DataAnalysisDefine.FIRST_INSTALL_TIME) is not { } firstStart)
        {
            return;
        }

        double hours = (WallClock.Now - firstStart).TotalHours;
        Log.i("total hours:" + (int)hours);
        if (hours >= RETENTION_HOURS)
        {
            DataAnalysisMgr.S.CustomEvent(DataAnalysisDefine.DAY1_RETENTION);
            StoredSettings.SetInt(DataAnalysisDefine.HAS_RETENTION, 1);
        }
    }

    /// <summary>Queues a callback for the Firebase gate. One that comes after the gate has opened never runs.</summary>
    public void RegisterFilebaseDepInitCB(Action callback) => m_FirebaseDepFuncs.Add(callback);

    /// <summary>Starts the Firebase services, and opens their gate once their dependencies are found.</summary>
    public void InitFirebaseDependence()
    {
        try
        {
            if (!SDKConfig.S.firebaseConfig.isEnable)
            {
                return;
            }

            FirebaseRemoteConfigMgr.S.Init();
            FirebaseMessageMgr.S.Init();
            FirebaseInstanceIDMgr.S.Init();
            FirebaseStorageMgr.S.Init();
            Runtime.Current.Get<IFirebaseApp>().CheckAndFixDependencies(OnDependenciesChecked);
        }
        catch (Exception exception)
        {
            Log.e(exception);
        }
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
        {
            CheckRetention(true);
        }
    }

    private void OnDependenciesChecked(DependencyStatus status)
    {
        m_FirebaseDepStatus = status;
        if (m_FirebaseDepStatus != DependencyStatus.Available || m_FirebaseDepFuncs.Count == 0)
        {
            Log.i("Could not resolve all Firebase dependencies: " + m_FirebaseDepStatus);
            return;
        }

        foreach (Action callback in m_FirebaseDepFuncs.ToArray())
        {
            callback();
        }
    }
}
