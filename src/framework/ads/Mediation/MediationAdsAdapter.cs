using System.Globalization;
using static Norvex.DataAnalysisDefine;

namespace Norvex;

/// <summary>Starts the ad-mediation SDK, makes the handlers that drive it and turns its tracker into analytics.</summary>
public sealed class MediationAdsAdapter : AbstractAdsAdapter
{
    public const string PLATFORM = "qolva";

    // A switch rather than a table keyed by the kind, whose code would be compiled as the first ad is shown.
    private static string TypeOf(MediatedAdKind kind) => kind switch
    {
        MediatedAdKind.Unknown => "4",
        MediatedAdKind.Banner => "0",
        MediatedAdKind.Interstitial => "1",
        MediatedAdKind.Native => "3",
        MediatedAdKind.RewardedVideo => "2",
        MediatedAdKind.Splash => "5",
        MediatedAdKind.FeedList => "6",
        _ => "unknown",
    };

    public override string adPlatform => PLATFORM;

    public override AdHandler CreateBannerHandler() => new MediationAdBannerHandler();

    public override AdHandler CreateInterstitialHandler() => new MediationAdInterstitialHandler();

    public override AdHandler CreateRewardVideoHandler() => new MediationAdRewardedVideoHandler();

    public override AdHandler CreateMixViewHandler() => new MediationAdMixViewHandler();

    public override AdHandler CreateMixFullScreenHandler() => new MediationAdMixFullScreenHandler();

    protected override bool DoAdapterInit(SDKConfig config, SDKAdapterConfig adapterConfig)
    {
        IMediationSdk sdk = MediationAdsUtils.sdk;
        sdk.SetLogging(true);
        sdk.Tracked += OnTracked;

        // The player is not asked. That has to be settled before a real network is attached.
        sdk.SetGdprConsent(true);
        sdk.Init((adapterConfig as MediationAdsConfig)?.appIDAndroid);
        return true;
    }

    private static void OnTracked(TrackedStep step, TrackedAd ad)
    {
        string? eventID = step switch
        {
            TrackedStep.Shown => W_AD_IMP,
            TrackedStep.ShowCalled => W_AD_SHOW,
            TrackedStep.Clicked => W_AD_CLICK,
            TrackedStep.Closed => W_AD_CLOSE,
            TrackedStep.Rewarded => W_AD_REWARD,
            _ => null,
        };
        if (eventID is null)
        {
            return;
        }

        if (!string.IsNullOrEmpty(ad.ContentTitle))
        {
            DataAnalysisMgr.S.CustomEventDic(W_AD_CONTENT, new() { [AF_CONTENT_TITLE] = ad.ContentTitle });
        }

        DataAnalysisMgr.S.CustomEventDic(eventID, new()
        {
            [AF_SDK_ECPM] = ad.Ecpm.ToString(CultureInfo.InvariantCulture),
            [AF_SDK_NAME] = GetPlatformIndexByQolvaIndex(ad.Network).ToString(),
            [AF_PID] = ad.NetworkUnitId,
            [AF_AD_SOURCE] = ad.UnitId,
            [AF_AD_CLICK_TYPE] = TypeOf(ad.Kind),
        });
    }
}
