/*
 * Takes a request from its opening argument through the gates (no-ads mode, disabled row, time
 * interval) and then through up to two ad interfaces, picked by m_AdIndex. ShowAD shows the
 * present interface's ad if it is ready, or else waits for it to load with a timer and a spinner;
 * load events and the timer lead back to ShowAD. Closing the first ad may lead to a second. The
 * request ends in Finish, which raises a flag and stops listening; OnFrame then closes the panel,
 * and OnClose passes the gathered flags to the callback.
 */
namespace Norvex;

/// <summary>A see-through panel that runs one request for a full-screen ad, and reports the result as it closes.</summary>
public sealed partial class AdDisplayer : AbstractPanel, IAdInterfaceEventListener
{
    private readonly TimerSlot m_WaitTimer = new();

    [Authored] private SceneObject m_LoadingRoot = null!;
    [Authored] private Image m_MaskImg = null!;

    private AdDisplayerBuilder? m_Builder;
    private AdInterface? m_AdInterface;
    private AdPlacement? m_Placement;
    private int m_AdIndex = -1;
    private bool m_IsShowSuccess;
    private bool m_IsRewardSuccess;
    private bool m_IsClickAd;
    private bool m_IsAdOnScreen;
    private bool m_IsFinish;

    public string? currentAdName => m_Builder?.GetAdInterfaceName(m_AdIndex);

    public string adPlacementID => m_Placement?.data.id ?? "";

    public void OnAdLoadEvent() => OnLoadAnswer();

    public void OnAdLoadFailedEvent() => OnLoadAnswer();

    public void OnAdClickEvent() => m_IsClickAd = true;

    public void OnAdRewardEvent()
    {
        m_IsRewardSuccess = true;
        CancelWait();
        AdsAnalysisMgr.S.AddRewardShowCount();
    }

    public void OnAdCloseEvent()
    {
        m_IsAdOnScreen = false;
        m_MaskImg.Enabled = true;
        // From here currentAdName names the next interface: after index 0 closes it is
        // adInterface1, and after index 1 it is null. The second ad isn't held to the time gate,
        // which is tested in OnPanelOpen.
        m_AdIndex++;
        CancelWait();
        if (AdsMgr.S.GetAdInterface(currentAdName) is not null
            && CustomExtensions.IsAfNonOrganic()
            && AdsAnalysisMgr.S.IsSecInterAvaliable())
        {
            ShowAD();
        }
        else
        {
            Finish();
        }
    }

    protected override void OnOpen()
    {
        m_LoadingRoot.SetActive(false);
        m_MaskImg.Enabled = false;
    }

    protected override void OnPanelOpen(params object[] args)
    {
        m_IsShowSuccess = m_IsRewardSuccess = m_IsClickAd = m_IsAdOnScreen = m_IsFinish = false;
        m_Builder = args.FirstOrDefault() as AdDisplayerBuilder;
        m_Placement = AdsMgr.S.GetAdPlacement(m_Builder?.placementData?.id);
        // The order matters: in no-ads mode an unforced request succeeds without an ad, even for a
        // disabled row or a closed time gate. Force-show skips this gate but not the two below.
        if (m_Builder is { forceShow: false } && AdsMgr.S.isNoAdsMode)
        {
            FinishWithoutAd(succeed: true);
        }
        else if (m_Builder?.placementData is { isEnable: false } row)
        {
            FinishWithoutAd(row.rewardWhenDisable);
        }
        else if (m_Builder is null || m_Placement?.IsTimeShowAble() != true)
        {
            FinishWithoutAd(succeed: false);
        }
        else
        {
            m_Builder.ReportRequest();
            m_AdIndex = 0;
            ShowAD();
        }
    }

    protected override void OnFrame()
    {
        // Finish can be called within OnPanelOpen, so closing waits for a frame in which the panel
        // counts as open. The flag is cleared first, so one Finish asks for one close.
        if (m_IsFinish && hasOpen)
        {
            m_IsFinish = false;
            CloseSelfPanel();
        }
    }

    protected override void OnClose()
    {
        CancelWait();
        StopListening();

        // Let go of first: the callback may start the next request on this same panel.
        AdDisplayerBuilder? request = m_Builder;
        m_Builder = null;
        request?.onAdShowResultCallback?.Invoke(m_IsShowSuccess, m_IsRewardSuccess, m_IsClickAd, request.rewardID);
    }

    private void OnLoadAnswer()
    {
        // Other units of the interface go on loading behind the ad that is showing.
        if (!m_IsAdOnScreen)
        {
            CancelWait();
            ShowAD();
        }
    }

    private void ShowAD(bool wait = true)
    {
        if (m_IsFinish || m_Builder is null)
        {
            return;
        }

        // Lets go of the interface before trying it again; otherwise ShowFullAd would find this
        // very panel as its listener and refuse the ad.
        StopListening();
        if (m_AdIndex >= m_Builder.GetAdInterfaceCount())
        {
            Finish();
            m_Builder.ReportShow("failed", "failed");
        }
        else if (currentAdName is not { Length: > 0 } name || !ShowFullAd(m_Builder, name, wait))
        {
            // Flags from an earlier ad stand, so a second ad that can't be shown doesn't undo the
            // first one's success.
            Finish();
        }
    }

    /// <summary>True when the ad is showing or is being waited for.</summary>
    private bool ShowFullAd(AdDisplayerBuilder request, string name, bool wait)
    {
        if (AdsMgr.S.GetAdInterface(name) is not { } ad)
        {
            Log.e("Not Find ADInterface:" + name);
            return false;
        }

        // An interface has one listener: taking its place would take the other request's reward away.
        if (ad.adEventListener is AdDisplayer)
        {
            return false;
        }

        if (ad.isAdStateReady)
        {
            return ShowReadyAd(request, ad);
        }

        if (!wait || m_Placement is not { data.maxWaitTime: > 0 })
        {
            return false;
        }

        // Timer and listener come before PreLoadAd, because an answer during that call must find a
        // wait to cancel and a listener to reach.
        StartWait(m_Placement.data.maxWaitTime);
        ListenTo(ad);
        ad.PreLoadAd();
        return true;
    }

    private bool ShowReadyAd(AdDisplayerBuilder request, AdInterface ad)
    {
        if (ad.adType == AdType.Interstitial)
        {
            // An interstitial in first place counts as rewarded with no reward event; in second
            // place it leaves the flag as it was.
            m_IsRewardSuccess |= m_AdIndex == 0;
            AdsAnalysisMgr.S.AddInterShowCount();
        }

        if (!ad.ShowAd(request.rewardID))
        {
            return false;
        }

        AdsMgr.S.IsAdPause = true;
        ad.SetAdTag(request.adTag);
        m_IsShowSuccess = m_IsAdOnScreen = true;
        request.ReportShow(m_AdIndex.ToString(), "success");
        ListenTo(ad);
        m_Placement?.RecordShowTime();
        return true;
    }

    private void StartWait(float seconds)
    {
        m_WaitTimer.StartReal(OnWaitOver, seconds);
        m_LoadingRoot.SetActive(true);
        m_LoadingRoot.Transform.Spin();
    }

    private void OnWaitOver(int tick)
    {
        CancelWait();
        // With wait false, an ad that is still not ready ends the request instead of starting
        // another wait.
        ShowAD(wait: false);
    }

    private void CancelWait()
    {
        m_WaitTimer.Cancel();
        m_LoadingRoot.Transform.KillTweens();
        m_LoadingRoot.SetActive(false);
    }

    private void ListenTo(AdInterface ad)
    {
        m_AdInterface = ad;
        ad.adEventListener = this;
    }

    private void StopListening()
    {
        m_AdInterface?.adEventListener = null;
        m_AdInterface = null;
    }

    private void FinishWithoutAd(bool succeed)
    {
        m_IsShowSuccess = m_IsRewardSuccess = succeed;
        Finish();
    }

    private void Finish()
    {
        m_IsFinish = true;
        StopListening();
    }
}
