using Plumbrix.Game;
using static Norvex.CreditHttpPortData;

namespace Norvex;

/// <summary>The achievements' records, kept for ever.</summary>
public sealed class CreditAchieveData : CreditAccountRecord
{
    public List<CreditAchieveRecorder> lstAchieves = [];

    private Dictionary<int, CreditAchieveRecorder>? m_DicAchieves;

    /// <summary>Binds a record to every row of the table, making those that are missing.</summary>
    public void InitAll()
    {
        foreach (var row in TDCreditAchievementTable.dataList)
        {
            CreditTaskRecorder.FindOrAdd(row.id, GetAchieveMap(), lstAchieves).BindConf(row);
        }

        SetDataDirty();
    }

    public Dictionary<int, CreditAchieveRecorder> GetAchieveMap() =>
        m_DicAchieves ??= CreditTaskRecorder.Index(lstAchieves ??= []);

    public CreditAchieveRecorder? GetAchieveRecorder(int id) => GetAchieveMap().GetValueOrDefault(id);

    /// <summary>Completes the achievements whose missions the server has on record.</summary>
    public void UpdateNetData(List<Mission_Query.RecordsItem> records)
    {
        foreach (var achievement in GetAchieveMap().Values)
        {
            if (records.Exists(record => record.mission_id == achievement.portId))
            {
                achievement.Complete();
            }
        }

        SetDataDirty();
        EventSystem.S.Send(CreditEventID.OnCreditAchievementChecked);
    }
}
