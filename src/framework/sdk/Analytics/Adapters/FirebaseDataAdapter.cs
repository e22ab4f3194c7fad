/*
 * Forwards analytics calls to Firebase in two ways. Calls that go through LogWhenReady are dropped
 * until the callback registered in InitWithConfig sets m_Init, whereas CustomEventDic logs without
 * that check. Guard wraps the custom events and the token update, so their exceptions end in the
 * log.
 */
namespace Norvex;

/// <summary>Reports to Firebase. Until the Firebase gate opens, only events made of parameters get through.</summary>
public sealed class FirebaseDataAdapter : IDataAnalysisAdapter
{
    private bool m_Init;

    public string Platform => "firebase";

    private static IFirebaseAnalytics Sdk => Runtime.Current.Get<IFirebaseAnalytics>();

    public int GetPriorityScore() => 0;

    public bool InitWithConfig(SDKConfig config, SDKAdapterConfig adapterConfig)
    {
        string installId = Runtime.Current.Get<IAppsFlyerSdk>().InstallId;
        EventSystem.S.Register(SDKEventID.OnInstanceIDGet, OnInstanceIDGet);
        // The flag is set last, so if either SDK call before it throws, LogWhenReady keeps
        // dropping events.
        SDKMgr.S.RegisterFilebaseDepInitCB(() =>
        {
            Sdk.EnableCollection();
            Sdk.SetUserProperty("user_app_id", installId);
            m_Init = true;
        });
        return true;
    }

    /// <summary>
    /// The description is added even without a label, as empty text. Label "a" with the pair k=v
    /// gives (k, v), (description, a).
    /// </summary>
    public void CustomEvent(string eventID, string? label = null, Dictionary<string, string>? dic = null) =>
        Guard("CustomEvent error", () => LogWhenReady(eventID, [.. ToParameters(dic ?? []), ("description", label ?? "")]));

    public void CustomValueEvent(string eventID, float value, string? label = null, Dictionary<string, string>? dic = null)
    {
        if (dic is not null)
        {
            CustomEventDic(eventID, dic);
        }
    }

    public void CustomEventDic(string eventId, Dictionary<string, string>? dic) => Guard("FirebaseCustomEventDic error", () =>
    {
        // Thrown inside Guard, so a null map becomes a log entry and the caller sees no exception.
        ArgumentNullException.ThrowIfNull(dic);
        Sdk.LogEvent(eventId, ToParameters(dic));
    });

    public void LevelBegin(string levelID) => LogWhenReady(DataAnalysisDefine.EVENTID_STARTLEVEL, ("levelID", levelID));

    public void LevelComplate(string levelID) => LogWhenReady(DataAnalysisDefine.EVENTID_OVERLEVEL, ("levelID", levelID));

    public void LevelFailed(string levelID, string reason) =>
        LogWhenReady(DataAnalysisDefine.EVENTID_DYING, ("levelID", levelID), ("reason", reason));

    /// <summary>
    /// Cash goes out as a double, a number and not text as in the custom events.
    /// </summary>
    public void Pay(decimal cash, double coin) =>
        LogWhenReady("purchase", ("ecommerce_purchase", (double)cash), ("itemNumber", coin));

    public void SetUserLevel(int level) => LogWhenReady("LevelUp", ("level_up", level));

    private static (string, object)[] ToParameters(Dictionary<string, string> dic) =>
        [.. dic.Select(pair => (pair.Key, (object)pair.Value))];

    private static void OnInstanceIDGet(int key, object[] args)
    {
        // Arguments that TryRead rejects leave the user property as it was.
        if (SDKEvents.OnInstanceIDGet.TryRead(args, out var token))
        {
            Guard("InitWithConfig SDKEventID.OnInstanceIDGet", () => Sdk.SetUserProperty("message_token", $"{token}"));
        }
    }

    private static void Guard(string failure, Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.e(failure + exception.Message);
        }
    }

    /// <summary>
    /// Dropped events are not kept for later, so nothing is replayed once m_Init becomes true.
    /// </summary>
    private void LogWhenReady(string eventID, params (string, object)[] parameters)
    {
        if (m_Init)
        {
            Sdk.LogEvent(eventID, parameters);
        }
    }
}
