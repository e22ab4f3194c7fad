using System.Globalization;

namespace Norvex;

/// <summary>Shows memory and resource counters on the screen, and can check them against budgets.</summary>
[TMonoSingleton("[App]/MemoryMgr")]
public sealed class MemoryMgr : TMonoSingleton<MemoryMgr>
{
    private const float BYTES_PER_MB = 1048576;
    private const float HIGH_SHARE = 0.7f;

    private static bool s_isFreeMemory2;
    private static bool s_isFreeHeapMemory2;

    // Rebuilding the text in every frame would itself move the figures.
    private readonly DataRefreshTimeRecorder m_Refresh = new(0.5f);
    private Text? m_Label;

    /// <summary>Whether the last check found the process above 70 % of its budget.</summary>
    public static bool s_isFreeMemory { get; private set; }

    /// <summary>Whether the last check found the managed heap above 70 % of its budget.</summary>
    public static bool s_isFreeHeapMemory { get; private set; }

    /// <summary>The budget of the whole process, in MB.</summary>
    [Authored] public int m_MaxMemoryUse { get; set; } = 170;

    /// <summary>The budget of the managed heap, in MB.</summary>
    [Authored] public int m_MaxHeapMemoryUse { get; set; } = 50;

    [Authored] public bool m_DisplayOnGUI { get; set; } = true;

    private static float ReservedMB => Environment.WorkingSet / BYTES_PER_MB;

    private static float HeapUsedMB => GC.GetTotalMemory(forceFullCollection: false) / BYTES_PER_MB;

    public void Init() => Log.i("InitMrmoryMgr");

    /// <summary>Sets the two flags, and raises an alarm once for each time a budget is exceeded.</summary>
    public void CheckMemory()
    {
        s_isFreeMemory = Check(ReservedMB, m_MaxMemoryUse, ref s_isFreeMemory2, "总内存超标告警 ！当前总内存使用量： ");
        s_isFreeHeapMemory = Check(HeapUsedMB, m_MaxHeapMemoryUse, ref s_isFreeHeapMemory2, "堆内存超标告警 ！当前堆内存使用量： ");
    }

    protected override void OnFrame()
    {
        m_Label?.SceneObject.SetActive(m_DisplayOnGUI);
        if (m_DisplayOnGUI && m_Refresh.needRefresh)
        {
            m_Refresh.RecordRefreshTime();
            m_Label ??= DebugLabel.Create(Transform, Color.White, TextAlignment.LowerLeft);
            m_Label.Value = Report();
        }
    }

    private static bool Check(float used, int budget, ref bool alarmed, string alarm)
    {
        if (used > budget && !alarmed)
        {
            EngineLog.Error(string.Create(CultureInfo.InvariantCulture, $"{alarm}{used}M"));
        }

        alarmed = used > budget;
        return used > budget * HIGH_SHARE;
    }

    private static string Report()
    {
        // The collector's figures date from its last run, and are 0 before its first.
        var collector = GC.GetGCMemoryInfo();
        var used = HeapUsedMB;
        var heap = Math.Max(used, collector.HeapSizeBytes / BYTES_PER_MB);
        var allocated = Math.Max(heap, collector.TotalCommittedBytes / BYTES_PER_MB);
        return string.Join(
            '\n',
            string.Create(CultureInfo.InvariantCulture, $"Reserved：{ReservedMB:F1}M, TotalAllocated:{allocated:F1}M"),
            string.Create(CultureInfo.InvariantCulture, $"Heap：{heap:F1}M, HeadUsed:{used:F1}M"),
            $"ResLoader:{ResLoader.activeResLoaderCount}, Res:{ResMgr.S.totalResCount}, AB:{AssetBundleRes.activeCount}");
    }
}
