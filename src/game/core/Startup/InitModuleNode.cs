/*
 * Registers the game's modules on GameMgr once LoadTableNode has finished, and sets isFinish in
 * the same call, so the step needs no polling.
 */
namespace Plumbrix.Game;

/// <summary>Adds the modules that need the tables.</summary>
public sealed class InitModuleNode : ExecuteNode
{
    public override void OnBegin()
    {
        Log.i("ExecuteNode:" + nameof(InitModuleNode));
        AdsMgr.S.InitAllAdData();
        GameMgr.S.AddCom<UIDataModule>();
        GameMgr.S.AddCom<InputModule>();
        GameMgr.S.AddCom<CommonResModule>();
        GameMgr.S.AddCom<GuideModule>();
        ColorModule.S.Init();
        SignSystem.S.InitSignSystem();
        isFinish = true;
    }
}
