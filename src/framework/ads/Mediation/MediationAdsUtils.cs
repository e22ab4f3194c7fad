namespace Norvex;

/// <summary>What the mediation handlers share.</summary>
public static class MediationAdsUtils
{
    private static readonly Dictionary<string, NativeArea> s_Areas = new()
    {
        ["title"] = NativeArea.Title,
        ["subtitle"] = NativeArea.Subtitle,
        ["body"] = NativeArea.Body,
        ["adv"] = NativeArea.Advertiser,
        ["action"] = NativeArea.CallToAction,
        ["icon"] = NativeArea.Icon,
        ["media"] = NativeArea.Media,
        ["choice"] = NativeArea.AdChoices,
        ["root"] = NativeArea.Root,
        ["ratebar"] = NativeArea.RatingBar,
        ["ratetext"] = NativeArea.RatingText,
        ["price"] = NativeArea.Price,
        ["store"] = NativeArea.Store,
    };

    internal static IMediationSdk sdk => Runtime.Current.Get<IMediationSdk>();

    internal static SplashOrientation splashOrientation =>
        Screen.Size.X > Screen.Size.Y ? SplashOrientation.Landscape : SplashOrientation.Portrait;

    public static CacheOption GenCLConfig(int cacheCount) => new(cacheCount);

    /// <summary>The interface's layout, without the areas whose names are unknown.</summary>
    internal static NativeLayout GenLayout(AdMixAdInterface mix) =>
        new(mix.adStyle, [.. mix.adInteractAreas.Where(s_Areas.ContainsKey).Select(name => s_Areas[name])]);
}
