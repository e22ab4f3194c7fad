/*
 * Holds the state that outlives a session, with parsed working copies of two string fields: the
 * token total and the wheel stamp. OnDataLoadFinish rebuilds those copies, repairs missing or
 * out-of-range parts and clears the daily counters on a new day; from then on AddGameTokenCount
 * and SetStampWheel update copy and string together. The setters mark the record dirty through the
 * recorder that PlayerInfoMgr shares with the nested records, so a direct write to a public field
 * needs its own SetDataDirty.
 */
using System.Globalization;

namespace Plumbrix.Game;

/// <summary>The game's saved record: the board, the run's counters and the player's switches.</summary>
public sealed class GameData : IDataClass
{
    private const int FirstSerialNumber = 1000;

    /// <summary>
    /// Text twin of m_GameToken: InitWithEmptyData and OnDataLoadFinish parse it, AddGameTokenCount
    /// rewrites it. Changing it alone leaves GetGameTokenCount on the old total.
    /// </summary>
    public string strGameToken = "5000";
    public int playedDays;
    public int maxLevel = 1;
    public string lastPlayTimeString = "0";
    public GamingData gamingData = new();
    public List<BallData> lstBall = [];
    public int serilizeNo = FirstSerialNumber;
    public string stampWheelActiveStr = "0";
    public bool volumeFlag = true;
    public bool vibrateFlag = true;
    public int redPackCount;

    private BigInteger m_GameToken = 0;
    private long stampWheelActiveLong;

    public GameData() => SetDirtyRecorder(PlayerInfoMgr.dataDirtyRecorder);

    /// <summary>Sound and music together.</summary>
    [NotSaved]
    public bool musicState
    {
        get => volumeFlag;
        set
        {
            volumeFlag = value;
            AudioMgr.S.isSoundEnable = value;
            AudioMgr.S.isMusicEnable = value;
            SetDataDirty();
        }
    }

    [NotSaved]
    public bool VibrateState
    {
        get => vibrateFlag;
        set
        {
            vibrateFlag = value;
            SetDataDirty();
        }
    }

    /// <summary>Red packs that the lucky wheel has counted today.</summary>
    [NotSaved]
    public int RedPackCount
    {
        get => redPackCount;
        set
        {
            redPackCount = value;
            SetDataDirty();
        }
    }

    public override void InitWithEmptyData()
    {
        Log.w("InitWithEmptyData");
        m_GameToken = new BigInteger(strGameToken);
        lstBall = [];
        gamingData = new GamingData();
    }

    public override void OnDataLoadFinish()
    {
        m_GameToken = new BigInteger(strGameToken);
        // Either member may come out of loading as null, and the clamp below already dereferences
        // gamingData.
        lstBall ??= [];
        gamingData ??= new GamingData();

        // A damaged figure would pass chapters without end at the next merge.
        gamingData.progressScore = Math.Clamp(gamingData.progressScore, 0, Define.LEVEL_EXP - 1);
        // The next AddSerNo after this returns 1001 instead of 1.
        if (serilizeNo == 0)
        {
            serilizeNo = FirstSerialNumber;
        }

        // Has to follow the null repair, because a new day clears counters inside gamingData.
        ResetDailyParams();
        stampWheelActiveLong = long.TryParse(stampWheelActiveStr, CultureInfo.InvariantCulture, out var stamp) ? stamp : 0;
    }

    /// <summary>Zeroes today's counters when the calendar day has changed.</summary>
    public void ResetDailyParams()
    {
        if (CustomExtensions.CheckIsNewDay(Define.SIGN_DAY_KEY) > 0)
        {
            gamingData.ClearDailyLevelPassCount();
            gamingData.ClearComboTImes();
            RedPackCount = 0;
        }
    }

    public void ResetData() => InitWithEmptyData();

    public void AddGameTokenCount(BigInteger count)
    {
        m_GameToken += count;
        strGameToken = m_GameToken.ToString();
        SetDataDirty();
    }

    public BigInteger GetGameTokenCount() => m_GameToken;

    /// <summary>The game coins' worth at today's exchange ratio.</summary>
    public float GetRMBByGameToken() =>
        (float)BigInteger.ToInt64(m_GameToken) / CreditLocalInfoMgr.data.withdrawData.todayRatio;

    public int AddMaxLevel() => 0;

    public void SetMaxLevel(int level)
    {
        // Stores whatever differs, a lower level too; an equal one causes no save.
        if (maxLevel != level)
        {
            maxLevel = level;
            SetDataDirty();
        }
    }

    /// <summary>Keeps the later stamp, so that turning the clock back gains nothing.</summary>
    public void SetLastPlayTime(string stamp)
    {
        // Unreadable stored text counts as 0, and an unreadable new stamp is ignored. With 100
        // stored, 90 and 100 change nothing, while 101 is kept.
        var stored = long.TryParse(lastPlayTimeString, CultureInfo.InvariantCulture, out var last) ? last : 0;
        if (long.TryParse(stamp, CultureInfo.InvariantCulture, out var time) && time > stored)
        {
            lastPlayTimeString = stamp;
            SetDataDirty();
        }
    }

    public void SaveBallInScene(IReadOnlyList<BallBase> balls)
    {
        // Rebuilt from scratch, so balls that have left the board leave no entry behind.
        lstBall.Clear();
        foreach (var ball in balls)
        {
            var saved = new BallData();
            saved.UpdatePos(ball);
            lstBall.Add(saved);
        }

        // An emptied board is a change too.
        SetDataDirty();
    }

    public int AddSerNo()
    {
        SetDataDirty();
        // Returns the number after the increment, so the field holds the last one handed out.
        return ++serilizeNo;
    }

    public void SetStampWheel(long stamp)
    {
        stampWheelActiveLong = stamp;
        stampWheelActiveStr = stamp.ToString();
        SetDataDirty();
    }

    public long GetStampWheel() => stampWheelActiveLong;
}
