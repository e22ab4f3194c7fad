using System.Collections;

namespace Norvex;

/// <summary>Swings a node when pressed, less and less until it hangs still.</summary>
public sealed class CircleRotateAnim : Behaviour, IPressListener
{
    [Authored] private float m_MaxOffsetAngle = 45f;

    /// <summary>The degrees that the swing loses in a second.</summary>
    [Authored] private float m_DecalFactor = 10f;

    /// <summary>Degrees a second; 360 of them make one swing there and back.</summary>
    [Authored] private float m_RotateSpeed = 10f;

    [Authored] private bool m_RandomDecalFactor;
    [Authored] private Transform? m_Target;

    private float m_PreRotateAngle;

    public Action? OnFinish { get; set; }

    /// <summary>Starts the swing afresh.</summary>
    public void StartAction()
    {
        (float decay, float maxAngle) = (m_DecalFactor, m_MaxOffsetAngle);
        if (m_RandomDecalFactor)
        {
            decay = MathF.Max(decay + RandomHelper.Range(-5, 5), 2f);
            maxAngle = MathF.Max(maxAngle + RandomHelper.Range(-10, 10), 5f);
        }

        StopAllTasks();
        StartTask(Swing(maxAngle, decay));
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

    private IEnumerator Swing(float maxAngle, float decay)
    {
        for (float elapsed = 0f; maxAngle - elapsed * decay is > 0f and var amplitude;)
        {
            float angle = amplitude * MathF.Sin(elapsed * m_RotateSpeed * Maths.DegreesToRadians);
            elapsed += Time.Delta;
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
