namespace Norvex;

/// <summary>Switches its node off some time after each time it is switched on.</summary>
public sealed class AutoDisableBehaviour : Behaviour
{
    private readonly OwnedTimer m_Timer = new();

    /// <summary>Seconds of game time; with 0 or less the node stays on.</summary>
    [Authored]
    public float delayTime { get; set; } = -1f;

    protected override void OnEnable()
    {
        if (delayTime > 0f)
        {
            m_Timer.Once(delayTime, () => SceneObject.SetActive(false));
        }
    }

    protected override void OnDisable() => m_Timer.Cancel();
}
