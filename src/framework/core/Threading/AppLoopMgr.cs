namespace Norvex;

/// <summary>Gives plain objects a call in every frame.</summary>
[TMonoSingleton("[App]/AppLoopMgr")]
public sealed class AppLoopMgr : TMonoSingleton<AppLoopMgr>
{
    /// <summary>Raised every frame. A subscriber that throws is logged, and the ones after it miss that frame.</summary>
    public event Action? onUpdate;

    protected override void OnFrame() => ERunner.Run(static update => update?.Invoke(), onUpdate);
}
