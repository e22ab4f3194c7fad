namespace Norvex;

/// <summary>Drives a full-screen ad that the SDK loads again by itself after each show, though not after a failure.</summary>
public abstract class MediationCachedAdHandler : AdFullScreenHandler
{
    private const int CACHE_COUNT = 2;

    private ICachedAd? m_Ad;
    private volatile bool m_HasFailed;

    public override bool isAdReady => m_Ad?.IsReady ?? false;

    /// <summary>Asks only the SDK, which knows of its own reloads before the state does.</summary>
    public override bool ShowAd() => isAdReady && DoShowAd() && EnterShowing();

    /// <summary>Makes the SDK's object and subscribes the answers that are special to its kind.</summary>
    protected abstract ICachedAd CreateAd(string unitID);

    protected override bool DoPreLoadAd()
    {
        if (m_Ad is null)
        {
            m_Ad = CreateAd(adConfig.unitID);
            m_Ad.Loaded += HandleOnAdLoaded;
            m_Ad.FailedToLoad += _ => m_HasFailed = true;
            m_Ad.Shown += HandleOnAdOpened;
            m_Ad.Closed += HandleOnAdClosed;
            m_Ad.SetCacheOption(MediationAdsUtils.GenCLConfig(CACHE_COUNT));
            m_Ad.Load();
        }
        else if (m_HasFailed)
        {
            m_HasFailed = false;
            m_Ad.Load();
        }

        return true;
    }

    protected override bool DoShowAd()
    {
        m_Ad?.Show();
        return m_Ad is not null;
    }
}
