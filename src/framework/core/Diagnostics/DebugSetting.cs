namespace Norvex;

/// <summary>The settings of the <see cref="DebugLogger"/> within the app configuration.</summary>
public sealed class DebugSetting
{
    /// <summary>The log file's folder; empty means the data folder.</summary>
    [Authored] public string m_DumpPath = "";
    [Authored] public bool m_DumpToScreen;
    [Authored] public bool m_DumpToFile = true;
}
