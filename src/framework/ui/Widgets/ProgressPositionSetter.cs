namespace Norvex;

/// <summary>Moves a marker along a line as progress is made, and beyond its ends if need be.</summary>
public partial class ProgressPositionSetter : Behaviour
{
    [Authored] private float m_Progress;
    [Authored] private Transform? m_Target;
    [Authored] private Vector3 m_StartLocalPosition;
    [Authored] private Vector3 m_EndLocalPosition;

    public float progress
    {
        get => m_Progress;
        set
        {
            m_Progress = value;
            m_Target?.LocalPosition = Vector3.Lerp(m_StartLocalPosition, m_EndLocalPosition, value);
        }
    }
}
