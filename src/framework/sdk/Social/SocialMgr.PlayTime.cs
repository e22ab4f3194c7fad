namespace Norvex;

// The play-time record, which decides when a rating is asked for.
public sealed partial class SocialMgr
{
    public const string RATE_RECORD_KEY = "record_rate_1202";
    public const string APP_RUNTIME_RECORD_KEY = "record_runtime_12143";

    private const float SECONDS_BETWEEN_PROMPTS = 1200f;
    private const float NEVER_PROMPTED = 1f;
    private const float HAS_RATED = -1f;

    private long m_StartRunningSecond;

    /// <summary>Seconds played with the app in focus, over all runs.</summary>
    public float GetGameTotalPlayingTime() =>
        StoredSettings.GetFloat(APP_RUNTIME_RECORD_KEY, 0f) + (Helper.GetCurrentTimeSecond() - m_StartRunningSecond);

    /// <summary>Whether a player who has not been to the store yet has played enough since the last prompt.</summary>
    public bool NeedShowRatePanel()
    {
        float lastPrompt = StoredSettings.GetFloat(RATE_RECORD_KEY, NEVER_PROMPTED);
        return lastPrompt >= 0 && GetGameTotalPlayingTime() - lastPrompt > SECONDS_BETWEEN_PROMPTS;
    }

    /// <summary>Notes that the prompt was shown just now.</summary>
    public void RecordOpenRatePanel() => Store(RATE_RECORD_KEY, GetGameTotalPlayingTime());

    /// <summary>Notes that the store's rating page was opened, after which no prompt is due.</summary>
    public void RecordShowRatePanel()
    {
        Store(RATE_RECORD_KEY, HAS_RATED);
        DataAnalysisMgr.S.CustomEvent(DataAnalysisDefine.OPEN_MARKET);
    }

    private static void Store(string key, float seconds)
    {
        StoredSettings.SetFloat(key, seconds);
        StoredSettings.Save();
    }

    private void OnApplicationFocusChange(int key, params object[] args)
    {
        if (EngineEvents.OnApplicationFocusChange.TryRead(args, out var focused) && !focused)
        {
            Store(APP_RUNTIME_RECORD_KEY, GetGameTotalPlayingTime());
        }

        m_StartRunningSecond = Helper.GetCurrentTimeSecond();
    }
}
