namespace Norvex;

/// <summary>The seam to the event SDK, and the store of its A/B configuration.</summary>
public static class TTEventSender
{
    private static readonly Dictionary<string, string> m_ABConfDic = [];
    private static bool m_HasFetchLibraIos;

    /// <summary>Sends nothing: no build carries the event SDK.</summary>
    public static void TTEventSendV3(string eventName, Dictionary<string, string>? dic) { }

    /// <summary>Fetches nothing: no build carries the event SDK.</summary>
    public static void GetABTestConfs() { }

    /// <summary>Takes the first good configuration, written as key=value=key=value.</summary>
    public static void abConfsCallback(string? resultStr)
    {
        if (string.IsNullOrEmpty(resultStr) || m_HasFetchLibraIos)
        {
            return;
        }

        try
        {
            m_ABConfDic.Clear();
            string[] words = resultStr.Replace("\"", "").Split('=', StringSplitOptions.TrimEntries);
            for (int i = 0; i + 1 < words.Length; i += 2)
            {
                m_ABConfDic.Add(words[i], words[i + 1]);
            }

            if (m_ABConfDic.Count > 0)
            {
                EventSystem.S.Send(SDKEventID.OnLibraABAllFetch);
            }

            m_HasFetchLibraIos = true;
        }
        catch (Exception exception)
        {
            Log.e("abconfs exception:" + exception.Message);
        }
    }

    /// <summary>The fetched value, else the stored one, else the default.</summary>
    public static string GetABTestConf(string keyName, string defaultVal) =>
        m_ABConfDic.GetValueOrDefault(keyName) ?? StoredSettings.GetString("LibraABConfig_" + keyName, defaultVal);
}
