using System.Globalization;
using Plumbrix.Game;

namespace Norvex;

/// <summary>Today's task records, and whether the player takes part in the pooled prize.</summary>
public sealed class CreditDailyTaskData : CreditAccountRecord
{
    public bool isJoined;
    public bool isAttender;
    public int attenderNum;
    public string lastAttTime = "";
    public List<CreditDailyTaskRecorder> lstCreditTasks = [];

    private Dictionary<int, CreditDailyTaskRecorder>? m_DicCreditTasks;

    /// <summary>Binds a record to every row of the table, making those that are missing.</summary>
    public void InitAll()
    {
        foreach (var row in TDCreditTaskTable.dataList)
        {
            CreditTaskRecorder.FindOrAdd(row.id, GetDailyMap(), lstCreditTasks).BindConf(row);
        }

        SetDataDirty();
    }

    public Dictionary<int, CreditDailyTaskRecorder> GetDailyMap() =>
        m_DicCreditTasks ??= CreditTaskRecorder.Index(lstCreditTasks ??= []);

    /// <summary>Lets the unfinished tasks count.</summary>
    public void StartTasks()
    {
        isJoined = true;
        foreach (var record in GetDailyMap().Values)
        {
            record.GetHandler()?.RegisterEvent();
        }

        SetDataDirty();
    }

    /// <summary>Replaces the records with fresh ones, which count from the next <see cref="StartTasks"/>.</summary>
    public void ResetTask()
    {
        foreach (var record in GetDailyMap().Values)
        {
            record.GetHandler()?.UnRegisterEvent();
        }

        GetDailyMap().Clear();
        lstCreditTasks.Clear();
        isJoined = false;
        InitAll();
    }

    public bool IsTasksAllComplete() => GetDailyMap().Values.All(record => record.completed);

    public void CheckContinueTask()
    {
        if (!isAttender && isJoined)
        {
            StartTasks();
        }
    }

    public void BecomeAttender()
    {
        isAttender = true;
        lastAttTime = WallClock.Now.ToString(CultureInfo.InvariantCulture);
        SetDataDirty();
    }

    /// <summary>Whether a whole day has passed since the player joined the pool.</summary>
    public bool AttendOverDay()
    {
        if (!DateTime.TryParse(lastAttTime, CultureInfo.InvariantCulture, out var joined))
        {
            return false;
        }

        var days = (WallClock.Now - joined).Days;
        Log.i("att pass: " + days);
        return days > 0;
    }

    public void ResetAttend()
    {
        isAttender = false;
        attenderNum = 0;
        SetDataDirty();
    }

    public void SetMaxAttenderNum(int n)
    {
        attenderNum = Math.Max(attenderNum, n);
        SetDataDirty();
    }
}
