namespace Plumbrix.Game;

/// <summary>Prepares resources, the app configuration and the random seed.</summary>
public sealed class InitEnvironmentNode : ExecuteNode
{
    public override void OnBegin()
    {
        Log.i("ExecuteNode:" + nameof(InitEnvironmentNode));
        ResMgr.S.InitResMgr();
        AppConfig.S?.InitAppConfig();
        RandomHelper.seed = unchecked((int)WallClock.Now.Ticks);
        isFinish = true;
    }
}
