/*
 * Maps the common analytics calls to Facebook app events. Plain and level events all end in
 * CustomValueEvent, which builds the parameter map and logs it, while Pay uses the separate
 * purchase call. The SDK object is looked up anew at each use.
 */
using System.Globalization;

namespace Norvex;

/// <summary>Reports app events to Facebook.</summary>
public sealed class FacebookDataAdapter : IDataAnalysisAdapter
{
    private const string DESCRIPTION = "fb_description";
    private const string LEVEL = "fb_level";

    public string Platform => "facebook";

    private static IFacebookAppEvents Sdk => Runtime.Current.Get<IFacebookAppEvents>();

    public int GetPriorityScore() => 0;

    public bool InitWithConfig(SDKConfig config, SDKAdapterConfig adapterConfig)
    {
        // Skips the call when the SDK is already initialized, so a repeated InitWithConfig does no
        // harm to a running one.
        if (!Sdk.IsInitialized)
        {
            Sdk.Initialize();
        }

        return true;
    }

    public void CustomEvent(string eventID, string? label = null, Dictionary<string, string>? dic = null)
    {
        // An event that arrives before initialization is dropped, not queued. Otherwise it is
        // logged with the value 1.
        if (Sdk.IsInitialized)
        {
            CustomValueEvent(eventID, 1f, label, dic);
        }
    }

    /// <summary>
    /// A non-empty label takes the fb_description key, so dic must not contain that key too, or
    /// adding it throws.
    /// </summary>
    public void CustomValueEvent(string eventID, float value, string? label = null, Dictionary<string, string>? dic = null) =>
        Sdk.LogAppEvent(eventID, value, new Dictionary<string, string>().WithLabel(DESCRIPTION, label).WithPairs(dic));

    public void LevelBegin(string levelID) =>
        CustomValueEvent(DataAnalysisDefine.EVENTID_STARTLEVEL, 1f, dic: new() { [LEVEL] = levelID });

    public void LevelComplate(string levelID) =>
        CustomValueEvent(DataAnalysisDefine.EVENTID_OVERLEVEL, 1f, dic: new() { [LEVEL] = levelID });

    public void LevelFailed(string levelID, string reason) =>
        CustomValueEvent(DataAnalysisDefine.EVENTID_DYING, 1f, dic: new() { [LEVEL] = levelID, [DESCRIPTION] = reason });

    public void Pay(decimal cash, double coin) => Sdk.LogPurchase(
        (float)cash, "USD", new Dictionary<string, string> { [DESCRIPTION] = coin.ToString(CultureInfo.InvariantCulture) });
}
