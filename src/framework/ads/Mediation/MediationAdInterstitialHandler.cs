/*
 * Supplies the interstitial object and reports its value to analytics at a show, while readiness,
 * caching and the reload after a failure come from MediationCachedAdHandler.
 */
namespace Norvex;

/// <summary>Drives one interstitial of the mediation SDK.</summary>
public sealed class MediationAdInterstitialHandler : MediationCachedAdHandler
{
    protected override ICachedAd CreateAd(string unitID)
    {
        ICachedAd ad = MediationAdsUtils.sdk.CreateInterstitial(unitID);
        // The base class subscribes to this event too, but only to note that a reload is needed.
        ad.FailedToLoad += error => HandleOnAdFailedToLoad(error.Message);
        return ad;
    }

    protected override bool DoShowAd()
    {
        bool shown = base.DoShowAd();
        DataAnalysisMgr.S.CustomValueEvent("AD-Value", valueOfOneShow);
        return shown;
    }
}
