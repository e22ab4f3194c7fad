namespace Norvex;

/// <summary>Drives a splash ad, whose unit the SDK's own configuration names. The adapter does not offer it.</summary>
public sealed class MediationAdSplashAdHandler : AdFullScreenHandler
{
    private ISplashAd? m_Ad;

    public override bool isAdReady => true;

    protected override bool DoPreLoadAd()
    {
        IMediationSdk sdk = MediationAdsUtils.sdk;
        m_Ad ??= sdk.CreateSplash(sdk.GetConfiguredUnitId(adConfig.unitID));
        return true;
    }

    protected override bool DoShowAd()
    {
        m_Ad?.Show(MediationAdsUtils.splashOrientation);
        return m_Ad is not null;
    }
}
