namespace Norvex.Engine;

/// <summary>
/// Small values that outlive the run, written out on pause and quit. A key holds one type at a time: read as another,
/// it gives the fallback.
/// </summary>
public static class StoredSettings
{
    private static SettingsStore Store => Runtime.Current.GetOrCreate<SettingsStore>();

    public static bool HasKey(string key) => Store[key] is not null;

    public static int GetInt(string key, int fallback = 0) => Store[key] is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static void SetInt(string key, int value) => Store[key] = value;

    public static void SetFloat(string key, float value) => Store[key] = value;

    public static void SetString(string key, string? value) => Store[key] = value ?? "";

    public static void Remove(string key) => Store[key] = null;

    /// <summary>Removes every key.</summary>
    public static void Clear() => Store.Clear();

    /// <summary>Writes the changes now. A failure is logged, and the next save tries again.</summary>
    public static void Save() => Store.Save();
}
