using System.Globalization;

namespace Norvex;

/// <summary>Progress through the sign-in calendar.</summary>
public sealed class CreditSignData : CreditAccountRecord
{
    /// <summary>The date from which days are counted.</summary>
    public string? strFirstStartTime = FormatToday();

    /// <summary>The day of the last sign-in.</summary>
    public int passDay = -1;

    /// <summary>How many days have been signed.</summary>
    public int signId;

    /// <summary>Whole days since the first start.</summary>
    public int GetPassDay()
    {
        if (DateTime.TryParse(strFirstStartTime, CultureInfo.InvariantCulture, out var first))
        {
            return (WallClock.Now - first).Days;
        }

        Log.w("The first sign-in date is unreadable; counting from today.");
        strFirstStartTime = FormatToday();
        SetDataDirty();
        return 0;
    }

    /// <summary>The mission of the calendar's next day.</summary>
    public string GetDueMissionId() => CreditDefine.MISSION_SIGN + (signId + 1);

    public void DoSign()
    {
        signId++;
        passDay = GetPassDay();
        SetDataDirty();
    }

    /// <summary>Whether today's sign-in is done.</summary>
    public bool isGetDaily() => GetPassDay() == passDay;

    private static string FormatToday() => WallClock.Today.ToString("D", CultureInfo.InvariantCulture);
}
