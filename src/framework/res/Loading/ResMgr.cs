using System.Collections;

namespace Norvex;

/// <summary>Owns every resource: makes it when first named, runs its load, and sweeps it away once unheld.</summary>
[TMonoSingleton("[Tools]/ResMgr")]
public sealed partial class ResMgr : TMonoSingleton<ResMgr>, StepTaskMgr
{
    private readonly Dictionary<string, IRes> m_ResDictionary = [];
    private readonly List<IRes> m_ResList = [];
    private readonly Queue<StepTask> m_StepTaskStack = new();
    private readonly int m_MaxStepTaskCount = 8;
    private int m_CurrentStepTaskCount;
    private bool m_IsResMapDirty;
    private TimeDebugger? m_TimeDebugger;

    public int totalResCount => m_ResDictionary.Count;

    public TimeDebugger timeDebugger => m_TimeDebugger ??= new TimeDebugger("#Res");

    public void InitResMgr()
    {
        Log.i("Init[ResMgr]");
        ReloadABTable();
    }

    /// <summary>The resource of exactly that name; null when there is none and none is, or can be, made.</summary>
    public IRes? GetRes(string? name, bool createNew = false)
    {
        if (name is null)
        {
            return null;
        }

        if (!m_ResDictionary.TryGetValue(name, out IRes? res) && createNew && (res = ResFactory.Create(name)) is not null)
        {
            m_ResDictionary.Add(name, res);
            m_ResList.Add(res);
        }

        return res;
    }

    public R? GetRes<R>(string? name)
        where R : class, IRes => GetRes(name) as R;

    public R? GetAsset<R>(string? name)
        where R : class => GetRes(name)?.asset as R;

    /// <summary>Queues a load. They start in order, and only so many run at once.</summary>
    public void PostStepTask(StepTask? task)
    {
        if (task is not null)
        {
            m_StepTaskStack.Enqueue(task);
            TryStartNextStepTask();
        }
    }

    /// <summary>Runs steps at once, outside the queue and its limit.</summary>
    public void PostStep(IEnumerator task) => StartTask(task);

    /// <inheritdoc cref="PostStep"/>
    public void PostEnumeratorTask(Func<IEnumerator> factory) => StartTask(factory());

    /// <summary>Asks for a sweep in the next frame.</summary>
    public void SetResMapDirty() => m_IsResMapDirty = true;

    public void Dump()
    {
        Log.i("## BEGIN DUMP ALL AssetBundle State");
        Log.i("# ActiveCount:" + AssetBundleRes.activeCount);
        foreach (AssetBundleRes bundle in m_ResList.OfType<AssetBundleRes>())
        {
            Log.i("    #ABName:" + bundle.name);
        }

        Log.i("## END DUMP ALL AssetBundle State");
    }

    protected override void OnFrame()
    {
        if (!m_IsResMapDirty)
        {
            return;
        }

        m_IsResMapDirty = false;
        for (int i = m_ResList.Count - 1; i >= 0; i--)
        {
            IRes res = m_ResList[i];
            if (res.refCount <= 0 && res.resState != eResState.kLoading && res.ReleaseRes())
            {
                m_ResList.RemoveAt(i);
                m_ResDictionary.Remove(res.name);
                res.Recycle2Cache();
            }
        }
    }

    private void TryStartNextStepTask()
    {
        if (m_CurrentStepTaskCount < m_MaxStepTaskCount && m_StepTaskStack.TryDequeue(out StepTask? task))
        {
            m_CurrentStepTaskCount++;
            StartTask(task.StartStepTask(OnStepTaskFinish));
        }
    }

    private void OnStepTaskFinish()
    {
        m_CurrentStepTaskCount--;
        TryStartNextStepTask();
    }
}
