using System.Runtime.InteropServices;
using SkiaSharp;

namespace Norvex.Engine;

/// <summary>Throws out small sprites that move, turn, shrink and fade in the node's coordinates.</summary>
public sealed partial class ParticleSystem : Renderer
{
    // Seeds are counted, so that a run can be repeated and no two systems look alike.
    private static int s_lastSeed;

    private readonly List<Particle> _particles = [];
    private readonly Random _random = new(Interlocked.Increment(ref s_lastSeed));
    private SKRect[] _sources = [];
    private SKRotationScaleMatrix[] _places = [];
    private SKColor[] _colors = [];
    private bool _isInRound;
    private bool _owesBurst;
    private float _time;
    private float _owed;

    /// <summary>Whether a round is under way or particles are still alive.</summary>
    public bool IsPlaying => _isInRound || _particles.Count > 0;

    public int Count => _particles.Count;

    /// <summary>Starts from the beginning; particles that are alive stay.</summary>
    public void Play() => (_isInRound, _owesBurst, _time, _owed) = (true, true, -StartDelay, 0f);

    /// <summary>Ends emission; particles that are alive live on.</summary>
    public void Stop() => _isInRound = false;

    public void Clear() => _particles.Clear();

    /// <summary>Makes particles at once.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            float angle = (Direction + Spread * (_random.NextSingle() - 0.5f)) * Maths.DegreesToRadians;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var scatter = new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f);
            _particles.Add(new Particle
            {
                Position = direction * Radius + scatter * Area,
                Velocity = direction * Pick(Speed),
                Lifetime = MathF.Max(Pick(Lifetime), 0.001f),
                Size = Pick(Size),
                Rotation = Pick(Rotation),
                Spin = Pick(Spin),
                Color = OtherColor.A > 0f ? Color.Lerp(Color, OtherColor, _random.NextSingle()) : Color,
            });
        }
    }

    internal override void Draw(Painter painter)
    {
        if (_particles.Count == 0)
        {
            return;
        }

        if (_places.Length < _particles.Count)
        {
            int capacity = _particles.Capacity;
            (_sources, _places, _colors) = (new SKRect[capacity], new SKRotationScaleMatrix[capacity], new SKColor[capacity]);
        }

        Texture texture = Sprite?.Texture ?? Texture.White;
        SKRect source = (Sprite?.Rect ?? new Rect(0f, 0f, 1f, 1f)).ToSkia(texture);
        Array.Fill(_sources, source);
        Array.Clear(_places);
        for (int i = 0; i < _particles.Count; i++)
        {
            Particle particle = _particles[i];
            float life = particle.Age / particle.Lifetime;
            float growth = life < GrowTime ? life / GrowTime : 1f;
            float scale = particle.Size * Maths.Lerp(1f, EndSize, life) * growth / source.Width;
            _places[i] = SKRotationScaleMatrix.CreateDegrees(
                scale, -particle.Rotation, particle.Position.X, -particle.Position.Y, source.Width / 2f, source.Height / 2f);

            Color color = particle.Color * Color.Lerp(Color.White, EndColor, life);
            _colors[i] = color.WithAlpha(color.A * (1f - Maths.InverseLerp(FadeFrom, 1f, life))).ToSkia();
        }

        painter.DrawCopies(texture, _sources, _places, _colors);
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
            Move(Time.DeltaTime);
            AdvanceRound(Time.DeltaTime);
        }
    }

    private float Pick(Vector2 range) => Maths.Lerp(range.X, range.Y, _random.NextSingle());

    private void AdvanceRound(float seconds)
    {
        _time += seconds;
        if (!_isInRound || _time < 0f)
        {
            return;
        }

        _owed += Rate * seconds;
        if (Emitting)
        {
            Emit((int)_owed + (_owesBurst ? Burst : 0));
        }

        _owed %= 1f;
        _owesBurst = _time >= Duration;
        if (_owesBurst)
        {
            _time -= Duration;
            _isInRound = Loop;
        }
    }

    private void Move(float seconds)
    {
        float keptSpeed = MathF.Exp(-Drag * seconds);
        Span<Particle> particles = CollectionsMarshal.AsSpan(_particles);
        foreach (ref Particle particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - new Vector2(0f, Gravity * seconds)) * keptSpeed;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private record struct Particle(
        Vector2 Position, Vector2 Velocity, float Age, float Lifetime, float Size, float Rotation, float Spin, Color Color);
}
