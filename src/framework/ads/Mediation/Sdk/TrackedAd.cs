namespace Norvex;

/// <summary>What the impression tracker knows of an ad. <paramref name="Network"/> is in the SDK's numbering.</summary>
public sealed record TrackedAd(
    float Ecpm, int Network, string NetworkUnitId, string UnitId, MediatedAdKind Kind, string? ContentTitle);

/// <summary>The steps that the impression tracker reports.</summary>
public enum TrackedStep
{
    Request,
    Loaded,
    FailedToLoad,
    ShowCalled,
    Shown,
    Clicked,
    Closed,
    VideoStarted,
    VideoCompleted,
    Rewarded,
    RewardFailed,
}

/// <summary>The kinds of ad in the SDK's numbering, which is not that of <see cref="AdType"/>.</summary>
public enum MediatedAdKind
{
    Unknown = 0,
    Banner = 1,
    Interstitial = 2,
    Native = 3,
    RewardedVideo = 4,
    MixView = 5,
    MixFullScreen = 6,
    Splash = 7,
    FeedList = 8,
}
