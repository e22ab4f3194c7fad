/*
 * Records what the game sends to the attribution service and answers its request for conversion
 * data as the script says. Only the install status is scripted beyond the common fields.
 */
using System.Text.Json.Nodes;

namespace Plumbrix.Services;

/// <summary>The script of <see cref="AppsFlyerStandIn"/>.</summary>
public sealed class AppsFlyerScript : StandInScript
{
    /// <summary>Where the install is said to come from: "Organic" or "Non-organic".</summary>
    public string Status { get; set; } = "Organic";
}

/// <summary>Stands in for the attribution service.</summary>
public sealed class AppsFlyerStandIn() : AnalyticsStandIn<AppsFlyerScript>("appsflyer"), IAppsFlyerSdk
{
    /// <summary>
    /// Derived from the device's id by a stable hash, so it stays the same as long as that id does;
    /// x8 pads it to eight hex digits.
    /// </summary>
    public string InstallId => $"local-{StableHash.Of(Device.UniqueId):x8}";

    /// <summary>
    /// The appKey is left out because a key must never reach the journal.
    /// </summary>
    public void Start(string appKey, string appId, bool debug) => Record("start", ("appId", appId), ("debug", debug));

    public void RequestConversionData(Action<string> received, Action<string> failed)
    {
        Record("conversion");
        Answer("conversion", outcome =>
        {
            // Refuse and Fail both end in the failed callback, while Silent calls neither. Success
            // passes JSON text such as {"af_status":"Organic"}.
            if (outcome == Outcome.Succeed)
            {
                received(new JsonObject { ["af_status"] = Script.Status }.ToJsonString());
            }
            else
            {
                failed("No conversion data is available.");
            }
        });
    }

    public void TrackRichEvent(string name, IReadOnlyDictionary<string, string> values) => RecordEvent(name, values);
}
