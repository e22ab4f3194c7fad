namespace Norvex;

/// <summary>
/// Coin damping: the richer the player, the higher the stage in a mission's id and the smaller the reward.
/// </summary>
public static class CreditUtils
{
    private static int DampingLevel => CreditRemoteConfMgr.S.coinDampingHandler.coinDampingLvl;

    /// <summary>The id with the current stage before it; unchanged at damping level 0.</summary>
    public static string GetStagedMissionId(string id) =>
        DampingLevel is > 0 and var level ? $"stage{level + 1}_{id}" : id;

    public static string GetOriginMissionId(string id) => id.Contains("stage") ? id[(id.IndexOf('_') + 1)..] : id;

    public static int GetStagedRewardAmount(int amount) =>
        (int)(amount * AtDampingLevel(CreditDefine.CREDIT_COINRANDOM_DAMPINGS));

    /// <summary>The current damping level's entry; the last one serves for every level beyond it.</summary>
    internal static T AtDampingLevel<T>(IReadOnlyList<T> byLevel) => byLevel[Math.Min(DampingLevel, byLevel.Count - 1)];

    /// <summary>Shows a message in the common pop-up.</summary>
    public static void ShowMessage(string text) => UIMgr.S.OpenTopPanel(CreditUI.CreditCommonPopPanel, null, text);
}
