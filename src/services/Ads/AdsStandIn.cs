/*
 * Creates the sample ads and is their link to the journal, the script and the tracker. An ad
 * reports each operation through Note, gets its load outcome through AnswerLoad, queues later
 * events through AnswerLater and announces its steps through Track, which raises Tracked. Load
 * answers and later events share one queue, so they reach the game in order, one a frame.
 */
namespace Plumbrix.Services;

/// <summary>
/// Stands in for the ad-mediation SDK with sample ads. The script decides each load, by unit id: "refuse" is no fill
/// and "fail" an error.
/// </summary>
public sealed class AdsStandIn() : StandIn("ads"), IMediationSdk
{
    public event Action<TrackedStep, TrackedAd>? Tracked;

    public string ConfiguredAppId => "sample-ads-app";

    public void SetLogging(bool on) => Record("logging", ("on", on));

    public void SetGdprConsent(bool given) => Record("consent", ("given", given));

    public void Init(string? appId) => Record("init");

    public string GetConfiguredUnitId(string name) => name == "splash" ? "sample-splash" : "";

    public IBannerAd CreateBanner(string unitId) => new SampleBannerAd(this, unitId);

    public ICachedAd CreateInterstitial(string unitId) => new SamplePageAd(this, unitId, MediatedAdKind.Interstitial);

    public IRewardedVideoAd CreateRewardedVideo(string unitId) => new SampleVideoAd(this, unitId);

    public IMixViewAd CreateMixView(string unitId) => new SampleMixAd(this, unitId);

    public IMixFullScreenAd CreateMixFullScreen(string unitId) =>
        new SamplePageAd(this, unitId, MediatedAdKind.MixFullScreen);

    public ISplashAd CreateSplash(string unitId) => new SamplePageAd(this, unitId, MediatedAdKind.Splash);

    internal void Note(string operation, TrackedAd ad) => Record(operation, ("unit", ad.UnitId), ("kind", ad.Kind));

    /// <summary>
    /// The unit id serves as the operation name, so an entry under that id in the script's
    /// Operations overrides outcome and delay for this unit alone. With the outcome Silent, the
    /// answer is never called.
    /// </summary>
    internal void AnswerLoad(TrackedAd ad, Action<Outcome> answer) => Answer(ad.UnitId, answer);

    internal void AnswerLater(Action answer) => Later(answer);

    internal void Track(TrackedStep step, TrackedAd ad) => Tracked?.Invoke(step, ad);
}
