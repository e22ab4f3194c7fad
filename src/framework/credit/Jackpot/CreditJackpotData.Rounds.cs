using Norvex;

namespace Plumbrix.Game;

// A round runs from the 1st to the 15th or from the 16th to the month's last day, and is known by its end.
public sealed partial class CreditJackpotData
{
    private const int MID_MONTH = 15;
    private const int SHORTEST_STAMP = 13;

    /// <summary>Clears the pieces and returns true when the clock is in another round than the saved one.</summary>
    public bool CheckNewRound()
    {
        if (string.IsNullOrEmpty(m_curRoundOverTimeStamp))
        {
            Log.e("IsNullOrEmpty(m_curRoundOverTimeStamp).正常不会走到这里，需要检查m_curRoundOverTimeStamp，暂时处理为重新SetTimeStamp()");
        }

        if (m_curRoundOverTimeStamp is not { Length: >= SHORTEST_STAMP })
        {
            SetTimeStamp();
        }

        if (m_curRoundOverTimeStamp == GetOverTimeStamp(CustomExtensions.GetTimeStamp()))
        {
            return false;
        }

        ClearPiece();
        ClearDrawCount();
        SetTimeStamp();
        Log.i("timeTest111:新回合，清空碎片存档");
        return true;
    }

    /// <summary>Saves the end of the round that the clock is in.</summary>
    public void SetTimeStamp()
    {
        m_curRoundOverTimeStamp = GetOverTimeStamp(CustomExtensions.GetTimeStamp());
        SetDataDirty();
    }

    /// <summary>The start of the last day of the half-month that holds a millisecond stamp.</summary>
    public string GetOverTimeStamp(string startStamp)
    {
        var start = CustomExtensions.GetTimeFromTimestamp(startStamp);
        var lastDay = start.Day > MID_MONTH ? DateTime.DaysInMonth(start.Year, start.Month) : MID_MONTH;
        return ToStamp(new DateTime(start.Year, start.Month, lastDay));
    }

    /// <summary>The end under the other rule, by which a round lasts from one 20th to the next 19th.</summary>
    public string GetOverTimeStamp(DateTime start) => ToStamp(start.Day < CreditDefine.DRAW_START_DAY
        ? new DateTime(start.Year, start.Month, CreditDefine.DRAW_START_DAY)
        : new DateTime(start.Year, start.Month, CreditDefine.DRAW_END_DAY).AddMonths(1));

    private static string ToStamp(DateTime end) => CustomExtensions.GetTimeStamp(end) + "000";
}
