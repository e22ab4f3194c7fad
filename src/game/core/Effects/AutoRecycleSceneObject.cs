namespace Plumbrix.Game;

/// <summary>Returns its object to its pool a while after it was shown.</summary>
public sealed partial class AutoRecycleSceneObject : Behaviour
{
    private readonly OwnedTimer m_Timer = new();

    [Authored] private float m_DelayTime = 1;

    /// <summary>Seconds of game time; setting it starts the wait afresh.</summary>
    public float delayTime
    {
        get => m_DelayTime;
        set
        {
            m_DelayTime = value;
            if (IsActiveAndEnabled)
            {
                StartTimer();
            }
        }
    }

    protected override void OnEnable() => StartTimer();

    protected override void OnDisable() => m_Timer.Cancel();

    private void StartTimer() => m_Timer.Once(m_DelayTime, () => SceneObjectPoolMgr.S.Recycle(SceneObject));
}
