namespace Norvex;

/// <summary>One ad unit of one platform.</summary>
[TableFile("ad_config", DuplicateLogName = "TDConfigTable")]
public sealed partial class TDAdConfig : TableRow<TDAdConfig, string>
{
    private DateTime m_BirthDayTime;

    [Column] public int adType { get; private set; }

    [Column] public string adInterface { get; private set; } = "";

    /// <summary>The key of the adapter that serves the unit, in lower case.</summary>
    [Column] public string adPlatform { get; private set; } = "";

    /// <summary>What a thousand shows earn. The units of an interface are tried from the highest down.</summary>
    [Column] public int ecpm { get; private set; }

    [Column] public string keyword { get; private set; } = "";

    [Column] public int gender { get; private set; }

    /// <summary>Year, month and day, joined by "_".</summary>
    [Column] public string birthday { get; private set; } = "";

    [Column] public bool forFamilies { get; private set; }

    [Column] public bool forChild { get; private set; }

    [Column] public string unitIDAndroid { get; private set; } = "";

    [Column] public string unitIDIos { get; private set; } = "";

    public bool isBirthDayConfiged { get; private set; }

    /// <summary>The Android id, which serves on every platform. Setting it sets both.</summary>
    public string unitID
    {
        get => unitIDAndroid;
        set => unitIDAndroid = unitIDIos = value;
    }

    public DateTime GetBirthDayTime() => m_BirthDayTime;

    public override void Reset()
    {
        if (Helper.String2ListInt(birthday, "_") is [var year, var month, var day, ..]
            && year is >= 1 and <= 9999 && month is >= 1 and <= 12
            && day >= 1 && day <= DateTime.DaysInMonth(year, month))
        {
            m_BirthDayTime = new DateTime(year, month, day);
            isBirthDayConfiged = true;
        }

        adPlatform = adPlatform.ToLowerInvariant();
    }

    internal static TDAdConfig From(AdsUnitConfig unit) => new()
    {
        id = unit.Id ?? "",
        adType = unit.AdType,
        adInterface = unit.AdInterface ?? "",
        adPlatform = unit.AdPlatform ?? "",
        ecpm = unit.Ecpm,
        unitID = unit.UnitIDAndroid ?? "",
    };
}
