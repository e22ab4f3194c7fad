namespace Norvex;

// The ad shortcuts live with the ads, in AdShortcuts; these are the names that screens call them by.
public static partial class CustomExtensions
{
    /// <summary>Whether that ad interface exists and has an ad to show.</summary>
    public static bool IsAdReady(string adInterface) => AdShortcuts.IsAdReady(adInterface);

    /// <summary>Whether that placement's time gate is open and its first interface has an ad to show.</summary>
    public static bool IsMixViewAdReady(string adPlacement) => AdShortcuts.IsMixViewAdReady(adPlacement);

    /// <summary>Shows the main interstitial, if that interface is ready.</summary>
    public static void ShowInterAD(string Label, string InterName) => AdShortcuts.ShowInterAD(Label, InterName);

    /// <summary>Plays a rewarded video, or says that there is none. The callback hears only of a reward.</summary>
    /// <param name="tag">What the video is for, as analytics knows it.</param>
    /// <param name="callBack">Gets whether the ad was also clicked.</param>
    /// <param name="inter">The interface that must be ready.</param>
    /// <param name="pId">The placement to show.</param>
    public static void PlayAd(string tag, Action<bool>? callBack, string inter = "Reward0", string pId = "MainReward") =>
        AdShortcuts.PlayAd(tag, callBack, inter, pId);

    /// <summary>Sets what runs after the caller's callback for every reward of <see cref="PlayAd"/>.</summary>
    public static void SetAdCommonCallback(Action? callback) => AdShortcuts.SetAdCommonCallback(callback);
}
