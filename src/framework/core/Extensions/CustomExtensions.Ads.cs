namespace Norvex;

public static partial class CustomExtensions
{
    private const int MISSES_BEFORE_WARNING = 14;

    private static int m_AdNotShowCount;
    private static Action? m_AdShowCommonCallback;

    /// <summary>Whether that ad interface exists and has an ad to show.</summary>
    public static bool IsAdReady(string adInterface) => AdsMgr.S.GetAdInterface(adInterface)?.isAdReady ?? false;

    /// <summary>Whether that placement's time gate is open and its first interface has an ad to show.</summary>
    public static bool IsMixViewAdReady(string adPlacement) =>
        AdsMgr.S.GetAdPlacement(adPlacement)?.IsTimeShowAble() != false
        && AdsMgr.S.GetAdInterfaceByPlacementID(adPlacement, 0)?.isAdReady == true;

    /// <summary>Shows the main interstitial, if that interface is ready.</summary>
    public static void ShowInterAD(string Label, string InterName)
    {
        if (IsAdReady(InterName))
        {
            AdDisplayer.Builder().SetPlacementID("MainInter").Show(Label);
        }
    }

    /// <summary>Plays a rewarded video, or says that there is none. The callback hears only of a reward.</summary>
    /// <param name="tag">What the video is for, as analytics knows it.</param>
    /// <param name="callBack">Gets whether the ad was also clicked.</param>
    /// <param name="inter">The interface that must be ready.</param>
    /// <param name="pId">The placement to show.</param>
    public static void PlayAd(string tag, Action<bool>? callBack, string inter = "Reward0", string pId = "MainReward")
    {
        if (!IsAdReady(inter))
        {
            m_AdNotShowCount++;
            var key = m_AdNotShowCount > MISSES_BEFORE_WARNING ? "NoAdsWarning" : "NoAds";
            FloatMessage.S.ShowMsg(TDLanguageTable.Get(key));
            return;
        }

        m_AdNotShowCount = 0;
        AdDisplayer.Builder().SetOnAdShowResultCallback(OnResult).SetForceShow(true).SetPlacementID(pId).Show(tag);

        void OnResult(bool isShowSuccess, bool isRewardSuccess, bool isClickAd, string? rewardID)
        {
            if (isShowSuccess && isRewardSuccess)
            {
                callBack?.Invoke(isClickAd);
                m_AdShowCommonCallback?.Invoke();
            }
        }
    }

    /// <summary>Sets what runs after the caller's callback for every reward of <see cref="PlayAd"/>.</summary>
    public static void SetAdCommonCallback(Action? callback) => m_AdShowCommonCallback = callback;
}
