namespace Norvex.Engine;

// Lengths are in the node's own units. A Vector2 is a range from which each particle takes a value.
public sealed partial class ParticleSystem
{
    /// <summary>The look of a particle; none is a plain square.</summary>
    [Authored(Optional = true)]
    public Sprite? Sprite { get; set; }

    /// <summary>The seconds that one round of emission lasts.</summary>
    [Authored]
    public float Duration { get; set; } = 1f;

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool PlayOnEnable { get; set; } = true;

    [Authored]
    public float StartDelay { get; set; }

    /// <summary>Switched off, the system runs on but makes no new particles.</summary>
    [Authored]
    public bool Emitting { get; set; } = true;

    /// <summary>The particles made at the start of each round.</summary>
    [Authored]
    public int Burst { get; set; }

    /// <summary>The particles made each second.</summary>
    [Authored]
    public float Rate { get; set; }

    [Authored]
    public int MaxParticles { get; set; } = 200;

    [Authored]
    public Vector2 Lifetime { get; set; } = Vector2.One;

    [Authored]
    public Vector2 Speed { get; set; }

    /// <summary>A particle's width.</summary>
    [Authored]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Degrees a second.</summary>
    [Authored]
    public Vector2 Spin { get; set; }

    /// <summary>Degrees at birth.</summary>
    [Authored]
    public Vector2 Rotation { get; set; }

    /// <summary>The middle of the fan of directions, in degrees; 90 is up.</summary>
    [Authored]
    public float Direction { get; set; } = 90f;

    /// <summary>The width of the fan of directions, in degrees.</summary>
    [Authored]
    public float Spread { get; set; } = 360f;

    /// <summary>How far out along its direction a particle is born.</summary>
    [Authored]
    public float Radius { get; set; }

    /// <summary>The width and height of a box over which births are scattered.</summary>
    [Authored]
    public Vector2 Area { get; set; }

    /// <summary>Downward acceleration.</summary>
    [Authored]
    public float Gravity { get; set; }

    /// <summary>How quickly speed dies away, per second.</summary>
    [Authored]
    public float Drag { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Unless transparent, each particle takes a colour between <see cref="Color"/> and this.</summary>
    [Authored]
    public Color OtherColor { get; set; }

    /// <summary>What a particle's colour is multiplied by at the end of its life.</summary>
    [Authored]
    public Color EndColor { get; set; } = Color.White;

    /// <summary>What a particle's size is multiplied by at the end of its life.</summary>
    [Authored]
    public float EndSize { get; set; } = 1f;

    /// <summary>The share of its life over which a particle grows from nothing.</summary>
    [Authored]
    public float GrowTime { get; set; }

    /// <summary>The share of its life after which a particle fades out.</summary>
    [Authored]
    public float FadeFrom { get; set; } = 0.6f;
}
