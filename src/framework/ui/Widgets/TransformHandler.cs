namespace Norvex;

/// <summary>A node's turn in the screen's plane, as one number that a tween can drive.</summary>
public sealed class TransformHandler(Transform target) : IDestroyable
{
    private readonly Transform m_Target = target;
    private float m_DegreeValue;

    public float degreeValue
    {
        get => m_DegreeValue;
        set
        {
            m_DegreeValue = value;
            m_Target.LocalEulerAngles = new Vector3(0f, 0f, value);
        }
    }

    /// <summary>Its tweens end with the node.</summary>
    public bool IsDestroyed => m_Target.IsDestroyed;
}
