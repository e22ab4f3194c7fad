namespace Plumbrix.Game;

/// <summary>Answers the credit task rules' questions about the game.</summary>
public sealed class GameParamValidator : CreditGameParamValidator
{
    public override int RedPackCount
    {
        get => PlayerInfoMgr.data.RedPackCount;
        set => PlayerInfoMgr.data.RedPackCount = value;
    }

    public override int GetGameLvl() => PlayerInfoMgr.data.gamingData.chapter;

    public override bool IsLevelReportEvt(int target) => target == GetGameLvl();
}
