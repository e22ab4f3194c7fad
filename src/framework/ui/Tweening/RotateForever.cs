namespace Norvex;

/// <summary>Turns a node clockwise without end, as the rays behind a prize do.</summary>
public partial class RotateForever : Behaviour
{
    /// <summary>What turns, when not this node.</summary>
    [Authored] private Transform? m_object;

    /// <summary>The seconds of one turn.</summary>
    [Authored] private float m_Duration = 5f;

    private Tween? m_Turning;

    public Tween StartAnim(Transform? target) => (target ?? Transform).Spin(m_Duration);

    protected override void OnEnable() => m_Turning = StartAnim(m_object);

    // A pooled or cached node would otherwise gather one endless tween each time that it is shown.
    protected override void OnDisable() => m_Turning?.Kill();
}
