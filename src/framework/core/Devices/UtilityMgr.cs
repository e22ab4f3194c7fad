namespace Norvex;

/// <summary>Estimates from the device's language how much an ad is worth, against the best markets.</summary>
public sealed class UtilityMgr : TSingleton<UtilityMgr>
{
    private const float UNLISTED_RATIO = 0.1f;

    /// <summary>The ratio of each listed language, by name.</summary>
    public Dictionary<string, float> ratioDic { get; } = [];

    public override void OnSingletonInit() => BuildRatios();

    public float getRatio()
    {
        if (ratioDic.Count == 0)
        {
            BuildRatios();
        }

        var language = I18Mgr.DeviceLanguage().ToString();
        var isListed = ratioDic.TryGetValue(language, out var listed);
        var ratio = isListed ? listed : UNLISTED_RATIO;
        Log.i(isListed ? "lang ==>{0}ratio ==>{1}" : "nodic lang ==>{0}ratio ==>{1}", language, ratio);
        return ratio;
    }

    public void Vibrate() => CustomVibration.Vibrate();

    private void BuildRatios()
    {
        foreach (var (ratio, languages) in DataAnalysisDefine.countryRatioDic)
        {
            languages.ForEach(language => ratioDic.TryAdd(language, ratio));
        }
    }
}
