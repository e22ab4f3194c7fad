using static Norvex.CreditHttpPortData;

namespace Norvex;

/// <summary>The saved credit account. Its balance is only a copy: every reply that carries one overwrites it.</summary>
public sealed class CreditLocalData : IDataClass
{
    /// <summary>The balance as decimal text; change it through <see cref="SetPtCount"/>.</summary>
    public string strPt = "0";
    public double cash;

    // Today's counters.
    public bool isShared;
    public int bonusCount;
    public int dropBonusCount;
    public int popBonusCount;
    public string? lastPlayDateStr;

    public CreditAchieveData achievementData = new();
    public CreditDailyTaskData taskData = new();
    public CreditWheelData wheelData = new();
    public CreditWithdrawData withdrawData = new();
    public CreditSignData signData = new();
    public CreditDrawData drawData = new();

    /// <summary>The server's id of the player; empty until an account has been registered.</summary>
    public string? userId;
    public string? nickname;
    public string? deviceId;
    public string? wechatId;
    public string? inviteCode;
    public string? headImgurl;
    public string? wechat_appid;
    public string? wxnickname;
    public string? fb_openid;
    public string? fb_name;
    public string? first_name;
    public string? last_name;
    public string? fb_email;

    /// <summary>The last announcement shown.</summary>
    public string announcementId = "";

    private BigInteger? m_PtCount;

    public CreditLocalData() => SetDirtyRecorder(CreditLocalInfoMgr.dataDirtyRecorder);

    public override void InitWithEmptyData()
    {
        Log.w("InitWithEmptyData");
        StoreBalance(0);
        (achievementData, taskData, wheelData) = (new(), new(), new());
        (withdrawData, signData, drawData) = (new(), new(), new());
        ResetDailyParams();
    }

    public override void OnDataLoadFinish()
    {
        m_PtCount = new BigInteger(strPt);

        // An older file may hold null for a record that came later.
        achievementData ??= new();
        taskData ??= new();
        wheelData ??= new();
        withdrawData ??= new();
        signData ??= new();
        drawData ??= new();
        if (string.IsNullOrEmpty(announcementId))
        {
            announcementId = CreditDefine.DEFAULT_ANNOUNCEMENT_ID;
        }

        achievementData.InitAll();
        taskData.InitAll();
        withdrawData.InitAll();
    }

    public void ResetData() => InitWithEmptyData();

    /// <summary>Starts a new day: counters, egg draws and daily tasks.</summary>
    public void ResetDailyParams()
    {
        isShared = false;
        bonusCount = dropBonusCount = popBonusCount = 0;
        drawData.ResetDaily();
        taskData.ResetTask();
        SetDataDirty();
    }

    public BigInteger GetPts() => m_PtCount ??= new BigInteger(strPt);

    public void AddPtCount(BigInteger count) => SetPtCount(GetPts() + count);

    /// <summary>Sets and announces the balance, which never goes below 0.</summary>
    public void SetPtCount(BigInteger count)
    {
        StoreBalance(count);
        EventSystem.S.Send(CreditEventID.OnCreditPtUpdate);
    }

    /// <summary>Takes over the server's account record, and claims the first gift when the account is new.</summary>
    public void UpdateNetData(UserData netData)
    {
        if (string.IsNullOrEmpty(netData.id))
        {
            return;
        }

        UploadUserId(netData);
        userId = netData.id;
        nickname = netData.name;
        withdrawData.hasWithdraw = netData.has_withdrawn;
        inviteCode = netData.invitation_code;
        headImgurl = netData.avatar;
        wechatId = netData.wechat_openid;
        cash = netData.cash;
        fb_openid = netData.fb_openid;
        fb_name = netData.fb_name;
        first_name = netData.first_name;
        last_name = netData.last_name;
        fb_email = netData.fb_email;
        Log.i("Credit account {0} ({1}) has {2} points.", userId, nickname, netData.coin);

        if (netData.is_new)
        {
            CreditServerMgr.S.MissionSubmit(CreditDefine.MISSION_INIT_COIN, 0, 0, 1);
        }

        SetPtCount(netData.coin);
    }

    public void UploadUserId(UserData netData)
    {
        if (!string.IsNullOrEmpty(userId) && string.IsNullOrEmpty(wechatId) && netData.wechat_openid is { Length: > 0 })
        {
            Log.i("binding wechat in game");
        }
    }

    public void SavePostId(string id)
    {
        announcementId = id;
        SetDataDirty();
    }

    public void DoShareBonus()
    {
        if (!isShared)
        {
            isShared = true;
            SetDataDirty();
        }
    }

    public void DoAdBonus() => Count(ref bonusCount);

    public void DoDropBonus() => Count(ref dropBonusCount);

    public void DoPopBonus() => Count(ref popBonusCount);

    private void Count(ref int counter)
    {
        counter++;
        SetDataDirty();
    }

    private void StoreBalance(BigInteger count)
    {
        m_PtCount = count < 0 ? 0 : count;
        strPt = m_PtCount.ToString();
        SetDataDirty();
    }
}
