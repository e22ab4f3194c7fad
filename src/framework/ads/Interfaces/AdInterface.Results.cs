/*
 * Passes handler callbacks to the logger and the listener, and asks for fresh stock through
 * PreLoadAd after a failed load or a close.
 */
namespace Norvex;

// What the handlers report, on its way to the logger and the listener.
public partial class AdInterface
{
    public void OnAdRequest(TDAdConfig config) => m_AdLogger.LogRequest(config);

    public virtual void OnAdLoad(TDAdConfig config)
    {
        m_AdLogger.LogFill(config);
        m_EventListener?.OnAdLoadEvent();
    }

    public virtual void OnAdLoadFailed()
    {
        m_EventListener?.OnAdLoadFailedEvent();
        PreLoadAd();
    }

    public void OnAdOpen()
    {
        if (adType == AdType.MixView)
        {
            m_AdLogger.LogIPU(null);
        }
    }

    public void OnAdClose(TDAdConfig config)
    {
        // Lowered before the listener is told, so the listener can already ask for another show.
        m_IsShowing = false;
        // A rewarded video counts only if OnAdReward came before the close; one abandoned early is
        // not logged.
        if (adType is AdType.Interstitial or AdType.MixFullScreen || (adType == AdType.RewardedVideo && m_HasReward))
        {
            m_AdLogger.LogIPU(config);
        }

        m_EventListener?.OnAdCloseEvent();
        PreLoadAd();
    }

    public void OnAdClick() => m_EventListener?.OnAdClickEvent();

    public void OnAdReward()
    {
        m_HasReward = true;
        m_EventListener?.OnAdRewardEvent();
    }

    public void OnOffwallClose(string rewardid, double currecyCount) =>
        m_EventListener?.OnOffwallCloseEvent(rewardid, currecyCount);
}
