using nkast.Aether.Physics2D.Dynamics;

namespace Norvex.Engine;

/// <summary>A stage's bodies: stepped at a fixed rate, and shown between the last two steps.</summary>
public sealed class PhysicsWorld : StageSystem
{
    private readonly World m_World = new();
    private readonly List<PhysicsBody> m_Bodies = [];
    private readonly ContactReporter m_Contacts;

    // More passes than usual, so that a tall pile stands still and does not sag.
    private SolverIterations m_Iterations = new()
    {
        VelocityIterations = 16,
        PositionIterations = 5,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };

    public PhysicsWorld()
    {
        m_Contacts = new ContactReporter(m_World.ContactManager);
        Gravity = new Vector2(0f, -9.81f);
    }

    public static PhysicsWorld Current => Stage.Current.System<PhysicsWorld>();

    /// <summary>In metres a second squared.</summary>
    public Vector2 Gravity
    {
        get => m_World.Gravity.FromWorld();
        set => m_World.Gravity = value.ToWorld();
    }

    /// <summary>A collider, solid or not, that is seen to cover that point of the world.</summary>
    public Collider? ColliderAt(Vector2 point) => m_Bodies
        .Where(body => body.IsActiveAndEnabled && body.Transform.TryGetWorldToLocal(out _))
        .Select(body => body.ColliderAt(point))
        .FirstOrDefault(collider => collider is not null);

    internal void Enlist(PhysicsBody body)
    {
        if (!body.IsListed)
        {
            body.IsListed = true;
            m_Bodies.Add(body);
        }
    }

    internal void Remove(PhysicsBody owner, Body body)
    {
        PhysicsBody.WakeWithNeighbours(body);
        m_World.Remove(body);
        m_Contacts.Forget(owner);
    }

    protected internal override bool RunsIn(FramePhase phase) => phase is FramePhase.Physics or FramePhase.Interpolation;

    protected internal override void Run(FramePhase phase)
    {
        if (phase == FramePhase.Physics)
        {
            Step();
            return;
        }

        foreach (PhysicsBody body in m_Bodies)
        {
            body.Show(Stage.Clock.StepFraction);
        }
    }

    private void Step()
    {
        // Disabled bodies really leave: a heap of them in one place can stall the library.
        foreach (PhysicsBody body in m_Bodies)
        {
            body.LeaveIfDisabled(this);
            body.IsListed = body.IsActiveAndEnabled;
        }

        m_Bodies.RemoveAll(static body => !body.IsListed);
        foreach (PhysicsBody body in m_Bodies)
        {
            body.BeforeStep(m_World);
        }

        m_World.Step(StageClock.FixedStep, ref m_Iterations);
        foreach (PhysicsBody body in m_Bodies)
        {
            body.AfterStep();
        }

        m_Contacts.Report();
    }
}
