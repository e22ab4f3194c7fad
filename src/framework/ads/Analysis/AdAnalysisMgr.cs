namespace Norvex;

/// <summary>Counts each interface's impressions over the life of the install, and reports the milestones.</summary>
public sealed class AdAnalysisMgr : TSingleton<AdAnalysisMgr>
{
    private readonly Dictionary<string, AdRecord> m_RecordMap = [];

    public void RecordAdReward(string adInterface)
    {
        AdRecord record = m_RecordMap.GetValueOrDefault(adInterface) ?? (m_RecordMap[adInterface] = new(adInterface));
        record.AddRewardCount();
    }

    /// <summary>One interface's count, stored under the interface's name.</summary>
    public sealed class AdRecord(string key)
    {
        private int m_RewardCount = StoredSettings.GetInt(key, 0);

        public void AddRewardCount()
        {
            StoredSettings.SetInt(key, ++m_RewardCount);
            if (m_RewardCount % 10 == 0)
            {
                DataAnalysisMgr.S.CustomEvent("RewardCount", $"{key}-{m_RewardCount}");
            }

            if (m_RewardCount is > -10 and < 10 || m_RewardCount % 5 == 0)
            {
                DataAnalysisMgr.S.CustomEvent(DataAnalysisDefine.AD_IPU_KEY, $"IPU_{m_RewardCount}");
            }
        }
    }
}
