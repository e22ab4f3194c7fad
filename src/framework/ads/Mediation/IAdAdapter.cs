namespace Norvex;

/// <summary>The way to one ad platform. It gives no handler for a kind that the platform lacks.</summary>
public interface IAdAdapter : ISDKAdapter
{
    /// <summary>The lower-case key by which the unit table names the platform.</summary>
    string? adPlatform { get; }

    /// <summary>Added to the value of each of its units when they are ranked.</summary>
    int adPlatformScore { get; }

    /// <summary>Its place in the order of registration.</summary>
    int platformIndex { get; set; }

    AdHandler? CreateBannerHandler();

    AdHandler? CreateInterstitialHandler();

    AdHandler? CreateRewardVideoHandler();

    AdHandler? CreateNativeAdHandler();

    AdHandler? CreateAppWallHandler();

    AdHandler? CreateSplashAdHandler();

    AdHandler? CreateMixViewHandler();

    AdHandler? CreateMixFullScreenHandler();

    /// <summary>Runs once the tables have been read.</summary>
    void InitWithData();
}
