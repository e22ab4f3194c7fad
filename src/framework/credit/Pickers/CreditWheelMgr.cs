using Plumbrix.Game;

namespace Norvex;

/// <summary>Picks the slot on which the lucky wheel stops.</summary>
public sealed class CreditWheelMgr : TSingleton<CreditWheelMgr>
{
    private const int DAILY_RED_PACK_LIMIT = 20;

    private List<int>? m_LstWeights;

    /// <summary>Part of every picker's start-up; this one has nothing to prepare.</summary>
    public void Init()
    {
    }

    /// <summary>
    /// The slot's position. Once the day's red packs are used up, a red pack becomes the slot after it.
    /// </summary>
    public int GetRandomTarId()
    {
        m_LstWeights ??= WeightedPick.RunningSums(TDCreditWheelTable.dataList.Select(slot => slot.weight));
        var picked = WeightedPick.From(m_LstWeights);
        var game = CreditTaskMgr.S.gameParamValidator;
        if (picked is 0 or 4 && game is not null && ++game.RedPackCount >= DAILY_RED_PACK_LIMIT)
        {
            return picked + 1;
        }

        return Math.Max(picked, 0);
    }
}
