namespace Norvex;

/// <summary>Travels with <see cref="EngineEventID.BackKeyDown"/>, so that a listener can take the press.</summary>
public sealed class KeyCodeEventInfo
{
    private bool m_IsProcess;

    /// <summary>Marks the press as taken.</summary>
    public void Process() => m_IsProcess = true;

    public bool IsProcess() => m_IsProcess;

    public void Reset() => m_IsProcess = false;
}
