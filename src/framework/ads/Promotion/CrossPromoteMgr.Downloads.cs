/*
 * Brings the promotion configuration and the files it lists onto the device, then checks them once
 * against cloud storage. PrepareConfig reads the local configuration, and BuildUnits lists the
 * files present and requests the missing ones. When the requests are answered, a second copy of
 * the configuration is fetched; if its text differs, its files are requested again and the
 * configuration is downloaded anew, which leads back to PrepareConfig. m_IsChecked stops a second
 * round. Exceptions in reading and deleting are caught and logged by Guard.
 */
using System.Text.Json;

namespace Norvex;

public sealed partial class CrossPromoteMgr
{
    private List<CrossPromoteConfig> m_CrossPromoteConfigList = [];
    private List<CrossPromoteUnit> m_CrossPromoteUnitCheckList = [];
    /// <summary>
    /// Counts the downloads requested by BuildUnits, against those answered in m_CurrentIndex.
    /// Neither is reset, so answers still due for a replaced configuration are counted too.
    /// </summary>
    private int m_UnitIndex;
    private int m_CurrentIndex;
    private bool m_IsChecked;

    private static string checkFile => $"{configFolder}/{CROSSP_ROMOTE_CHECK_CONFIG_NAME}";

    private static List<CrossPromoteConfig> ReadConfig(string file) =>
        RecordJson.Read<List<CrossPromoteConfig>>(File.ReadAllText(file))
        ?? throw new JsonException("The promotion configuration is not a list");

    // An app with no files ends the list.
    private static IEnumerable<CrossPromoteUnit> UnitsOf(List<CrossPromoteConfig> apps)
    {
        // A null resPath isn't an empty list to this pattern, so it passes and throws below. The
        // method is lazy: by then it has already handed out the units of the apps before it.
        foreach (CrossPromoteConfig app in apps.TakeWhile(app => app.resPath is not []))
        {
            foreach (var file in app.resPath ?? throw new JsonException("A promoted app has no resPath"))
            {
                if (PathHelper.StaysInsideFolder(file.resPath))
                {
                    yield return new CrossPromoteUnit(app.appUrl ?? "", file.resPath, file.resType);
                }
                else
                {
                    Log.e("CrossPromoteMgr refused a name that leads outside its folder: " + file.resPath);
                }
            }
        }
    }

    private static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.e(exception.Message + exception.StackTrace);
        }
    }

    private void DownloadConfig() =>
        FirebaseStorageMgr.S.LoadStorageResByName(CROSSP_ROMOTE_CONFIG_NAME, configFolder, OnConfigDownloaded);

    private void OnConfigDownloaded(bool success)
    {
        if (!success)
        {
            Log.e("CrossPromoteMgr LoadConfig fail");
            return;
        }

        // Only now is it safe to let go of the files that the remote configuration has dropped.
        string[] dropped = [.. m_CrossPromoteUnitList.Select(unit => unit.fileName)
            .Except(m_CrossPromoteUnitCheckList.Select(unit => unit.fileName))];
        // With a.gif and b.gif in use and b.gif and c.gif in the checked copy, a.gif alone is
        // deleted.
        Guard(() => Array.ForEach(dropped, name => DeleteFileByPath(GetResSavePathByFileName(name))));
        PrepareConfig();
    }

    private void PrepareConfig()
    {
        Guard(() =>
        {
            // Stored before BuildUnits runs, because its callbacks compare their list with this
            // field by reference.
            m_CrossPromoteConfigList = ReadConfig(configFile);
            BuildUnits(m_CrossPromoteConfigList);
        });

        // Also after a bad or empty configuration: this is what replaces it.
        CompareWithRemoteWhenIdle();
    }

    private void BuildUnits(List<CrossPromoteConfig> apps)
    {
        m_CrossPromoteUnitList.Clear();
        foreach (CrossPromoteUnit unit in UnitsOf(apps))
        {
            if (File.Exists(GetResSavePathByFileName(unit.fileName)))
            {
                m_CrossPromoteUnitList.Add(unit);
                continue;
            }

            m_UnitIndex++;
            FirebaseStorageMgr.S.LoadStorageResByName(unit.fileName, GetResSavePathByName(), success =>
            {
                // Failures count too, or one missing file would hold back the comparison for good.
                m_CurrentIndex++;

                // A late answer for a configuration that has been replaced must not bring its app back.
                if (success && apps == m_CrossPromoteConfigList)
                {
                    m_CrossPromoteUnitList.Add(unit);
                }

                CompareWithRemoteWhenIdle();
            });
        }
    }

    private void CompareWithRemoteWhenIdle()
    {
        if (!m_IsChecked && m_CurrentIndex >= m_UnitIndex)
        {
            m_IsChecked = true;
            FirebaseStorageMgr.S.LoadStorageResByName(
                CROSSP_ROMOTE_CONFIG_NAME, configFolder, OnCheckCopyDownloaded, CROSSP_ROMOTE_CHECK_CONFIG_NAME);
        }
    }

    private void OnCheckCopyDownloaded(bool success)
    {
        if (success)
        {
            Guard(UpdateIfChanged);
            // Guarded apart from the comparison, so that the copy is deleted even when that
            // throws.
            Guard(() => DeleteFileByPath(checkFile));
        }
    }

    private void UpdateIfChanged()
    {
        if (File.ReadAllText(checkFile) == File.ReadAllText(configFile))
        {
            return;
        }

        // A file may have changed under its old name, so each is fetched again; a failure leaves the old one in place.
        m_CrossPromoteUnitCheckList = [.. UnitsOf(ReadConfig(checkFile))];
        // The list above is read in full first, so a malformed copy throws before any file is
        // requested.
        foreach (CrossPromoteUnit unit in m_CrossPromoteUnitCheckList)
        {
            FirebaseStorageMgr.S.LoadStorageResByName(unit.fileName, GetResSavePathByName(), null);
        }

        DownloadConfig();
    }
}
