/*
 * Keeps one banner on screen while the slot is shown. SelectHandler takes the first unit in value
 * order that has not failed, swaps it in if it differs from the current one, and refreshes it. Two
 * timers drive the rest: one selects again after each refresh period, the other drops a unit that
 * is still loading at its deadline. A failed load also triggers a new selection.
 */
namespace Norvex;

/// <summary>Shows the best banner unit that has not failed, refreshes it, and replaces one that is slow to load.</summary>
public sealed class AdBannerInterface : AdInterface
{
    private const float REFRESH_DURATION = 30f;
    private const float LOAD_DEADLINE = 5f;

    private readonly TimerSlot m_RefreshTickTimer = new();
    private readonly TimerSlot m_CheckTickTimer = new();
    private AdHandler? m_CurrentHandler;
    private double m_RefreshTime;
    private bool m_IsBannerShow;

    public override bool isLogEnable => false;

    public override bool ShowAd(string? rewardID)
    {
        if (m_IsBannerShow)
        {
            return false;
        }

        SelectHandler();
        m_IsBannerShow = true;
        // True even if no unit could be chosen, since the slot is now open and selection is tried
        // again later.
        return true;
    }

    public override void HideAd()
    {
        if (!m_IsBannerShow)
        {
            return;
        }

        m_IsBannerShow = false;
        m_CurrentHandler?.HideAd();
        m_CurrentHandler = null;
        // SelectHandler does not check m_IsBannerShow, so a timer left running would bring a
        // banner back after the hide.
        m_RefreshTickTimer.Cancel();
        m_CheckTickTimer.Cancel();
    }

    public override void SyncAdPosition() => m_CurrentHandler?.SyncAdPosition();

    public override void OnAdLoadFailed()
    {
        base.OnAdLoadFailed();
        if (m_IsBannerShow)
        {
            // The handler marks itself failed before it calls here, so the selection passes over
            // it.
            SelectHandler();
        }
    }

    private void SelectHandler()
    {
        AdHandler? candidate = FindBestUnfailedHandler();
        bool isNew = candidate != m_CurrentHandler;
        if (isNew)
        {
            m_CurrentHandler?.HideAd();
            m_CurrentHandler = candidate;
        }

        if (candidate is null)
        {
            // The units come back after their wait, and only a later selection can pick one up.
            SelectAgainLater();
        }
        else if (isNew)
        {
            candidate.PreLoadAd();
            candidate.SyncAdPosition();
            candidate.ShowAd();
            Refresh(candidate);
        }
        else if (Time.Real - m_RefreshTime >= REFRESH_DURATION)
        {
            Refresh(candidate);
        }
    }

    /// <summary>
    /// The extra second puts the tick past REFRESH_DURATION, so SelectHandler's age check passes
    /// and Refresh arms the timer again.
    /// </summary>
    private void SelectAgainLater() => m_RefreshTickTimer.StartReal(_ => SelectHandler(), REFRESH_DURATION + 1);

    private void Refresh(AdHandler handler)
    {
        handler.RefreshAd();
        m_RefreshTime = Time.Real;
        SelectAgainLater();
        m_CheckTickTimer.StartReal(DropIfStillLoading, LOAD_DEADLINE);
    }

    private void DropIfStillLoading(int tick)
    {
        if (m_CurrentHandler?.adState == AdState.Loading)
        {
            m_CurrentHandler.HideAd();
            // Must precede the selection, which would otherwise pick the same unit again.
            m_CurrentHandler.SetAdStateFailed();
            SelectHandler();
        }
    }
}
