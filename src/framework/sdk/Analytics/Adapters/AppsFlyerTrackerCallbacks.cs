namespace Norvex;

/// <summary>Receives the attribution service's answers, and remembers whether the install is organic.</summary>
[TMonoSingleton("AppsFlyerTrackerCallbacks")]
public sealed class AppsFlyerTrackerCallbacks : TMonoSingleton<AppsFlyerTrackerCallbacks>
{
    private const string KEY_ATTRIBUTION = "AppsFlyerAttr";

    /// <summary>Stores the first status for good, and reports a later one that contradicts it.</summary>
    public void didReceiveConversionData(string json)
    {
        try
        {
            string current = Normalise(
                RecordJson.Read<JsonText>(json)?.af_status ?? throw new FormatException("af_status is missing."));
            string saved = StoredSettings.GetString(KEY_ATTRIBUTION, "");
            if (saved.Length == 0)
            {
                StoredSettings.SetString(KEY_ATTRIBUTION, current);
                DataAnalysisMgr.S.CustomEvent("AppsFlyerAttribute", current);
            }
            else if (saved != current)
            {
                Log.e("AppsFlyerTrackerCallbacks SaveAttr:" + saved + "   CurrentAttr" + current);
                DataAnalysisMgr.S.CustomEvent("AppsFlyerTrackerExpection", current);
            }
        }
        catch (Exception exception)
        {
            Log.e("AppsFlyerTrackerCallbacks:" + exception);
        }
    }

    // The service has these three answers too. The game has no use for them.
    public void didReceiveConversionDataWithError(string error) { }

    public void onAppOpenAttribution(string json) { }

    public void onAppOpenAttributionFailure(string error) { }

    public bool IsNonOrganicUser() => Normalise(StoredSettings.GetString(KEY_ATTRIBUTION, "")) == "non-organic";

    /// <summary>Whole seconds since the start of 1970, universal time.</summary>
    public long GetTimeStamp() => (long)(WallClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    private static string Normalise(string status) => status.Trim().ToLowerInvariant();

    /// <summary>What the game reads of the conversion data.</summary>
    public sealed class JsonText
    {
        public string? af_status;
    }
}
