namespace Norvex;

/// <summary>What the mediation handlers share.</summary>
public static class MediationAdsUtils
{
    internal static IMediationSdk sdk => Runtime.Current.Get<IMediationSdk>();

    internal static SplashOrientation splashOrientation =>
        Screen.Size.X > Screen.Size.Y ? SplashOrientation.Landscape : SplashOrientation.Portrait;

    public static CacheOption GenCLConfig(int cacheCount) => new(cacheCount);

    /// <summary>The interface's layout, without the areas whose names are unknown.</summary>
    /// <remarks>
    /// Plain code: a map or a query over the areas would be compiled for the enumeration when the first view loads,
    /// in a frame of the board.
    /// </remarks>
    internal static NativeLayout GenLayout(AdMixAdInterface mix)
    {
        IReadOnlyList<string> names = mix.adInteractAreas;
        int count = 0;
        for (int i = 0; i < names.Count; i++)
        {
            count += TryGetArea(names[i], out _) ? 1 : 0;
        }

        var areas = new NativeArea[count];
        count = 0;
        for (int i = 0; i < names.Count; i++)
        {
            if (TryGetArea(names[i], out NativeArea area))
            {
                areas[count++] = area;
            }
        }

        return new NativeLayout(mix.adStyle, areas);
    }

    private static bool TryGetArea(string name, out NativeArea area)
    {
        area = name switch
        {
            "title" => NativeArea.Title,
            "subtitle" => NativeArea.Subtitle,
            "body" => NativeArea.Body,
            "adv" => NativeArea.Advertiser,
            "action" => NativeArea.CallToAction,
            "icon" => NativeArea.Icon,
            "media" => NativeArea.Media,
            "choice" => NativeArea.AdChoices,
            "root" => NativeArea.Root,
            "ratebar" => NativeArea.RatingBar,
            "ratetext" => NativeArea.RatingText,
            "price" => NativeArea.Price,
            "store" => NativeArea.Store,
            _ => (NativeArea)(-1),
        };
        return area != (NativeArea)(-1);
    }
}
