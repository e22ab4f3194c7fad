/*
 * Downloads the config tables as the first step of the check that StartChecker runs.
 * UpdateConfigFile queues the files on m_ResLoader, OnFileDownloaded notes any failure in
 * m_IsDownloadRemoteSuccess, and OnFilesDownloaded stamps the time and rereads two tables if there
 * was none. Whether it skips, succeeds or fails, the step ends in OnStepFinish, without which the
 * next step and the listener would never run.
 */
namespace Norvex;

public sealed partial class RemoteConfigMgr
{
    private const string KEY_LAST_UPDATE_TIME = "k_lpt123";
    private const int UPDATE_INTERVAL_SECONDS = 10800;
    private const int EXPECTED_FILE_SIZE = 1000;

    private readonly string m_RelativePath = "config/";
    private readonly List<string> m_ExtendConfigs = [];
    private ResLoader m_ResLoader = null!;
    private bool m_IsDownloadRemoteSuccess = true;

    /// <summary>Adds a file to those that are downloaded.</summary>
    public void AddExtendConfig(string name) => m_ExtendConfigs.Add(name);

    // A table starts with its first column's description; an error page does not.
    private static bool IsTable(byte[]? bytes) => bytes.AsSpan().StartsWith("ID"u8);

    /// <summary>
    /// Puts the resource version between bundle id and path only if there is one: version 12 gives
    /// the bundle id, then /12/config/app_config.txt, and a blank one leaves out the /12.
    /// </summary>
    private static string GetConfigUrl(string relativePath)
    {
        string version = AppConfig.S?.resUpdateVersion.Trim() ?? "";
        string folder = SDKConfig.S.bundleIDAndroid.Trim() + (version.Length == 0 ? "" : "/" + version);
        return $"http://{SDKConfig.S.configFileServer}/{folder}/{relativePath}";
    }

    private void UpdateConfigFile()
    {
        long age = TimeHelper.PassSecond(StoredSettings.GetString(KEY_LAST_UPDATE_TIME, ""));
        // Remote ad units applied earlier in this run also skip the download. An age of exactly
        // 10800 seconds still skips; 10801 does not.
        if (m_IsRemoteAdConfigPullSuccess || age <= UPDATE_INTERVAL_SECONDS)
        {
            OnStepFinish();
            return;
        }

        string[] names = ["app_config.txt", "remote_config.txt", "ad_config.txt", .. m_ExtendConfigs];
        foreach (string name in names)
        {
            string resName = ResPackageHandler.AssetName2ResName(name);
            string path = m_RelativePath + name;
            m_ResLoader.Add2Load(resName, OnFileDownloaded);
            ResMgr.S.GetRes<HotUpdateRes>(resName)!
                .SetUpdateInfo(FilePath.persistentDataPath4Res + path, GetConfigUrl(path), EXPECTED_FILE_SIZE, IsTable);
        }

        // Reset for each round, since OnFileDownloaded only ever clears it.
        m_IsDownloadRemoteSuccess = true;
        m_ResLoader.LoadAsync(OnFilesDownloaded);
    }

    private void OnFileDownloaded(bool success, IRes res)
    {
        if (success)
        {
            Log.i("Update Config Success:" + res.name);
        }
        else
        {
            m_IsDownloadRemoteSuccess = false;
            Log.w("Update Config Error:" + res.name);
        }
    }

    private void OnFilesDownloaded()
    {
        // A download that is still held counts as done, and would never be fetched again.
        m_ResLoader.ReleaseAllRes();
        if (m_IsDownloadRemoteSuccess)
        {
            // Stamped only when no file failed, so that after a failure the next check downloads
            // again instead of waiting out the interval.
            StoredSettings.SetString(KEY_LAST_UPDATE_TIME, WallClock.Now.Ticks.ToString());
            Stage.Current.StartTask(
                TableMgr.S.ReadAll([TDRemoteConfigTable.metaData, TDAdConfigTable.metaData], AdsMgr.S.ReInitAllAdData));
        }

        OnStepFinish();
    }
}
