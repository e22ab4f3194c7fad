using Norvex;

namespace Plumbrix.Game;

// The records of tasks, prizes and drawn items: saved as lists, looked up through maps that are rebuilt after a load.
public sealed partial class CreditJackpotData
{
    private static readonly Lock s_lock = new();

    private readonly Dictionary<int, CreditDrawItemData> m_CreditDrawItemDataMap = [];
    private Dictionary<int, CreditJPTaskData>? m_CreditJPTaskDataMap;
    private Dictionary<int, CreditJPPrizeData>? m_CreditJPPrizeDataMap;

    /// <summary>Every task by its row id. The first call after a load sets the saved ones counting.</summary>
    public Dictionary<int, CreditJPTaskData> GetCreditJPTaskDatas()
    {
        lock (s_lock)
        {
            if (m_CreditJPTaskDataMap is null)
            {
                m_CreditJPTaskDataMap = [];
                CreditJPTaskData?[] saved = [.. m_CreditJPTaskDataList ??= [], m_CreditInviteList, m_ADTask];
                foreach (var task in saved.OfType<CreditJPTaskData>())
                {
                    StartTask(task);
                }
            }

            return m_CreditJPTaskDataMap;
        }
    }

    /// <summary>Makes a task's record, of the class that its row names, unless there is one.</summary>
    public void SetUpgradeItemData(TDCreditJPTask row)
    {
        if (GetCreditJPTaskDatas().ContainsKey(row.id))
        {
            return;
        }

        CreditJPTaskData? task = row.data switch
        {
            nameof(CreditJPTaskData) => new CreditJPTaskData(),
            nameof(CreditJPADTaskData) => new CreditJPADTaskData(),
            nameof(CreditJPInviteTaskData) => new CreditJPInviteTaskData(),
            _ => null,
        };
        switch (row.limitType, task)
        {
            case (TDCreditJPTask.AD_TASK, CreditJPADTaskData ad):
                SetJPtask(m_ADTask = ad, row.id);
                break;
            case (TDCreditJPTask.INVITE_TASK, CreditJPInviteTaskData invite):
                SetJPtask(m_CreditInviteList = invite, row.id);
                break;
            case (not (TDCreditJPTask.AD_TASK or TDCreditJPTask.INVITE_TASK), not null):
                m_CreditJPTaskDataList.Add(task);
                SetJPtask(task, row.id);
                break;
            default:
                Log.e("Not Find Handler Class:" + (string.IsNullOrEmpty(row.data) ? row.id : row.data));
                break;
        }
    }

    /// <summary>Every prize by its row id.</summary>
    public Dictionary<int, CreditJPPrizeData> GetCreditJPPrizeDatas()
    {
        if (m_CreditJPPrizeDataMap is null)
        {
            m_CreditJPPrizeDataMap = [];
            foreach (var prize in m_CreditJPPrizeDataList ??= [])
            {
                prize.BindConf();
                m_CreditJPPrizeDataMap[prize.id] = prize;
            }
        }

        return m_CreditJPPrizeDataMap;
    }

    /// <summary>Makes a prize's record, unless there is one.</summary>
    public void SetJPPrizeData(int id)
    {
        var prize = new CreditJPPrizeData { id = id };
        if (GetCreditJPPrizeDatas().TryAdd(id, prize))
        {
            m_CreditJPPrizeDataList.Add(prize);
            prize.BindConf();
            SetDataDirty();
        }
    }

    /// <summary>The draw counters by item id; only phone and TV pieces have one.</summary>
    public Dictionary<int, CreditDrawItemData> GetDrawItemData()
    {
        if (m_CreditDrawItemDataMap.Count == 0)
        {
            InitDrawItemDatas();
        }

        return m_CreditDrawItemDataMap;
    }

    public CreditDrawItemData? GetSingleDrawItemData(int id) => GetDrawItemData().GetValueOrDefault(id);

    /// <summary>Maps the saved counters, and makes those that the table has gained.</summary>
    public void InitDrawItemDatas()
    {
        m_CreditDrawItemDataMap.Clear();
        foreach (var saved in m_CreditDrawItemDataList ??= [])
        {
            m_CreditDrawItemDataMap[saved.id] = saved;
        }

        foreach (var row in TDCreditJackpotItemTable.dataList.Where(IsCountedPiece))
        {
            var counter = new CreditDrawItemData { id = row.id };
            if (m_CreditDrawItemDataMap.TryAdd(row.id, counter))
            {
                m_CreditDrawItemDataList.Add(counter);
                counter.ResetData();
            }
        }
    }

    private static bool IsCountedPiece(TDCreditJackpotItem row) => row.propertyType
        is PropertyType.IphonePiece or PropertyType.IphoneSuperPiece
        or PropertyType.TvPiece or PropertyType.TvSuperPiece;

    private void SetJPtask(CreditJPTaskData task, int id)
    {
        task.m_Taskid = id;
        task.SetInitValue();
        StartTask(task);
    }

    private void StartTask(CreditJPTaskData task)
    {
        m_CreditJPTaskDataMap![task.m_Taskid] = task;
        task.BindConf();
        task.CheckProcess();
    }
}
