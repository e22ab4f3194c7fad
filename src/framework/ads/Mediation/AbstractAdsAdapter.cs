/*
 * Gives the ad members of IAdAdapter neutral defaults, null or zero or an empty body, so that a
 * concrete adapter overrides just the kinds it can drive. A caller must therefore expect null from
 * any of the Create methods.
 */
namespace Norvex;

/// <summary>An ad adapter that supports no kind of ad until it overrides it.</summary>
public abstract class AbstractAdsAdapter : AbstractSDKAdapter, IAdAdapter
{
    public virtual string? adPlatform => null;

    /// <summary>
    /// Zero adds nothing to a unit's value in the ranking.
    /// </summary>
    public virtual int adPlatformScore => 0;

    public int platformIndex { get; set; }

    public virtual AdHandler? CreateBannerHandler() => null;

    public virtual AdHandler? CreateInterstitialHandler() => null;

    public virtual AdHandler? CreateRewardVideoHandler() => null;

    public virtual AdHandler? CreateNativeAdHandler() => null;

    public virtual AdHandler? CreateAppWallHandler() => null;

    public virtual AdHandler? CreateSplashAdHandler() => null;

    public virtual AdHandler? CreateMixViewHandler() => null;

    public virtual AdHandler? CreateMixFullScreenHandler() => null;

    public virtual void InitWithData()
    {
    }
}
