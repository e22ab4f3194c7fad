namespace Norvex;

/// <summary>The one "changed since the last save" flag that all records of a save file share.</summary>
public sealed class DataDirtyRecorder
{
    private bool m_IsDirty;

    public void SetIsDirty(bool dirty) => m_IsDirty = dirty;

    public bool GetIsDirty() => m_IsDirty;
}
