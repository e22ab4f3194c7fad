namespace Norvex;

/// <summary>Switches its node off some time after each time it is switched on.</summary>
public sealed partial class AutoDisableBehaviour : Behaviour
{
    private readonly OwnedTimer m_Timer = new();

    [Authored] private float m_DelayTime = -1f;

    /// <summary>Seconds of game time; with 0 or less the node stays on.</summary>
    public float delayTime { get => m_DelayTime; set => m_DelayTime = value; }

    protected override void OnEnable()
    {
        if (m_DelayTime > 0f)
        {
            m_Timer.Once(m_DelayTime, () => SceneObject.SetActive(false));
        }
    }

    protected override void OnDisable() => m_Timer.Cancel();
}
