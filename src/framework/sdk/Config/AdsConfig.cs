namespace Norvex;

/// <summary>Configures ad mediation. Times are in seconds.</summary>
public sealed class AdsConfig
{
    [Authored] public bool isEnable = true;
    [Authored] public float interstitialAdCoolingTime = 30f;
    [Authored] public float rewardedVideoAdCoolingTime = 30f;
    [Authored] public MediationAdsConfig mediationAdAdsConfig = new();
}

public sealed class MediationAdsConfig : SDKAdapterConfig
{
    [Authored] public string appIDAndroid = "";
    [Authored] public string appIDIos = "";

    /// <summary>The store channel that this build is made for.</summary>
    [Authored] public string channelName = "";

    public override string adapterClassName => "Norvex.MediationAdsAdapter";
}
