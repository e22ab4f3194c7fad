namespace Plumbrix.Services;

/// <summary>The list of stand-ins. A build for a real platform would provide the same interfaces from its SDKs.</summary>
public static class StandIns
{
    /// <summary>Provides every stand-in; throws <see cref="FormatException"/> for a mistake in the scripts.</summary>
    public static void ProvideAll(ScriptBook scripts)
    {
        Runtime.Current.Provide(scripts);

        Provide<ICrashReportAgent, CrashReportStandIn>();
        Provide<IAppsFlyerSdk, AppsFlyerStandIn>();
        Provide<IUmengSdk, UmengStandIn>();
        Provide<IFacebookAppEvents, FacebookEventsStandIn>();
        Provide<ITalkingDataSdk, TalkingDataStandIn>();
        Provide<IFirebaseAnalytics, FirebaseAnalyticsStandIn>();
        Provide<IFirebaseApp, FirebaseAppStandIn>();
        Provide<IFirebaseRemoteValues, FirebaseRemoteValuesStandIn>();
        Provide<IFirebaseInstanceId, FirebaseInstanceIdStandIn>();
        Provide<IFirebaseMessaging, FirebaseMessagingStandIn>();
        Provide<IFirebaseStorage, FirebaseStorageStandIn>();
        Provide<IStore, StoreStandIn>();
        Provide<IStatusBar, StatusBarStandIn>();
        Provide<IMediationSdk, AdsStandIn>();

        Provide<ISecureSettings, DeviceStandIn>();
        Provide<ISensorService, DeviceStandIn>();
        Provide<IVibrator, DeviceStandIn>();
        Provide<IPermissionService, PermissionStandIn>();
        Provide<INotificationService, NotificationStandIn>();

        Provide<IFacebookSdk, FacebookStandIn>();
        Provide<IShareService, ShareStandIn>();
        Provide<IStorePages, StorePagesStandIn>();
        Provide<ILeaderboardService, LeaderboardStandIn>();

        scripts.CheckAllWereRead();
    }

    /// <summary>The game finds it by its interface, and a test by its class.</summary>
    internal static void Provide<TService, TStandIn>()
        where TService : class
        where TStandIn : class, TService, new() =>
        Runtime.Current.Provide<TService>(Runtime.Current.GetOrCreate<TStandIn>());
}
