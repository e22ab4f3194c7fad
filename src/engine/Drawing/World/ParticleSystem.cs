using System.Runtime.InteropServices;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>Throws out small sprites that move, turn, shrink and fade in the node's coordinates.</summary>
public sealed partial class ParticleSystem : Renderer
{
    // Seeds are counted, so that a run can be repeated and no two systems look alike.
    private static int s_LastSeed;

    private readonly List<Particle> m_Particles = [];
    private readonly Random m_Random = new(Interlocked.Increment(ref s_LastSeed));
    private SKRect[] m_Sources = [];
    private SKRotationScaleMatrix[] m_Places = [];
    private SKColor[] m_Colors = [];
    private bool m_IsInRound;
    private bool m_OwesBurst;
    private float m_Time;
    private float m_Owed;

    /// <summary>Whether a round is under way or particles are still alive.</summary>
    public bool IsPlaying => m_IsInRound || m_Particles.Count > 0;

    public int Count => m_Particles.Count;

    /// <summary>Starts from the beginning; particles that are alive stay.</summary>
    public void Play() => (m_IsInRound, m_OwesBurst, m_Time, m_Owed) = (true, true, -StartDelay, 0f);

    /// <summary>Ends emission; particles that are alive live on.</summary>
    public void Stop() => m_IsInRound = false;

    public void Clear() => m_Particles.Clear();

    /// <summary>Makes particles at once.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && m_Particles.Count < MaxParticles; i++)
        {
            float angle = (Direction + Spread * (m_Random.NextSingle() - 0.5f)) * Maths.DegreesToRadians;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var scatter = new Vector2(m_Random.NextSingle() - 0.5f, m_Random.NextSingle() - 0.5f);
            m_Particles.Add(new Particle
            {
                Position = direction * Radius + scatter * Area,
                Velocity = direction * Pick(Speed),
                Lifetime = MathF.Max(Pick(Lifetime), 0.001f),
                Size = Pick(Size),
                Rotation = Pick(Rotation),
                Spin = Pick(Spin),
                Color = OtherColor.A > 0f ? Color.Lerp(Color, OtherColor, m_Random.NextSingle()) : Color,
            });
        }
    }

    internal override void Draw(Painter painter)
    {
        if (m_Particles.Count == 0)
        {
            return;
        }

        if (m_Places.Length < m_Particles.Count)
        {
            m_Sources = new SKRect[m_Particles.Capacity];
            m_Places = new SKRotationScaleMatrix[m_Particles.Capacity];
            m_Colors = new SKColor[m_Particles.Capacity];
        }

        Texture texture = Sprite?.Texture ?? Texture.White;
        SKRect area = (Sprite?.Rect ?? new Rect(0f, 0f, 1f, 1f)).ToSkia(texture);

        // Like any sprite, the particles take the smallest stored copy of their picture that is sharp at their largest,
        // so that sparks from an atlas page never open the page at its full density. Below half size the mipmaps that
        // their sampling asks for do the rest, as they always did.
        float largest = 0f;
        for (int i = 0; i < m_Particles.Count; i++)
        {
            largest = MathF.Max(largest, SizeNow(m_Particles[i]));
        }

        Texture shown = texture.ForScale(MathF.Max(painter.NodeScale * largest / area.Width, 0.5f));
        float shrink = (float)shown.Width / texture.Width;
        var source = SKRect.Create(area.Left * shrink, area.Top * shrink, area.Width * shrink, area.Height * shrink);
        Array.Fill(m_Sources, source);

        // Drawn one by one, the whole arrays are drawn, so the spare entries are given no size.
        Array.Clear(m_Places);
        for (int i = 0; i < m_Particles.Count; i++)
        {
            Particle particle = m_Particles[i];
            float life = particle.Age / particle.Lifetime;
            float scale = SizeNow(particle) / source.Width;
            Vector2 place = particle.Position;
            m_Places[i] = SKRotationScaleMatrix.CreateDegrees(
                scale, -particle.Rotation, place.X, -place.Y, source.Width / 2f, source.Height / 2f);

            Color color = particle.Color * Color.Lerp(Color.White, EndColor, life);
            m_Colors[i] = color.WithAlpha(color.A * (1f - Maths.InverseLerp(FadeFrom, 1f, life))).ToSkia();
        }

        painter.DrawCopies(shown, m_Sources, m_Places, m_Colors, m_Particles.Count);
    }

    /// <summary>How wide a particle is drawn now, in the node's units.</summary>
    private float SizeNow(Particle particle)
    {
        float life = particle.Age / particle.Lifetime;
        float growth = life < GrowTime ? life / GrowTime : 1f;
        return particle.Size * Maths.Lerp(1f, EndSize, life) * growth;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void OnFrame()
    {
        if (IsPlaying)
        {
            Move(Time.Delta);
            AdvanceRound(Time.Delta);
        }
    }

    private float Pick(Vector2 range) => Maths.Lerp(range.X, range.Y, m_Random.NextSingle());

    private void AdvanceRound(float seconds)
    {
        m_Time += seconds;
        if (!m_IsInRound || m_Time < 0f)
        {
            return;
        }

        m_Owed += Rate * seconds;
        if (Emitting)
        {
            Emit((int)m_Owed + (m_OwesBurst ? Burst : 0));
        }

        m_Owed %= 1f;
        m_OwesBurst = m_Time >= Duration;
        if (m_OwesBurst)
        {
            m_Time -= Duration;
            m_IsInRound = Loop;
        }
    }

    private void Move(float seconds)
    {
        float keptSpeed = MathF.Exp(-Drag * seconds);
        Span<Particle> particles = CollectionsMarshal.AsSpan(m_Particles);
        foreach (ref Particle particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - new Vector2(0f, Gravity * seconds)) * keptSpeed;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        m_Particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private record struct Particle(
        Vector2 Position, Vector2 Velocity, float Age, float Lifetime,
        float Size, float Rotation, float Spin, Color Color);
}
