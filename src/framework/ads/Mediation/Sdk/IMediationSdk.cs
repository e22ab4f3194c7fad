namespace Norvex;

/// <summary>The outside SDK that loads ads from many networks behind one front.</summary>
public interface IMediationSdk
{
    /// <summary>The impression tracker: every step of every ad.</summary>
    event Action<TrackedStep, TrackedAd>? Tracked;

    /// <summary>The application id in the SDK's own configuration.</summary>
    string ConfiguredAppId { get; }

    void SetLogging(bool on);

    void SetGdprConsent(bool given);

    void Init(string? appId);

    /// <summary>The unit that the SDK's own configuration has under that name; empty for none.</summary>
    string GetConfiguredUnitId(string name);

    IBannerAd CreateBanner(string unitId);

    ICachedAd CreateInterstitial(string unitId);

    IRewardedVideoAd CreateRewardedVideo(string unitId);

    IMixViewAd CreateMixView(string unitId);

    IMixFullScreenAd CreateMixFullScreen(string unitId);

    ISplashAd CreateSplash(string unitId);
}
