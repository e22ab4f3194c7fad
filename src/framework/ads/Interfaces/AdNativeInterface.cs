/*
 * Keeps at most one native handler current: ShowAd and OnAdLoadFailed both go through
 * SelectHandler, which swaps in the best candidate, and HideAd lets it go. A failed load leads to
 * a swap only while m_IsNativeShow is set.
 */
namespace Norvex;

/// <summary>Shows the best native unit that has not failed. The manager makes none while no adapter has such units.</summary>
public sealed class AdNativeInterface : AdInterface
{
    private AdHandler? m_CurrentHandler;
    private bool m_IsNativeShow;

    public override bool ShowAd(string? rewardID)
    {
        if (m_IsNativeShow)
        {
            return false;
        }

        SelectHandler();
        m_IsNativeShow = true;
        return true;
    }

    public override void HideAd()
    {
        m_IsNativeShow = false;
        m_CurrentHandler?.HideAd();
        // Forgetting the handler makes the next SelectHandler treat even the same unit as new, so
        // it is loaded and shown again.
        m_CurrentHandler = null;
    }

    public override void OnAdLoadFailed()
    {
        base.OnAdLoadFailed();
        if (m_IsNativeShow)
        {
            SelectHandler();
        }
    }

    private void SelectHandler()
    {
        AdHandler? candidate = FindBestUnfailedHandler();
        // If the best candidate is already current, nothing is called and the visible ad stays
        // undisturbed.
        if (candidate != m_CurrentHandler)
        {
            m_CurrentHandler?.HideAd();
            m_CurrentHandler = candidate;
            candidate?.PreLoadAd();
            candidate?.ShowAd();
        }
    }
}
