namespace Plumbrix.Game;

/// <summary>Asks the board for a red bag at a fixed interval, until today's number has been collected.</summary>
public sealed class DropCoinMgr : TSingleton<DropCoinMgr>
{
    private const int m_LimitInScreen = 3;

    private readonly List<WorldUI_PopCoin> m_Coins = [];
    private int m_DropMaxCount = 20;
    private int m_DropTimer = -1;

    /// <summary>Asks the server to credit a collected drop.</summary>
    public static void SubmitDrop(int bonus) =>
        CreditServerMgr.S.MissionSubmit(CreditUtils.GetStagedMissionId("daily_dropcoin"), bonus, 0, 1);

    public void Init()
    {
        m_DropTimer = Timer.S.Post2Scale(OnDropCoin, TDCreditConstTable.GetKeyInt(CreditDefine.DAILY_DROP_DELAY), -1);
        EventSystem.S.Register(EventID.OnDropMax, (_, _) => OnDropMax());
        m_DropMaxCount = TDCreditConstTable.GetKeyInt(CreditDefine.DAILY_DROP_COUNT);
    }

    public void OnDropCoin(int tick)
    {
        if (m_Coins.Count < m_LimitInScreen)
        {
            BallMgr.S.ShowRedBall();
        }
    }

    /// <summary>Counts a collected pop coin, or with null a collected red bag.</summary>
    public void AddDropGetCount(WorldUI_PopCoin? coin)
    {
        CreditLocalInfoMgr.data.DoDropBonus();
        m_Coins.RemoveAll(listed => listed == coin);
        if (CreditLocalInfoMgr.data.dropBonusCount >= m_DropMaxCount)
        {
            OnDropMax();
        }
    }

    /// <summary>Stops the drops. A red bag that is already showing can still be collected.</summary>
    public void OnDropMax()
    {
        Timer.S.Cancel(m_DropTimer);
        m_DropTimer = -1;
        Array.ForEach([.. m_Coins], coin => coin.Hide());
    }

    /// <summary>Lists a pop coin that is being shown, so that it counts towards the limit on the screen.</summary>
    internal void AddCoin(WorldUI_PopCoin coin) => m_Coins.Add(coin);

    internal void ForgetCoin(WorldUI_PopCoin coin) => m_Coins.Remove(coin);
}
