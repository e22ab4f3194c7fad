namespace Norvex;

/// <summary>A task's saved progress: counting, then completed, then rewarded once the server has paid.</summary>
public abstract class CreditTaskRecorder : CreditAccountRecord
{
    /// <summary>The task's row in its table.</summary>
    public int id;

    /// <summary>The mission that pays it.</summary>
    public string portId = "";
    public int current;
    public int goal;

    /// <summary>The reward that the server last announced; -1 before it has.</summary>
    public int ptNum = -1;
    public bool completed;
    public bool rewarded;

    private CreditTaskHandler? m_Handler;

    /// <summary>The title's key in the credit language table.</summary>
    public abstract string GetDes();

    /// <summary>The reward to show.</summary>
    public abstract int GetPtNum();

    public abstract CreditTaskType GetTaskType();

    public virtual string GetTaskTypeParam() => "";

    /// <summary>The counter; none for a task that was complete when it was bound.</summary>
    public CreditTaskHandler? GetHandler() => m_Handler;

    public virtual float GetCurProgress() => (float)current / goal;

    public virtual void ResetData()
    {
        completed = rewarded = false;
        current = 0;
        SetDataDirty();
    }

    public virtual void AddCurrent(int val)
    {
        if (val == 0)
        {
            return;
        }

        current += val;
        SetDataDirty();
        CheckTaskState();
    }

    public virtual void Complete()
    {
        completed = true;
        current = goal;
        SetDataDirty();
    }

    /// <summary>Marks the reward as taken; false when the task is not complete.</summary>
    public virtual bool GetReward()
    {
        if (completed)
        {
            rewarded = true;
            SetDataDirty();
            EventSystem.S.Send(CreditEventID.OnCreditTaskRewardVerified);
        }

        return completed;
    }

    /// <summary>Asks for a completed task's reward. It is the server that refuses a second one.</summary>
    public virtual void RequestReward()
    {
        if (completed)
        {
            CreditEvents.OnCreditTaskRewardGet.Send(portId);
        }
    }

    public virtual void UpdatePt(int pt)
    {
        ptNum = pt;
        SetDataDirty();
    }

    /// <summary>The saved records by row id, in their order.</summary>
    internal static Dictionary<int, T> Index<T>(List<T> saved)
        where T : CreditTaskRecorder => saved.DistinctBy(record => record.id).ToDictionary(record => record.id);

    /// <summary>A row's record, made and entered in both collections when there is none.</summary>
    internal static T FindOrAdd<T>(int rowId, Dictionary<int, T> map, List<T> saved)
        where T : CreditTaskRecorder, new()
    {
        if (!map.TryGetValue(rowId, out var record))
        {
            saved.Add(map[rowId] = record = new T());
        }

        return record;
    }

    protected void Bind(int rowId, string serverId, string questGoal)
    {
        (id, portId, goal) = (rowId, serverId, Helper.String2Int(questGoal));
        m_Handler?.UnRegisterEvent();
        m_Handler = completed ? null : new CreditTaskHandler(this);
        SetDataDirty();
    }

    // The server's current word beats what it said last time, which beats the table.
    protected int ResolvePtNum(string missionId, int tableValue) =>
        (int?)CreditTaskMgr.S.GetServerMissionInfo(missionId)?.bonus ?? (ptNum >= 0 ? ptNum : tableValue);

    private void CheckTaskState()
    {
        completed |= current >= goal;
        if (completed && !rewarded)
        {
            CreditEvents.OnCreditTaskRedPoint.Send(true);
        }
    }
}
