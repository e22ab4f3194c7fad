using Plumbrix.Game;

namespace Norvex;

/// <summary>Picks and pays the egg draws' rewards.</summary>
public sealed class CreditDrawMgr : TSingleton<CreditDrawMgr>
{
    private static CreditDrawData Draws => CreditLocalInfoMgr.data.drawData;

    /// <summary>Part of every picker's start-up; this one has nothing to prepare.</summary>
    public void Init()
    {
    }

    /// <summary>
    /// Picks and records a rule that is below its daily limit; the first rule, unrecorded, when none is.
    /// </summary>
    public int GetRandomTarId()
    {
        // Leaving limited rules out gives the same odds as picking again, and always ends.
        var weights = TDCreditDrawRuleTable.dataList
            .Select((rule, position) => Draws.GetRecord(position) is { limited: true } ? 0 : rule.weight);
        var picked = WeightedPick.From(WeightedPick.RunningSums(weights));
        if (picked < 0)
        {
            return 0;
        }

        Draws.AddDrawRecord(picked);
        return picked;
    }

    /// <summary>Spends one of today's draws and claims the rule's amount.</summary>
    public void GetDrawReward(int id)
    {
        if (TDCreditDrawRuleTable.GetData(id) is not { } rule)
        {
            return;
        }

        Draws.AddDailyCount();
        CreditServerMgr.S.MissionSubmit(CreditUtils.GetStagedMissionId(CreditDefine.MISSION_EGG), rule.amount, 0, 1);
        EventSystem.S.Send(CreditEventID.OnDrawComplete);
        CreditEvents.OnCreditTaskTrigger.Send(CreditTaskType.CheckDrawCount);
    }

    /// <summary>What a broken egg holds: from half the damping level's base amount to just below it.</summary>
    public int GetBreakReward()
    {
        var amount = CreditUtils.AtDampingLevel(CreditDefine.CREDIT_BREAK_EGG_REWARD);
        return RandomHelper.Range(amount / 2, amount);
    }
}
