using System.Collections;

namespace Norvex;

/// <summary>Swings a node when pressed, less and less until it hangs still.</summary>
public sealed partial class CircleRotateAnim : Behaviour, IPressListener
{
    [Authored] private float m_MaxOffsetAngle = 45f;

    /// <summary>The degrees that the swing loses in a second.</summary>
    [Authored] private float m_DecalFactor = 10f;

    /// <summary>Degrees a second; 360 of them make one swing there and back.</summary>
    [Authored] private float m_RotateSpeed = 10f;

    [Authored] private bool m_RandomDecalFactor;
    [Authored] private Transform? m_Target;

    private float m_CurrentAngle;
    private float m_AnimDuration;
    private float m_PreRotateAngle;
    private float m_CurrentMaxOffsetAngle;
    private float m_CurrentDecalFactor;

    public Action? OnFinish { get; set; }

    private float Amplitude => m_CurrentMaxOffsetAngle - m_AnimDuration * m_CurrentDecalFactor;

    /// <summary>Starts the swing afresh.</summary>
    public void StartAction()
    {
        (m_CurrentDecalFactor, m_CurrentMaxOffsetAngle) = (m_DecalFactor, m_MaxOffsetAngle);
        if (m_RandomDecalFactor)
        {
            m_CurrentDecalFactor = MathF.Max(m_DecalFactor + RandomHelper.Range(-5, 5), 2f);
            m_CurrentMaxOffsetAngle = MathF.Max(m_MaxOffsetAngle + RandomHelper.Range(-10, 10), 5f);
        }

        StopAllTasks();
        m_CurrentAngle = m_AnimDuration = 0f;
        StartTask(Swing());
    }

    public void OnPointerDown(PointerEvent pointer) => StartAction();

    public void OnPointerUp(PointerEvent pointer)
    {
    }

    protected override void OnEnable()
    {
        // The angle of a swing that was cut short goes too, or the next one would end askew by that much.
        m_Target?.LocalEulerAngles = Vector3.Zero;
        m_PreRotateAngle = 0f;
    }

    private IEnumerator Swing()
    {
        while (Amplitude > 0f)
        {
            float angle = Amplitude * MathF.Sin(m_CurrentAngle * Maths.DegreesToRadians);
            m_CurrentAngle += m_RotateSpeed * Time.Delta;
            m_AnimDuration += Time.Delta;
            if (m_Target is not null)
            {
                m_Target.LocalAngle += angle - m_PreRotateAngle;
                m_PreRotateAngle = angle;
            }

            yield return null;
        }

        OnFinish?.Invoke();
    }
}
