namespace Norvex;

/// <summary>Drifts across an area on a gentle wave, and then comes in again from either side.</summary>
public sealed partial class CloudAnim : Behaviour
{
    private const float LeastSpeed = 30f;
    private const float LeastWaveHeight = 15f;
    private const float RadiansPerUnit = 0.03f;

    /// <summary>The area, in the parent's coordinates.</summary>
    [Authored] private Rect m_Rect;

    /// <summary>The greatest speed. Anything up to 30 gives 30.</summary>
    [Authored] private float m_SpeedX = 10f;

    private float m_R;
    private float m_BaseY;
    private float m_CurrentSpeed;
    private Vector3 m_OriPosition;

    protected override void OnCreate()
    {
        m_OriPosition = Transform.LocalPosition;
        ChoosePath();
    }

    protected override void OnFrame()
    {
        float x = Transform.LocalPosition.X + m_CurrentSpeed * Time.Delta;
        Transform.LocalPosition = Transform.LocalPosition with { X = x, Y = m_BaseY + MathF.Sin(RadiansPerUnit * x) * m_R };
        if (x > m_Rect.XMax || x < m_Rect.XMin)
        {
            ChoosePath();
            Transform.LocalPosition = new Vector3(m_CurrentSpeed < 0f ? m_Rect.XMax : m_Rect.XMin, m_BaseY, 0f);
        }
    }

    private void ChoosePath()
    {
        bool goesLeft = RandomHelper.Range(0, 10) > 5;
        m_CurrentSpeed = (int)RandomHelper.Range(LeastSpeed, m_SpeedX) * (goesLeft ? -1 : 1);
        m_BaseY = m_OriPosition.Y + RandomHelper.Range(10, 100);
        m_R = RandomHelper.Range(LeastWaveHeight, m_Rect.Height);
    }
}
