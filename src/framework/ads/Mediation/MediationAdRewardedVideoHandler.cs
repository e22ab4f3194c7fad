namespace Norvex;

/// <summary>Drives one rewarded video of the mediation SDK.</summary>
public sealed class MediationAdRewardedVideoHandler : MediationCachedAdHandler
{
    protected override ICachedAd CreateAd(string unitID)
    {
        IRewardedVideoAd ad = MediationAdsUtils.sdk.CreateRewardedVideo(unitID);
        ad.FailedToLoad += error => HandleOnAdFailedToLoad(error.ToString());
        ad.Clicked += HandleOnAdClick;

        // A network may send either or both. The player is paid once all the same, when the request ends.
        ad.VideoCompleted += HandleOnAdRewarded;
        ad.Rewarded += HandleOnAdRewarded;
        return ad;
    }

    protected override bool DoPreLoadAd() => !isAdReady && base.DoPreLoadAd();
}
