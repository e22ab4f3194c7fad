namespace Norvex;

/// <summary>What the credit layer needs of the game, which registers its subclass when gameplay starts.</summary>
public abstract class CreditGameParamValidator
{
    /// <summary>How many red packs the wheel has picked today; the game saves and resets it.</summary>
    public abstract int RedPackCount { get; set; }

    /// <summary>The game's current chapter.</summary>
    public abstract int GetGameLvl();

    /// <summary>Whether reaching that level is to be reported now.</summary>
    public virtual bool IsLevelReportEvt(int target) => false;

    /// <summary>True when the game has dealt with a verified mission itself.</summary>
    public virtual bool HandleGameItemMission(CreditHttpPortData.Mission_Submit.SubData data) => false;
}
