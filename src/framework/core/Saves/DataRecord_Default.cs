/*
 * Holds named values as text in memory and converts them to bool, int or float on each access.
 * Init fills the map from the stored setting and Save joins it back into one string, so changes
 * made since the last Save are lost if it doesn't run again. Setters reach their cell through
 * Change, which marks the map dirty; getters go through Find, which doesn't.
 */
using System.Globalization;

namespace Norvex;

/// <summary>Keeps all its values in one stored setting, as "|key:value|key:value".</summary>
/// <remarks>There is no escaping: a key must hold neither ":" nor "|", and a value no "|".</remarks>
public sealed class DataRecord_Default : IDataRecord
{
    private const string SETTINGS_KEY = "DataRecord";

    private readonly OrderedDictionary<string, RecordCell> m_DataMap = [];
    private bool m_IsMapDirty;

    /// <summary>Where a record kept as a file belongs; this one doesn't use it.</summary>
    public static string GetLocalFilePath() => FilePath.GetPersistentPath("Record/") + "dataRecord.bin";

    public void Init()
    {
        m_DataMap.Clear();
        foreach (var piece in StoredSettings.GetString(SETTINGS_KEY, "").Split('|'))
        {
            // The leading "|" yields an empty first piece, which has no ":" and is skipped.
            // Splitting into at most two parts keeps later colons in the value: "a:b:c" gives key
            // "a" and value "b:c".
            if (piece.Split(':', 2) is [var key, var value])
            {
                m_DataMap[key] = new RecordCell { stringValue = value };
            }
        }
    }

    public void Reset()
    {
        m_DataMap.Clear();
        m_IsMapDirty = true;
    }

    public void Save()
    {
        if (m_IsMapDirty)
        {
            var pieces = m_DataMap.Select(cell => $"|{cell.Key}:{cell.Value.stringValue}");
            StoredSettings.SetString(SETTINGS_KEY, string.Concat(pieces));
            StoredSettings.Save();
            m_IsMapDirty = false;
        }
    }

    public bool GetBool(string key, bool defaultValue = false) => Find(key)?.boolValue ?? defaultValue;

    public string GetString(string key, string defaultValue = "") => Find(key)?.stringValue ?? defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => Find(key)?.floatValue ?? defaultValue;

    /// <summary>
    /// The default stands in only for a missing key; a cell holding empty text reads as 0.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Find(key)?.intValue ?? defaultValue;

    public void SetString(string key, string value) => Change(key).stringValue = value;

    public void SetBool(string key, bool value) => Change(key).boolValue = value;

    public void SetFloat(string key, float value) => Change(key).floatValue = value;

    public void SetInt(string key, int value) => Change(key).intValue = value;

    public void AddInt(string key, int offset) => Change(key).intValue += offset;

    private RecordCell? Find(string key) => m_DataMap.GetValueOrDefault(key);

    private RecordCell Change(string key)
    {
        m_IsMapDirty = true;
        // A new cell starts with empty text, which reads as 0, so AddInt on a missing key stores
        // just the offset.
        return Find(key) ?? (m_DataMap[key] = new RecordCell());
    }

    private sealed class RecordCell
    {
        public string stringValue { get; set; } = "";

        public bool boolValue
        {
            get => stringValue == "1";
            set => stringValue = value ? "1" : "0";
        }

        public int intValue
        {
            get => stringValue is "" ? 0 : int.Parse(stringValue, CultureInfo.InvariantCulture);
            set => stringValue = value.ToString(CultureInfo.InvariantCulture);
        }

        public float floatValue
        {
            get => stringValue is "" ? 0 : float.Parse(stringValue, CultureInfo.InvariantCulture);
            // Seven significant digits can round the value: 16777216 is stored as "1.677722E+07"
            // and reads back as 16777220.
            set => stringValue = value.ToString("G7", CultureInfo.InvariantCulture);
        }
    }
}
