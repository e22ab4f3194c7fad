namespace Norvex;

/// <summary>Owns the one root record of type <typeparamref name="T"/> and its encrypted file.</summary>
/// <remarks>The state is static: all handlers of one root type share the root, the file and the autosave.</remarks>
public class DataClassHandler<T>
    where T : IDataClass, new()
{
    private const bool ENCRY = true;
    private const float AUTO_SAVE_SECONDS = 180;

    private static T? m_Data;
    private static string? m_FileName;
    private static string m_FileNameKey = "";
    private static string? m_PersistentDataPath4Recorder;
    private static bool m_AutoSave;
    private static int m_AutoSaveTimer;
    private static bool m_MustKeepAside;

    /// <summary>The root. It is null until <see cref="Load"/>, which each owner calls in its constructor.</summary>
    public static T data => m_Data!;

    /// <summary>The folder of the save files, made when it is first asked for.</summary>
    public static string persistentDataPath4Recorder => m_PersistentDataPath4Recorder ??= CreateFolder();

    protected static string dataFilePath => m_FileName ??= GetDataFilePathByType(typeof(T)) + m_FileNameKey;

    private static bool autoSave
    {
        set
        {
            if (m_AutoSave == value)
            {
                return;
            }

            m_AutoSave = value;
            if (value)
            {
                EventSystem.S.Register(EngineEventID.OnAfterApplicationPauseChange, OnPauseChange);
                EventSystem.S.Register(EngineEventID.OnApplicationQuit, OnQuit);
                m_AutoSaveTimer = Timer.S.Post2Really(_ => Save(), AUTO_SAVE_SECONDS, -1);
            }
            else
            {
                EventSystem.S.UnRegister(EngineEventID.OnAfterApplicationPauseChange, OnPauseChange);
                EventSystem.S.UnRegister(EngineEventID.OnApplicationQuit, OnQuit);
                Timer.S.Cancel(m_AutoSaveTimer);
                m_AutoSaveTimer = -1;
            }
        }
    }

    /// <summary>Sets a suffix for the file's name. It counts only before the first load or save.</summary>
    public static void SetFileNameKey(string key) => m_FileNameKey = key;

    /// <summary>Where a root of that type is saved, leaving any suffix aside.</summary>
    public static string GetDataFilePathByType(Type t) => persistentDataPath4Recorder + StableHash.Of(t.FullName);

    /// <summary>Loads the root, once. Without a usable file it starts afresh.</summary>
    public static void Load()
    {
        if (m_Data is not null)
        {
            return;
        }

        m_Data = SerializeHelper.DeserializeJson<T>(dataFilePath, ENCRY);
        if (m_Data is not null && ERunner.Run(m_Data.OnDataLoadFinish))
        {
            return;
        }

        var hadRoot = m_Data is not null;
        m_MustKeepAside = File.Exists(dataFilePath);
        KeepUnusableFile();
        if (hadRoot || !ERunner.Run(StartAfresh))
        {
            StartAfresh();
        }
    }

    /// <summary>Writes the file if the root changed. After a failure, which is logged, the root stays dirty.</summary>
    public static void Save(bool force = false)
    {
        if (m_Data is null || !(force || m_Data.GetIsDataDirty()))
        {
            return;
        }

        if (KeepUnusableFile() && SerializeHelper.SerializeJson(dataFilePath, m_Data, ENCRY))
        {
            m_Data.ResetDataDirty();
        }
    }

    /// <summary>Replaces the root by an empty one.</summary>
    public void ResetAsNew() => StartAfresh();

    /// <summary>Saves changes every three minutes, when the application pauses and when it quits.</summary>
    public void EnableAutoSave() => autoSave = true;

    public void DisableAutoSave() => autoSave = false;

    private static void StartAfresh()
    {
        m_Data = new T();
        m_Data.InitWithEmptyData();
        m_Data.SetDataDirty();
        m_Data.OnDataLoadFinish();
    }

    /// <summary>Copies a file that didn't load aside. While that fails, the file must not be overwritten.</summary>
    private static bool KeepUnusableFile()
    {
        m_MustKeepAside = m_MustKeepAside
            && File.Exists(dataFilePath)
            && !ERunner.Run(() => Log.w("Kept the unusable save file as {0}", AtomicFile.KeepAside(dataFilePath)));
        return !m_MustKeepAside;
    }

    private static string CreateFolder()
    {
        var folder = FilePath.persistentDataPath + "cache/";
        ERunner.Run(() => Directory.CreateDirectory(folder));
        return folder;
    }

    private static void OnPauseChange(int key, object[] param)
    {
        if (EngineEvents.OnAfterApplicationPauseChange.TryRead(param, out var paused) && paused)
        {
            Save();
        }
    }

    private static void OnQuit(int key, object[] param) => Save();
}
