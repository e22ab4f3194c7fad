namespace Plumbrix.Game;

/// <summary>Returns its object to its pool a while after it was shown.</summary>
public sealed class AutoRecycleSceneObject : Behaviour
{
    [Authored] private float m_DelayTime = 1;

    private int m_Timer = -1;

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

    protected override void OnDisable()
    {
        if (!MonoSingleton.isApplicationQuit)
        {
            CancelTimer();
        }
    }

    private void StartTimer()
    {
        CancelTimer();
        m_Timer = Timer.S.Post2Scale(_ => SceneObjectPoolMgr.S.Recycle(SceneObject), m_DelayTime);
    }

    private void CancelTimer()
    {
        Timer.S.Cancel(m_Timer);
        m_Timer = -1;
    }
}
