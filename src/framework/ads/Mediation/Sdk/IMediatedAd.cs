namespace Norvex;

/// <summary>One unit's ad object. Each load gets one answer, later; it is ready from "loaded" until it is shown.</summary>
public interface IMediatedAd
{
    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    event Action? Shown;

    event Action? Clicked;

    /// <summary>Never raised by an ad that the game takes down itself.</summary>
    event Action? Closed;

    bool IsReady { get; }

    void Load();
}

/// <summary>A strip that stays on the screen, from when it has loaded until it is hidden. Places are in dp.</summary>
public interface IBannerAd : IMediatedAd
{
    /// <summary>Shows it at one of the position codes of <see cref="AdMixAnchor"/>.</summary>
    void Show(int position);

    void ShowAt(int x, int y);

    void Hide();

    void Destroy();
}

/// <summary>A full-screen ad that, given a cache option, loads again by itself after each show.</summary>
public interface ICachedAd : IMediatedAd
{
    void SetCacheOption(CacheOption option);

    void Show();
}

/// <summary>A video that earns a reward when it is watched to its end.</summary>
public interface IRewardedVideoAd : ICachedAd
{
    event Action? VideoCompleted;

    event Action? Rewarded;
}

/// <summary>A native ad inside a screen. Its size is in pixels and its places are in dp.</summary>
public interface IMixViewAd : IMediatedAd
{
    int Width { set; }

    int Height { set; }

    void SetLayout(NativeLayout layout);

    void ShowAt(int x, int y);

    void ShowAt(int anchor, int x, int y);

    void MoveTo(int x, int y);

    void MoveTo(int anchor, int x, int y);

    void Hide();
}

/// <summary>A native ad over the whole screen.</summary>
public interface IMixFullScreenAd : IMediatedAd
{
    void SetLayout(NativeLayout layout);

    void Show();
}

/// <summary>An ad for the start of the application, which loads and shows in one step.</summary>
public interface ISplashAd
{
    void Show(SplashOrientation orientation);
}
