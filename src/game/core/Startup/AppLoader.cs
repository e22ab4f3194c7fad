namespace Plumbrix.Game;

/// <summary>Placed in the first scene: brings the application manager to life and leaves.</summary>
public sealed class AppLoader : Behaviour
{
    protected override void OnCreate() => Log.i("Init[{0}]", ApplicationMgr.S.GetType().Name);

    protected override void OnFirstFrame() => SceneObject.Destroy();
}
