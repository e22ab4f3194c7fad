namespace Plumbrix.Tests;

/// <summary>The platform "other", with the splash and native units that the mediation adapter does not offer.</summary>
internal sealed class OtherAdsAdapter : AbstractAdsAdapter
{
    /// <summary>What the native units were asked, as "operation unit".</summary>
    public static List<string> Calls { get; } = [];

    public override string adPlatform => "other";

    public static void Register()
    {
        SDKAdapterRegistry.Register(() => new OtherAdsAdapter());
        AdsMgr.S.RegisterAdapter(SDKConfig.S, new Block());
    }

    public override AdHandler CreateSplashAdHandler() => new MediationAdSplashAdHandler();

    public override AdHandler CreateNativeAdHandler() => new NativeUnit();

    private sealed class Block : SDKAdapterConfig
    {
        public override string adapterClassName => typeof(OtherAdsAdapter).FullName!;
    }

    private sealed class NativeUnit : AdHandler
    {
        public override bool PreLoadAd() => Note("load");

        public override bool ShowAd() => Note("show");

        public override void HideAd() => Note("hide");

        private bool Note(string operation)
        {
            Calls.Add($"{operation} {adConfig.unitID}");
            return true;
        }
    }
}
