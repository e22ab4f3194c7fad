using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Plumbrix.Bare;

/// <summary>Small balls in a box the size of the board, thrown up once a second. The bench lays the game's alike.</summary>
public sealed class Pile
{
    /// <summary>The frames from one throw to the next.</summary>
    public const int ThrowEvery = 60;

    private const float Step = 0.02f;

    private readonly World m_World = new(new Vector2(0, -25));
    private readonly Random m_Dice = new(1);
    private float m_Unstepped;

    internal Pile(int balls)
    {
        Body walls = m_World.CreateBody();
        walls.CreateRectangle(14.8f, 4, 1, new Vector2(0, -2));
        walls.CreateRectangle(14.8f, 4, 1, new Vector2(0, 10.4f));
        walls.CreateRectangle(4, 16.4f, 1, new Vector2(-5.4f, 4.2f));
        walls.CreateRectangle(4, 16.4f, 1, new Vector2(5.4f, 4.2f));
        for (int i = 0; i < balls; i++)
        {
            var (level, x, height) = Place(i);
            float radius = level == 1 ? 0.3f : 0.37f;
            Body body = m_World.CreateBody(new Vector2(x / 100, (height / 100) + radius), 0, BodyType.Dynamic);
            Fixture circle = body.CreateCircle(radius, 1.6f / (MathF.PI * radius * radius));
            (circle.Friction, circle.Restitution, body.AngularDamping) = (0.1f, 0.2f, 1.5f);
            Balls.Add((body, radius));
        }
    }

    internal List<(Body Body, float Radius)> Balls { get; } = [];

    /// <summary>A ball's level, and where it starts: screen units from the board's middle and above its floor.</summary>
    public static (int Level, float X, float Height) Place(int index) =>
        (1 + (index % 2), (index % 9 * 74) - 296, index / 9 * 68);

    internal void Frame(int number)
    {
        if (number % ThrowEvery == 0)
        {
            Balls.ForEach(ball => ball.Body.ApplyForce(new Vector2(m_Dice.Next(-100, 100), m_Dice.Next(800, 1500))));
        }

        for (m_Unstepped += 1f / 60; m_Unstepped >= Step; m_Unstepped -= Step)
        {
            m_World.Step(Step);
        }
    }
}
