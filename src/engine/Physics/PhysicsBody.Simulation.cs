/*
 * Ties the node's transform to a body in the physics library. For each step PhysicsWorld calls
 * LeaveIfDisabled, BeforeStep and AfterStep in that order, and Show later places the transform
 * between steps. Changes made elsewhere are only noted, and BeforeStep acts on them by creating
 * the body or rebuilding its fixtures. The poses and m_SeenVersion tell a move by other code from
 * the transform writes that Show makes itself.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Norvex.Engine;

public sealed partial class PhysicsBody
{
    private readonly List<Collider> m_Colliders = [];
    private Body? m_Body;
    private bool m_IsChanged;
    /// <summary>
    /// Stays set when the body is enabled again before the step, so that the old library body is
    /// still removed.
    /// </summary>
    private bool m_MustLeave;
    private int m_SeenVersion;
    private Vector2 m_Scale;

    // X, Y and the angle in degrees: before the last step, after it, and as the transform last stood.
    private Vector3 m_PreviousPose;
    private Vector3 m_Pose;
    private Vector3 m_ShownPose;

    internal bool IsListed { get; set; }

    internal bool IsSimulated => m_Body is not null && !m_MustLeave;

    private Vector3 TransformPose => new(Transform.Position.XY(), Transform.EulerAngles.Z);

    /// <summary>Leaves the world if it was disabled, however briefly: a pooled body starts afresh.</summary>
    internal void LeaveIfDisabled(PhysicsWorld world)
    {
        if (m_MustLeave && m_Body is not null)
        {
            world.Remove(this, m_Body);
            m_Body = null;
        }

        // Cleared even without a library body, or IsSimulated would stay false after BeforeStep
        // creates one.
        m_MustLeave = false;
    }

    internal void BeforeStep(World world)
    {
        if (m_Body is null)
        {
            m_Body = world.CreateBody();
            m_IsChanged = true;
            MoveToTransform(m_Body);
        }

        // Comes before the rebuild, as a new scale sets m_IsChanged.
        FollowTransform(m_Body);
        if (m_IsChanged)
        {
            Rebuild(m_Body);
        }

        // Set after Rebuild, where ResetDynamics would wipe it out.
        if (m_GivenVelocity is { } velocity)
        {
            m_Body.LinearVelocity = velocity.ToWorld();
        }

        // Applying even a zero force would wake a sleeping body.
        if (m_Force != Vector2.Zero)
        {
            m_Body.ApplyForce(m_Force.ToWorld(), m_Body.WorldCenter);
        }

        (m_GivenVelocity, m_Force) = (null, Vector2.Zero);
    }

    internal void AfterStep()
    {
        // A sleeping body keeps its pose, so after a step both poses are equal and Show has
        // nothing left to move.
        m_PreviousPose = m_Pose;
        if (m_Body is { Awake: true, BodyType: not BodyType.Static })
        {
            m_Pose = new Vector3(m_Body.Position.FromWorld(), m_Body.Rotation * Maths.RadiansToDegrees);
        }
    }

    /// <summary>Places the transform that far between the last two steps.</summary>
    internal void Show(float fraction)
    {
        if (!IsSimulated)
        {
            return;
        }

        // A move made since the step is taken up first, or the writes below would undo it.
        FollowTransform(m_Body!);
        Vector3 pose = m_PreviousPose + (m_Pose - m_PreviousPose) * fraction;
        if (pose == m_ShownPose)
        {
            return;
        }

        Transform.Position = pose with { Z = Transform.Position.Z };
        Transform.EulerAngles = Transform.EulerAngles with { Z = pose.Z };
        m_ShownPose = pose;
        // Read after the writes above, so that FollowTransform does not take them for a move.
        m_SeenVersion = Transform.Version;
    }

    internal Collider? ColliderAt(Vector2 point) => SceneObject.GetAll<Collider>()
        .Find(collider => collider.IsActiveAndEnabled && collider.Contains(Transform.ToLocal(point.WithZ()).XY()));

    private void FollowTransform(Body body)
    {
        if (m_SeenVersion == Transform.Version)
        {
            return;
        }

        m_SeenVersion = Transform.Version;
        m_IsChanged |= Transform.WorldScale.XY() != m_Scale;

        // The transform trails the body by part of a step, so only a real move may drag the body to it.
        if (Vector3.Distance(TransformPose, m_ShownPose) > 0.0001f)
        {
            MoveToTransform(body);
        }
    }

    private void MoveToTransform(Body body)
    {
        // All three jump together, so that Show does not sweep across the gap.
        m_PreviousPose = m_Pose = m_ShownPose = TransformPose;
        WakeWithNeighbours(body);
        body.SetTransform(m_Pose.XY().ToWorld(), m_Pose.Z * Maths.DegreesToRadians);
    }

    private void Rebuild(Body body)
    {
        m_IsChanged = false;
        m_Scale = Transform.WorldScale.XY();
        // Wakes the neighbours while the contacts still exist; removing the fixtures destroys
        // them.
        WakeWithNeighbours(body);
        while (body.FixtureList.Count > 0)
        {
            body.Remove(body.FixtureList[0]);
        }

        BodyType type = Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (body.BodyType != type)
        {
            body.BodyType = type;
            body.ResetDynamics();
        }

        body.LinearDamping = LinearDamping;
        body.AngularDamping = AngularDamping;

        m_Colliders.Clear();
        m_Colliders.AddRange(SceneObject.Behaviours.OfType<Collider>().Where(HasRoom));
        // Mass is spread by area: 4 kg over areas of 2 and 6 gives a density of 0.5, so 1 kg and 3
        // kg. Without colliders the area is 0, but then nothing is divided by it.
        float area = m_Colliders.Sum(collider => collider.Area(m_Scale));
        foreach (Collider collider in m_Colliders)
        {
            body.Add(collider.CreateFixture(this, m_Scale, Mass / area));
        }
    }

    private bool HasRoom(Collider collider) => collider.IsActiveAndEnabled && collider.Area(m_Scale) > 0.0001f;

    /// <summary>What slept on this body must not be left hanging in the air.</summary>
    internal static void WakeWithNeighbours(Body body)
    {
        body.Awake = true;
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            // The list also holds pairs that are near each other without touching.
            if (edge.Contact.IsTouching)
            {
                edge.Other.Awake = true;
            }
        }
    }
}
