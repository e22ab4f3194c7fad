namespace Plumbrix.Game;

/// <summary>Sets up the engine and the platform services, then starts the game.</summary>
[TMonoSingleton("[App]/ApplicationMgr")]
public sealed class ApplicationMgr : AbstractApplicationMgr<ApplicationMgr>
{
    protected override void InitThirdLibConfig()
    {
        Application.TargetFrameRate = 60;
        Application.VerticalSync = false;
        Tween.DefaultEase = Ease.Linear;
        SDKMgr.S.Init();
        CustomExtensions.RequestSensitivePermissions();
    }

    protected override void InitAppEnvironment() => Screen.NeverSleep = true;

    protected override void StartGame() => GameMgr.S.InitGameMgr();
}
