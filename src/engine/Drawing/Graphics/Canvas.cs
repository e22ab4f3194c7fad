namespace Norvex.Engine;

/// <summary>The ground of graphics. A root one covers the screen; a nested one can have its own order.</summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The camera that draws a root canvas; without one it is drawn over all cameras.</summary>
    [Authored(Optional = true)]
    public Camera? Camera { get; set { field = value; CoverScreen(); } }

    /// <summary>Whether a root canvas keeps its own place in the world instead of covering the screen.</summary>
    [Authored]
    public bool WorldSpace { get; set; }

    /// <summary>Whether a nested canvas uses its own sorting order, which also frees it from enclosing masks.</summary>
    [Authored]
    public bool OverrideSorting { get; set; }

    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>Whether upright images are moved onto whole pixels.</summary>
    [Authored]
    public bool PixelPerfect { get; set; }

    public bool IsRoot => Of(Transform.Parent) is null;

    /// <summary>The outermost canvas at or above this one.</summary>
    public Canvas Root => Of(Transform.Parent)?.Root ?? this;

    /// <summary>Screen units to a canvas unit; the screen has one size on every device.</summary>
    public float ScaleFactor => 1f;

    internal Camera? LiveCamera => Camera.IsAlive() ? Camera : null;

    internal View View
    {
        get
        {
            Canvas root = Root;
            Camera? camera = root.LiveCamera ?? (root.WorldSpace ? Camera.Main : null);
            return camera?.View ?? View.From(root.Transform, Screen.UnitsPerMetre, Screen.Size);
        }
    }

    /// <summary>The nearest canvas at or above a node.</summary>
    public static Canvas? Of(Transform? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.SceneObject.Get<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    public Vector3 ScreenToWorld(Vector2 point) => View.ToWorld(point);

    public Vector2 WorldToScreen(Vector3 world) => View.ToSurface(world);

    /// <summary>Converts a screen point into a node's coordinates; false when the node is scaled to nothing.</summary>
    public bool ScreenToLocal(Transform node, Vector2 screenPoint, out Vector2 local) =>
        View.ToLocal(node, screenPoint, out local);

    protected override void OnEnable()
    {
        // The renderer is made on first use, and a stage may have canvases but no camera.
        Stage.System<StageRenderer>();
        CoverScreen();
    }

    protected override void OnLateFrame() => CoverScreen();

    private void CoverScreen()
    {
        if (WorldSpace || !IsActiveAndEnabled || !IsRoot)
        {
            return;
        }

        Camera? camera = LiveCamera;
        var scale = new Vector3(camera is null ? 1f / Screen.UnitsPerMetre : camera.HalfHeight * 2f / Screen.Height);
        if (Transform.Size != Screen.Size || Transform.LocalScale != scale)
        {
            Transform.AnchorMin = Transform.AnchorMax = Transform.Pivot = new Vector2(0.5f);
            Transform.SizeDelta = Screen.Size;
            Transform.LocalScale = scale;
        }

        // A camera that hangs below its canvas would be chased for ever.
        if (camera is not null && !camera.Transform.IsWithin(Transform))
        {
            Vector2 eye = camera.Transform.Position.XY();
            if (Vector2.Distance(eye, Transform.Position.XY()) > 1e-4f)
            {
                Transform.Position = eye.WithZ(Transform.Position.Z);
            }
        }
    }
}
