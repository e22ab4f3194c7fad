namespace Norvex;

/// <summary>A node's turn in the screen's plane, as one number that a tween can drive.</summary>
public sealed class TransformHandler(Transform target) : IDestroyable
{
    public float degreeValue
    {
        get;
        set
        {
            field = value;
            target.LocalEulerAngles = new Vector3(0f, 0f, value);
        }
    }

    /// <summary>Its tweens end with the node.</summary>
    public bool IsDestroyed => target.IsDestroyed;
}
