namespace Norvex;

/// <summary>A small store of named values that survives restarts, once <see cref="Save"/> is called.</summary>
public interface IDataRecord
{
    void Init();

    void Reset();

    void Save();

    bool GetBool(string key, bool defaultValue = false);

    string GetString(string key, string defaultValue = "");

    float GetFloat(string key, float defaultValue = 0);

    int GetInt(string key, int defaultValue = 0);

    void SetString(string key, string value);

    void SetBool(string key, bool value);

    void SetFloat(string key, float value);

    void SetInt(string key, int value);

    void AddInt(string key, int offset);
}
