namespace Norvex;

/// <summary>A Facebook user.</summary>
public sealed class FacebookUserInfo : UserInfoBase;

/// <summary>The Facebook users whom the game has heard of, and the ranking of those who have a score.</summary>
public sealed class FacebookUserInfoMgr
{
    private readonly Dictionary<string, FacebookUserInfo> m_UserInfoDic = [];
    private readonly List<FacebookUserInfo> m_AllUserInfoList = [];
    private readonly List<FacebookUserInfo> m_GamerUserInfoList = [];

    /// <summary>The id of the user who is logged in; empty when nobody is.</summary>
    public string userID => FacebookSdk.Current.AccessToken?.UserId ?? "";

    /// <summary>Everybody, in the order they became known.</summary>
    public IReadOnlyList<FacebookUserInfo> allUserInfoList => m_AllUserInfoList;

    /// <summary>Those with a score, highest first.</summary>
    public IReadOnlyList<FacebookUserInfo> gamerUserInfoList => m_GamerUserInfoList;

    public FacebookUserInfo? GetUserBase(string userID, bool createForce = false)
    {
        if (!m_UserInfoDic.TryGetValue(userID, out FacebookUserInfo? user) && createForce)
        {
            m_UserInfoDic[userID] = user = new FacebookUserInfo { userID = userID };
            m_AllUserInfoList.Add(user);
        }

        return user;
    }

    public FacebookUserInfo? GetSelfUserBase() => GetUserBase(userID);

    /// <summary>Sorts the ranking as it stands, and numbers it from 1.</summary>
    public void SortGamerUserInfo()
    {
        m_GamerUserInfoList.Sort((a, b) => b.gameSocre.CompareTo(a.gameSocre));
        for (int i = 0; i < m_GamerUserInfoList.Count; i++)
        {
            m_GamerUserInfoList[i].rank = i + 1;
        }
    }

    public void RebuildGamerUserInfoList()
    {
        m_GamerUserInfoList.Clear();
        m_GamerUserInfoList.AddRange(Enumerable.Reverse(m_AllUserInfoList).Where(user => user.gameSocre >= 0));
        SortGamerUserInfo();
    }

    public void ClearAllData()
    {
        m_UserInfoDic.Clear();
        m_AllUserInfoList.Clear();
        m_GamerUserInfoList.Clear();
    }

    /// <summary>The next player to overtake from that score; null when nobody is ahead.</summary>
    public FacebookUserInfo? GetNextUserInfoBeyondScore(int score) =>
        m_GamerUserInfoList.FindLast(user => user.gameSocre > score);
}
