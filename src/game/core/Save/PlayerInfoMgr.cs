namespace Plumbrix.Game;

/// <summary>Owns the game's saved record, and turns game rewards into credit amounts.</summary>
public sealed class PlayerInfoMgr : DataClassHandler<GameData>
{
    private const string CommonMission = "common_mission";
    private const int PassesBeforeLowRewards = 100;

    public PlayerInfoMgr()
    {
        Load();
        EnableAutoSave();
    }

    public static EventSystem itemEventSystem { get; } = new();

    public static DataDirtyRecorder dataDirtyRecorder { get; } = new();

    /// <summary>Submits a gain or a cost to the credit server; false when the player cannot afford the cost.</summary>
    public static bool AddGameToken(BigInteger count)
    {
        if (count >= 0)
        {
            CreditServerMgr.S.MissionSubmit(CommonMission, count);
        }
        else if (CreditLocalInfoMgr.data.GetPts() + count >= 0)
        {
            CreditServerMgr.S.MissionSubmit(CommonMission, 0, BigInteger.ToInt32(count), 1);
        }
        else
        {
            return false;
        }

        GameEvents.OnGasAdd.Send(count > 0);
        return true;
    }

    /// <summary>What a reward scene pays now: 90 to 100 % of the coin table's amount.</summary>
    public static int GetCoinByTable(CoinScene scene)
    {
        var amount = data.gamingData.dailyLevelPassCount < PassesBeforeLowRewards
            ? TDCoinsRewardTable.GetTargetConf().AmountFor(scene)
            : TDCoinsRewardLowTable.GetTargetConf().AmountFor(scene);
        return (int)(amount * RandomHelper.Range(0.9f, 1f));
    }
}
