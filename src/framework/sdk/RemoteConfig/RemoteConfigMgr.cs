/*
 * Runs a chain of two steps and then tells a listener. StartChecker starts the first step, which
 * refreshes files; each step reports through OnStepFinish, which moves m_CheckIndex on and starts
 * the next or calls the listener. The second step polls the remote-config service for ad units and
 * puts them in the ad table. A new step belongs in m_CheckFuns and must call OnStepFinish exactly
 * once, however it ends.
 */
using System.Text.Json;

namespace Norvex;

/// <summary>Refreshes tables from the config-file server, then the ad units from the remote-config service.</summary>
public sealed partial class RemoteConfigMgr : TSingleton<RemoteConfigMgr>
{
    private const float POLL_SECONDS = 3f;
    private const int POLL_TIMES = 3;

    private readonly FirebaseDataWrap m_ADDataWarp = new("adconfig", "");
    private Action[] m_CheckFuns = [];
    private int m_CheckIndex;
    private Action? m_Listener;
    private bool m_HasInit;
    private bool m_IsRemoteAdConfigPullSuccess;
    /// <summary>
    /// The poll's timer id, kept in a field so that the timer's own callback can cancel it.
    /// </summary>
    private int m_CancleId = -1;

    public void Init()
    {
        if (!m_HasInit)
        {
            m_HasInit = true;
            m_ResLoader = ResLoader.Allocate("RemoteConfig");
            m_CheckFuns = [UpdateConfigFile, UpdateRemoteAdConfig];
        }
    }

    /// <summary>Runs both steps and calls back once; at once when resource updates are off.</summary>
    public void StartChecker(Action? listener)
    {
        Init();
        m_Listener = listener;
        if (AppConfig.S?.isResUpdateActive == true)
        {
            // Starts the chain afresh, since an earlier check leaves the index past the last step.
            m_CheckIndex = 0;
            m_CheckFuns[0]();
        }
        else
        {
            CallListener();
        }

        // Runs without waiting for the steps; OnStepFinish makes the same call again when they are
        // done.
        DataAnalysisMgr.S.CheckRemoteConfig();
    }

    /// <summary>Whether the app-config table knows a later version of this app than the running one.</summary>
    public bool CheckAppHasNewVersion() =>
        TDAppConfigTable.GetConfigHandler(Application.Identifier) is { version: not "" } app
        && IsLaterVersion(app.version, Application.Version);

    /// <summary>Opens an app's own download address, or else its store page.</summary>
    public void OpenAppDownloadUrl(TDAppConfigTable.ConfigHandler? handler)
    {
        if (handler is { download_url: not "" })
        {
            AppLinks.Open(handler.download_url);
        }
        else if (handler is not null)
        {
            SocialMgr.S.OpenMarketDownloadPage(handler.identifier);
        }
    }

    /// <summary>Compares number by number, so that 1.10 comes after 1.9.</summary>
    internal static bool IsLaterVersion(string version, string than)
    {
        int[] ours = Helper.String2IntArray(version, '.');
        int[] theirs = Helper.String2IntArray(than, '.');
        // The first differing number decides, and a missing one counts as 0. 1.10 against 1.9
        // compares 1 with 1, then 10 with 9, and gives true; 1.2 against 1.2.0 finds no difference
        // and gives false.
        return Enumerable.Range(0, Math.Max(ours.Length, theirs.Length))
            .Select(i => ours.ElementAtOrDefault(i).CompareTo(theirs.ElementAtOrDefault(i)))
            .FirstOrDefault(order => order != 0) > 0;
    }

    private void OnStepFinish()
    {
        // With two steps, the first finish moves the index to 1 and starts the poll; the second
        // moves it to 2 and falls through to the listener.
        if (++m_CheckIndex < m_CheckFuns.Length)
        {
            m_CheckFuns[m_CheckIndex]();
            return;
        }

        CallListener();
        Log.i("Config Update Finish.");
        DataAnalysisMgr.S.CheckRemoteConfig();
    }

    private void CallListener()
    {
        Action? listener = m_Listener;
        // Cleared before the call, so that a listener which starts another check does not have its
        // new listener wiped out.
        m_Listener = null;
        listener?.Invoke();
    }

    // The service's fetch runs beside this, so its value is polled for a while.
    private void UpdateRemoteAdConfig() => m_CancleId = Timer.S.Post2Scale(
        tick =>
        {
            // Stops at the first value that could be applied, or at tick 3 without one, so that a
            // missing remote value cannot hold back the listener.
            if (CheckFirebaseADConfig() || tick == POLL_TIMES)
            {
                // Without this, a success on an early tick would be followed by more ticks, each
                // finishing the step again.
                Timer.S.Cancel(m_CancleId);
                m_CancleId = -1;
                OnStepFinish();
            }
        },
        POLL_SECONDS,
        POLL_TIMES);

    private bool CheckFirebaseADConfig()
    {
        string config = FirebaseRemoteConfigMgr.S.GetValueString(m_ADDataWarp);
        // Empty is also the default, so this is the normal result while the fetch is still under
        // way.
        if (config.Length == 0)
        {
            Log.w("#RemoteConfigMgr-CheckFirebaseADConfig : config is null");
            return false;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(config);
            var units = document.RootElement.GetProperty("pids").EnumerateArray().Select(
                unit => RecordJson.Read<AdsUnitConfig>(unit) ?? throw new JsonException("A remote ad unit is null."));
            // ToList runs the lazy query here, while the document is still open and before the
            // table is touched. One bad unit therefore throws and leaves the old rows in place.
            TDAdConfigTable.RefreshDataList(units.ToList());
            AdsMgr.S.ReInitAllAdData();
            // Also keeps UpdateConfigFile from downloading the files again in this run.
            m_IsRemoteAdConfigPullSuccess = true;
            return true;
        }
        catch (Exception exception)
        {
            // Malformed JSON or a missing pids list ends up here and counts as no value, so the
            // next tick tries again.
            Log.e(exception.Message);
            return false;
        }
    }
}
