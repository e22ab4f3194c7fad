namespace Norvex;

/// <summary>Curls the right page of a book towards the pointer, by showing its back through a mask along the fold.</summary>
public sealed partial class BookEffect : Behaviour
{
    private const float FollowRate = 10f;

    [Authored(Optional = true)] private Canvas? canvas;

    /// <summary>Both pages, with the pivot in the middle of the binding.</summary>
    [Authored] private Transform BookPanel = null!;

    [Authored] private Image ClippingPlane = null!;

    /// <summary>The back of the turning page, with its pivot at the bottom left.</summary>
    [Authored] private Image Right = null!;

    // In the book's coordinates: the binding's bottom and top, the corner at rest, and the point that it follows.
    private Vector2 sb;
    private Vector2 st;
    private Vector2 ebr;
    private Vector2 f;

    // How far the corner at rest is from the binding's bottom and from its top.
    private float radius1;
    private float radius2;

    [Authored]
    public FlipMode mode { get; set; }

    [Authored]
    public bool pageDragging { get; set; }

    [Authored]
    public bool interactable { get; set; } = true;

    protected override void OnFirstFrame()
    {
        // A pixel is left for the binding.
        float width = (BookPanel.Size.X - 1f / (canvas?.ScaleFactor ?? 1f)) / 2f;
        float height = BookPanel.Size.Y;
        sb = new Vector2(0f, -height / 2f);
        st = new Vector2(0f, height / 2f);
        ebr = new Vector2(width, -height / 2f);
        radius1 = Vector2.Distance(sb, ebr);
        radius2 = Vector2.Distance(st, ebr);
        ClippingPlane.Transform.Size = new Vector2(2f * width, 2f * width + height);
    }

    protected override void OnFrame()
    {
        if (!pageDragging
            || !interactable
            || Canvas.Of(BookPanel) is not { } surface
            || !surface.ScreenToLocal(BookPanel, Input.PointerPosition, out Vector2 pointer))
        {
            return;
        }

        f = Vector2.Lerp(f, pointer, Maths.Clamp01(FollowRate * Time.Delta));
        if (mode == FlipMode.RightToLeft)
        {
            // Paper does not stretch: the corner gets no farther from either end of the binding than it is at rest.
            Curl(WithinReach(st, radius2, WithinReach(sb, radius1, f)));
        }
    }

    private static float DegreesOf(Vector2 line) => MathF.Atan2(line.Y, line.X) * Maths.RadiansToDegrees;

    private static Vector2 WithinReach(Vector2 hinge, float reach, Vector2 point) =>
        Vector2.Distance(hinge, point) <= reach ? point : hinge + Vector2.Normalize(point - hinge) * reach;

    private void Curl(Vector2 corner)
    {
        // The fold runs square to the corner's path, halfway along it; its foot is on the bottom edge.
        Vector2 middle = (corner + ebr) / 2f;
        Vector2 path = ebr - middle;
        float footX = middle.X - path.Y * MathF.Tan(MathF.Atan2(path.Y, path.X));
        var foot = new Vector2(MathF.Max(footX, sb.X), sb.Y);

        // A corner that slides along the bottom edge leaves no line to measure, and folds the page upright.
        float angle = foot == middle ? 90f : DegreesOf(foot - middle);
        if (angle >= -90f)
        {
            angle -= 180f;
        }

        Right.Transform.SetParent(ClippingPlane.Transform, keepWorldPlacement: true);
        ClippingPlane.Transform.Pivot = new Vector2(1f, 0.35f);
        Place(ClippingPlane.Transform, foot, angle + 90f);
        Place(Right.Transform, corner, DegreesOf(foot - corner));
    }

    private void Place(Transform node, Vector2 point, float degrees)
    {
        node.EulerAngles = new Vector3(0f, 0f, BookPanel.EulerAngles.Z + degrees);
        node.Position = BookPanel.ToWorld(point.WithZ());
    }
}
