namespace Norvex;

/// <summary>Base of every saved record. Until it is attached to a recorder, it is never dirty.</summary>
public class DataDirtyHandler
{
    /// <summary>The recorder to hand on to nested records.</summary>
    protected DataDirtyRecorder? m_Recorder;

    public void SetDirtyRecorder(DataDirtyRecorder? recorder) => m_Recorder = recorder;

    /// <summary>Marks the record's file as due for saving.</summary>
    public void SetDataDirty() => m_Recorder?.SetIsDirty(true);

    public bool GetIsDataDirty() => m_Recorder?.GetIsDirty() ?? false;

    public void ResetDataDirty() => m_Recorder?.SetIsDirty(false);
}
