/*
 * Keeps the day's egg-draw allowances and a count for each draw rule inside the saved account.
 * CreditLocalData calls ResetDaily for a new day; after that each draw lowers an allowance or
 * raises a rule's count, and marks the account as changed so that it gets saved.
 */
using Plumbrix.Game;

namespace Norvex;

/// <summary>Today's egg draws.</summary>
public sealed class CreditDrawData : CreditAccountRecord
{
    public List<CreditDrawItemRecorder> lstItemRecords = [];

    /// <summary>Egg-catch draws left.</summary>
    public int dailyCount = 10;

    /// <summary>Break-egg draws left.</summary>
    public int dailyBreakCount = 10;

    public void ResetDaily()
    {
        lstItemRecords = [];
        dailyCount = TDCreditConstTable.GetKeyInt(CreditDefine.DAILY_DRAW_LIMIT);
        dailyBreakCount = TDCreditConstTable.GetKeyInt(CreditDefine.DAILY_BREAK_DRAW_LIMIT);
        SetDataDirty();
    }

    /// <summary>
    /// A loaded file may hold null for the list, so it is replaced here. AddDrawRecord relies on
    /// this call coming before its Add.
    /// </summary>
    public CreditDrawItemRecorder? GetRecord(int id) => (lstItemRecords ??= []).Find(record => record.id == id);

    /// <summary>Counts one draw of a rule.</summary>
    public void AddDrawRecord(int id)
    {
        if (GetRecord(id) is not { } record)
        {
            lstItemRecords.Add(record = new CreditDrawItemRecorder { id = id });
        }

        record.AddCount();
    }

    /// <summary>Spends one egg-catch draw.</summary>
    public void AddDailyCount()
    {
        dailyCount--;
        SetDataDirty();
    }

    /// <summary>Spends one break-egg draw.</summary>
    public void AddDailyBreakCount()
    {
        dailyBreakCount--;
        SetDataDirty();
    }
}

/// <summary>How often one egg-draw rule came up today.</summary>
public sealed class CreditDrawItemRecorder : CreditAccountRecord
{
    public int id;
    public int count;
    public bool limited;

    public void AddCount()
    {
        count++;
        // With a limit of 3, the third draw sets the flag. A rule that is missing or has no
        // positive limit leaves it as it was.
        if (TDCreditDrawRuleTable.GetData(id) is { limitCount: > 0 } rule)
        {
            limited = count >= rule.limitCount;
        }

        SetDataDirty();
    }
}
