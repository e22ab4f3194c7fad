namespace Norvex;

/// <summary>The few ad calls that screens make: is an ad there, show the interstitial, play a rewarded video.</summary>
public static class AdShortcuts
{
    private const int MISSES_BEFORE_WARNING = 14;

    private static int s_AdNotShowCount;
    private static Action? s_AdShowCommonCallback;

    /// <summary>Whether that ad interface exists and has an ad to show.</summary>
    public static bool IsAdReady(string adInterface) => AdsMgr.S.GetAdInterface(adInterface)?.isAdReady ?? false;

    /// <summary>Whether that placement's time gate is open and its first interface has an ad to show.</summary>
    public static bool IsMixViewAdReady(string adPlacement) =>
        AdsMgr.S.GetAdPlacement(adPlacement)?.IsTimeShowAble() != false
        && AdsMgr.S.GetAdInterfaceByPlacementID(adPlacement, 0)?.isAdReady == true;

    /// <summary>Shows the main interstitial, if that interface is ready.</summary>
    public static void ShowInterAD(string label, string interName)
    {
        if (IsAdReady(interName))
        {
            AdDisplayer.Builder().SetPlacementID("MainInter").Show(label);
        }
    }

    /// <summary>Plays a rewarded video, or says that there is none. The callback hears only of a reward.</summary>
    public static void PlayAd(string tag, Action<bool>? callBack, string inter, string pId)
    {
        if (!IsAdReady(inter))
        {
            s_AdNotShowCount++;
            var key = s_AdNotShowCount > MISSES_BEFORE_WARNING ? "NoAdsWarning" : "NoAds";
            FloatMessage.S.ShowMsg(TDLanguageTable.Get(key));
            return;
        }

        s_AdNotShowCount = 0;
        AdDisplayer.Builder().SetOnAdShowResultCallback(OnResult).SetForceShow(true).SetPlacementID(pId).Show(tag);

        void OnResult(bool isShowSuccess, bool isRewardSuccess, bool isClickAd, string? rewardID)
        {
            if (isShowSuccess && isRewardSuccess)
            {
                callBack?.Invoke(isClickAd);
                s_AdShowCommonCallback?.Invoke();
            }
        }
    }

    /// <summary>Sets what runs after the caller's callback for every reward of <see cref="PlayAd"/>.</summary>
    public static void SetAdCommonCallback(Action? callback) => s_AdShowCommonCallback = callback;
}
