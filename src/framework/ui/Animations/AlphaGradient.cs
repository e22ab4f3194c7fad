namespace Norvex;

/// <summary>Fades an entry of a list the more, the more entries come after it.</summary>
public sealed partial class AlphaGradient : Behaviour
{
    private const float LeastAlpha = 0.2f;

    [Authored] private Graphic? m_Target;
    [Authored] private float m_MaxStep = 0.2f;

    protected override void OnCreate() => m_Target ??= Get<Graphic>();

    protected override void OnFrame()
    {
        if (Transform.Parent is { ChildCount: var count })
        {
            float step = MathF.Min(m_MaxStep, 1f / count);
            m_Target?.Alpha = Math.Clamp(1f - step * (count - Transform.SiblingIndex), LeastAlpha, 1f);
        }
    }
}
