namespace Norvex.Engine;

public sealed partial class Transform
{
    private Matrix4x4 m_LocalToWorld;
    private bool m_IsMatrixStale = true;
    private int m_Version;

    // The inverse, as it was for one version of the matrix: every ball on the board asks its parent for it each frame.
    private Matrix4x4 m_WorldToLocal;
    private bool m_HasWorldToLocal;
    private int m_InvertedVersion;
    private float m_Depth;

    /// <summary>Where the pivot lies, measured from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, m_Depth);
        set
        {
            if (m_Depth != value.Z)
            {
                m_Depth = value.Z;
                MarkMoved();
            }

            AnchoredPosition = value.XY() - AnchorPoint;
        }
    }

    public Vector3 LocalScale { get; set => Move(ref field, value); } = Vector3.One;

    /// <summary>Degrees about Z (anticlockwise), then X, then Y. They are kept as written, never wrapped.</summary>
    public Vector3 LocalEulerAngles { get; set => Move(ref field, value); }

    /// <summary>The turn in the screen's plane, in degrees anticlockwise.</summary>
    public float LocalAngle
    {
        get => LocalEulerAngles.Z;
        set => LocalEulerAngles = LocalEulerAngles with { Z = value };
    }

    /// <summary>The pivot in world units. Under a parent of scale 0 a write changes nothing.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else if (Parent.TryGetWorldToLocal(out Matrix4x4 worldToParent))
            {
                LocalPosition = Vector3.Transform(value, worldToParent);
            }
        }
    }

    /// <summary>The angles summed down from the root, which is exact while all turn about one axis.</summary>
    public Vector3 EulerAngles
    {
        get => LocalEulerAngles + (Parent?.EulerAngles ?? Vector3.Zero);
        set => LocalEulerAngles = value - (Parent?.EulerAngles ?? Vector3.Zero);
    }

    /// <summary>The scales multiplied down from the root.</summary>
    public Vector3 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            Vector3 above = Parent?.WorldScale ?? Vector3.One;
            LocalScale = new(
                above.X == 0f ? LocalScale.X : value.X / above.X,
                above.Y == 0f ? LocalScale.Y : value.Y / above.Y,
                above.Z == 0f ? LocalScale.Z : value.Z / above.Z);
        }
    }

    /// <summary>Takes points measured from the pivot to world units.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshMatrix();
            return ref m_LocalToWorld;
        }
    }

    /// <summary>Differs from its last reading whenever the node's placement in the world or its rectangle may.</summary>
    public int Version
    {
        get
        {
            RefreshMatrix();
            return m_Version;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>; false when a scale of 0 leaves none.</summary>
    public bool TryGetWorldToLocal(out Matrix4x4 worldToLocal)
    {
        // The version starts at 0 and is 1 after the first refresh, so nothing stale is ever taken for it.
        int version = Version;
        if (m_InvertedVersion != version)
        {
            m_HasWorldToLocal = Matrix4x4.Invert(m_LocalToWorld, out m_WorldToLocal);
            m_InvertedVersion = version;
        }

        worldToLocal = m_WorldToLocal;
        return m_HasWorldToLocal;
    }

    /// <summary>A point measured from the pivot, in world units.</summary>
    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point measured from the pivot; zero when the scale is 0.</summary>
    public Vector3 ToLocal(Vector3 world) =>
        TryGetWorldToLocal(out Matrix4x4 worldToLocal) ? Vector3.Transform(world, worldToLocal) : Vector3.Zero;

    private void Move<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (!current.Equals(value))
        {
            current = value;
            MarkMoved();
        }
    }

    private void MarkMoved()
    {
        // A stale node's descendants are all stale already.
        if (m_IsMatrixStale)
        {
            return;
        }

        m_IsMatrixStale = true;
        foreach (Transform child in m_Children)
        {
            child.MarkMoved();
        }
    }

    private void RefreshMatrix()
    {
        if (!m_IsMatrixStale)
        {
            return;
        }

        // Flat things often carry a depth scale of 0, which must not make them impossible to hit.
        Matrix4x4 local = Matrix4x4.CreateScale(LocalScale.Z == 0f ? LocalScale with { Z = 1f } : LocalScale);
        if (LocalEulerAngles != Vector3.Zero)
        {
            Vector3 radians = LocalEulerAngles * Maths.DegreesToRadians;
            local *= Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        local.Translation = LocalPosition;
        m_LocalToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        m_IsMatrixStale = false;
        m_Version++;
    }
}
