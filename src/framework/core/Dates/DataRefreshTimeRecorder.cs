namespace Norvex;

/// <summary>Tells whether enough real time has passed to refresh a value again.</summary>
public sealed class DataRefreshTimeRecorder(float minRefreshOffset)
{
    private readonly float m_MinRefreshOffset = minRefreshOffset;
    private double m_LastRefreshTime = float.MinValue;

    /// <summary>True until the first refresh, and again once more than the offset has passed.</summary>
    public bool needRefresh => Time.Real - m_LastRefreshTime > m_MinRefreshOffset;

    public void RecordRefreshTime() => m_LastRefreshTime = Time.Real;

    public void Reset() => m_LastRefreshTime = float.MinValue;
}
