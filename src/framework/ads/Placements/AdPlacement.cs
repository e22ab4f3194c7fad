namespace Norvex;

/// <summary>A placement at run time: its row and its time gate.</summary>
public sealed class AdPlacement(TDAdPlacement row)
{
    private static readonly Dictionary<int, float> m_TimeRecordMap = [];

    private readonly TDAdPlacement m_Data = row;
    private float m_RecordShowTime;

    public TDAdPlacement data => m_Data;

    /// <summary>Real time at the last show, its own or its group's. The start of the application counts as one.</summary>
    public float lastShowTime => isGrouped ? m_TimeRecordMap.GetValueOrDefault(data.timeIntervalGroup) : m_RecordShowTime;

    private bool isGrouped => data.timeIntervalGroup >= 0;

    public bool IsTimeShowAble() => data.timeInterval <= 0 || Time.Real - lastShowTime >= data.timeInterval;

    public void RecordShowTime()
    {
        if (isGrouped)
        {
            m_TimeRecordMap[data.timeIntervalGroup] = (float)Time.Real;
        }
        else
        {
            m_RecordShowTime = (float)Time.Real;
        }
    }

    /// <summary>Logs an error for each interface that the row names and the manager lacks.</summary>
    public void CheckAdInterfaceValid()
    {
        foreach (string name in (string[])[data.adInterface0, data.adInterface1])
        {
            if (name.Length > 0 && AdsMgr.S.GetAdInterface(name) is null)
            {
                Log.e("Not Find AdInterface For AdPlacement:" + data.id);
            }
        }
    }
}
