namespace Norvex.Engine;

/// <summary>An orthographic eye that draws the layers it sees to the screen or into a texture.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>The game's camera that draws to the screen first.</summary>
    public static Camera? Main => Runtime.Current.Game.System<StageRenderer>().FirstCamera;

    /// <summary>Half the height of what is seen, in world units.</summary>
    [Authored]
    public float HalfHeight { get; set; } = 6.4f;

    /// <summary>A camera of greater depth draws later.</summary>
    [Authored]
    public float Depth { get; set; }

    /// <summary>One bit for each layer that is seen.</summary>
    [Authored]
    public int LayerMask { get; set; } = Layers.All;

    /// <summary>The colour laid over the whole view before drawing; transparent keeps what is below.</summary>
    [Authored]
    public Color Background { get; set; }

    /// <summary>The texture drawn into in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Width over height.</summary>
    public float Aspect => SurfaceSize.X / SurfaceSize.Y;

    internal View View => View.From(Transform, SurfaceSize.Y / (2f * MathF.Max(HalfHeight, 1e-4f)), SurfaceSize);

    private Vector2 SurfaceSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    public bool Sees(int layer) => (LayerMask & Layers.MaskOf(layer)) != 0;

    public Vector2 WorldToScreen(Vector3 world) => View.ToSurface(world);

    /// <summary>The point of the plane z = 0 that is seen at a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 point) => View.ToWorld(point);

    /// <summary>Where a point is seen, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 WorldToViewport(Vector3 world) => WorldToScreen(world) / SurfaceSize;

    public Vector3 ViewportToWorld(Vector2 point) => ScreenToWorld(point * SurfaceSize);

    /// <summary>Draws into the target now; without one, nothing happens.</summary>
    public void Render() => Stage.System<StageRenderer>().Render(this);

    protected override void OnEnable() => Stage.System<StageRenderer>().Add(this);

    protected override void OnDisable() => Stage.System<StageRenderer>().Remove(this);
}
